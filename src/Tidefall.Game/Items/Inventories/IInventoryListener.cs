namespace Tidefall.Game.Items.Inventories;

/// <summary>Watches an inventory for slot changes and size changes.</summary>
public interface IInventoryListener
{
    void OnInventoryEvent(IInventory inventory, string eventName);
}
