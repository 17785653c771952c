namespace Tidefall.Host.Platform.GameServices;

/// <summary>The platform's game services: a signed-in local user and the saved-games client.</summary>
public interface IGameServicesPlatform
{
    bool DebugLogging { get; set; }

    bool IsAuthenticated { get; }

    string UserName { get; }

    /// <summary>Signs the local user in; the callback gets the outcome on the main thread.</summary>
    void Authenticate(Action<bool> callback);

    void SignOut();

    ISavedGameClient SavedGames { get; }
}
