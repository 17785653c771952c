namespace Tidefall.Host.Platform.GameServices;

/// <summary>Outcome of a saved-games request; only <see cref="Success"/> is a success.</summary>
public enum SavedGameRequestStatus
{
    /// <summary>The request succeeded.</summary>
    Success,
    /// <summary>No answer in time.</summary>
    TimeoutError,
    /// <summary>The service failed.</summary>
    InternalError,
    /// <summary>Nobody is signed in.</summary>
    AuthenticationError,
    /// <summary>The request was malformed.</summary>
    BadInputError,
}
