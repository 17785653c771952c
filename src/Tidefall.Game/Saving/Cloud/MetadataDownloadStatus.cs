namespace Tidefall.Game.Saving.Cloud;

/// <summary>Outcome of the cloud metadata download.</summary>
public enum MetadataDownloadStatus
{
    InProgress = 0,
    Failed = 1,
    Success = 2,
    NoData = 3,
}
