namespace Tidefall.Host.Platform.GameServices;

/// <summary>Changes to a saved game's description, cover or played time that go with a commit; null leaves a value.</summary>
public sealed record SavedGameMetadataUpdate(string? Description = null, string? CoverImageUrl = null, TimeSpan? TotalTimePlayed = null)
{
    /// <summary>An update that changes nothing but the data.</summary>
    public static readonly SavedGameMetadataUpdate None = new();
}
