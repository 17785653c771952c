namespace Tidefall.Game.Saving.Cloud;

/// <summary>State of the cloud loader's last read.</summary>
public enum CloudSaveDownloadStatus
{
    None = 0,
    InProgress = 1,
    Failed = 2,
    Success = 3,
    NoDataOnCloud = 4,
}
