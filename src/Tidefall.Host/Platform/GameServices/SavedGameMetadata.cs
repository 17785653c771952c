namespace Tidefall.Host.Platform.GameServices;

/// <summary>What the saved-games service knows of one saved game.</summary>
public sealed class SavedGameMetadata
{
    /// <summary>Whether the game was opened and can be read or committed.</summary>
    public bool IsOpen { get; set; }

    /// <summary>The saved game's name.</summary>
    public string Filename { get; set; } = "";

    /// <summary>The text shown for it.</summary>
    public string Description { get; set; } = "";

    /// <summary>Where its cover image is, when it has one.</summary>
    public string CoverImageURL { get; set; } = "";

    /// <summary>Play time recorded with it.</summary>
    public TimeSpan TotalTimePlayed { get; set; }

    /// <summary>When it was last committed.</summary>
    public DateTime LastModifiedTimestamp { get; set; }
}
