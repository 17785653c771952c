namespace Tidefall.Host.Platform.GameServices;

/// <summary>The platform's game services: a signed-in local user and the saved-games client.</summary>
public interface IGameServicesPlatform
{
    /// <summary>Logs every request when true.</summary>
    bool DebugLogging { get; set; }

    /// <summary>Whether a user is signed in.</summary>
    bool IsAuthenticated { get; }

    /// <summary>The signed-in user's name; empty when nobody is.</summary>
    string UserName { get; }

    /// <summary>Signs the local user in; the callback gets the outcome on the main thread.</summary>
    void Authenticate(Action<bool> callback);

    /// <summary>Signs the user out.</summary>
    void SignOut();

    /// <summary>The saved games of the signed-in user.</summary>
    ISavedGameClient SavedGames { get; }
}
