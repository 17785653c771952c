/*
 * Trader deals that ItemTransferData can mark for confirmation; None is the default.
 */
namespace Tidefall.Game.Items.Transfers;

public enum TransferConfirmationType
{
    None,
    SellToTrader,
    BuyFromTrader,
}
