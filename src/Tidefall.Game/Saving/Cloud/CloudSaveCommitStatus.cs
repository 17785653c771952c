namespace Tidefall.Game.Saving.Cloud;

/// <summary>State of the cloud committer's last commit.</summary>
public enum CloudSaveCommitStatus
{
    None = 0,
    InProgress = 1,
    Failed = 2,
    Success = 3,
}
