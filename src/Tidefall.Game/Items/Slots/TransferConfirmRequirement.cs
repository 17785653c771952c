/*
 * Marks a slot's side in a trade; ItemTransferController needs confirmation only when the two
 * slots' values differ.
 */
namespace Tidefall.Game.Items.Slots;

public enum TransferConfirmRequirement
{
    None,
    Trader,
}
