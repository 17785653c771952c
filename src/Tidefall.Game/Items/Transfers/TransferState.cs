namespace Tidefall.Game.Items;

public enum TransferState
{
    Ready,
    InProgress,
}
