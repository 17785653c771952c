namespace Tidefall.Host.Platform.GameServices;

/// <summary>Outcome of a saved-games request; only <see cref="Success"/> is a success.</summary>
public enum SavedGameRequestStatus
{
    Success,
    TimeoutError,
    InternalError,
    AuthenticationError,
    BadInputError,
}
