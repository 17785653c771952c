namespace Tidefall.Game.Saving.Cloud;

/// <summary>Outcome of a cloud slot download.</summary>
public enum SaveSlotDataDownloadStatus
{
    InProgress = 0,
    Failed = 1,
    Success = 2,
    NoData = 3,
}
