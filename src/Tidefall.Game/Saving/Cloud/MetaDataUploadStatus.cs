namespace Tidefall.Game.Saving.Cloud;

/// <summary>Outcome of the cloud metadata upload.</summary>
public enum MetaDataUploadStatus
{
    InProgress = 0,
    Failed = 1,
    Success = 2,
}
