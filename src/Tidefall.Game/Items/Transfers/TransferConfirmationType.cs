namespace Tidefall.Game.Items;

public enum TransferConfirmationType
{
    None,
    SellToTrader,
    BuyFromTrader,
}
