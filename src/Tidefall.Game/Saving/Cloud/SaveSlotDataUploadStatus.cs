namespace Tidefall.Game.Saving.Cloud;

/// <summary>Outcome of a slot upload to the cloud.</summary>
public enum SaveSlotDataUploadStatus
{
    InProgress = 0,
    Failed = 1,
    Success = 2,
}
