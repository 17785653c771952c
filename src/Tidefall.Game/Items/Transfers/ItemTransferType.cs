/*
 * Kinds of transfer held by ItemTransferData; Clear resets to None, the default.
 */
namespace Tidefall.Game.Items.Transfers;

public enum ItemTransferType
{
    None,
    Move,
    Swap,
    Split,
    Stack,
}
