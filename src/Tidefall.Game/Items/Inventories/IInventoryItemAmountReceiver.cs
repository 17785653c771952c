namespace Tidefall.Game.Items.Inventories;

/// <summary>A widget that shows the total amount of one item over the watched inventories.</summary>
public interface IInventoryItemAmountReceiver
{
    void OnItemAmountChanged(int total);
}
