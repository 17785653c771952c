namespace Tidefall.Game.Items.Transfers;

/// <summary>What a drop means: the kind of transfer, its confirmation and the amount it moves, within its bounds.</summary>
public sealed class ItemTransferData
{
    public ItemTransferType Type { get; set; }

    public TransferConfirmationType ConfirmationType { get; set; }

    public bool Confirmed { get; set; }

    public int MinAmount { get; set; }

    public int MaxAmount { get; set; }

    public int Amount { get; set; }

    public void Clear()
    {
        Type = ItemTransferType.None;
        ConfirmationType = TransferConfirmationType.None;
        Confirmed = false;
        MinAmount = 0;
        MaxAmount = 0;
        Amount = 0;
    }
}
