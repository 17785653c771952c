namespace Tidefall.Game.Items;

public enum TransferConfirmRequirement
{
    None,
    Trader,
}
