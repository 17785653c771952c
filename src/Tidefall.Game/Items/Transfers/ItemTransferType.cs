namespace Tidefall.Game.Items;

public enum ItemTransferType
{
    None,
    Move,
    Swap,
    Split,
    Stack,
}
