namespace Tidefall.Host.Platform.GameServices;

/// <summary>What the saved-games service knows of one saved game.</summary>
public sealed class SavedGameMetadata
{
    public bool IsOpen { get; set; }

    public string Filename { get; set; } = "";

    public string Description { get; set; } = "";

    public string CoverImageURL { get; set; } = "";

    public TimeSpan TotalTimePlayed { get; set; }

    public DateTime LastModifiedTimestamp { get; set; }
}
