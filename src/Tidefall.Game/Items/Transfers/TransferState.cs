/*
 * Splits a transfer into two phases, with Ready as the default.
 */
namespace Tidefall.Game.Items.Transfers;

public enum TransferState
{
    Ready,
    InProgress,
}
