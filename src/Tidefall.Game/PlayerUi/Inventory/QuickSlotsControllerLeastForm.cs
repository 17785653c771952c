using Tidefall.Game.Items;
using Tidefall.Game.Player.Equipment;

namespace Tidefall.Game.PlayerUi.Inventory;

/// <summary>
/// The quick slots as a tap reaches them, least form until the quick-slot model lands: a tapped slot's item goes
/// into the hands and the slot is selected. Consumables are not used yet, so a tap on one does nothing.
/// </summary>
public sealed class QuickSlotsControllerLeastForm(PlayerInventoryController inventory, PlayerViewEquipmentComponent equipment)
{
    /// <summary>The quick slot at <paramref name="index"/> (0 to 4), or null past the end.</summary>
    public ItemHolderSlot? GetQuickSlot(int index)
    {
        var slots = inventory.PlayerInventory.GetSlots();
        var at = PlayerInventoryController.PocketSlotCount + index;
        return index >= 0 && index < PlayerInventoryController.QuickSlotCount && at < slots.Count ? slots[at] : null;
    }

    /// <summary>True when the slot's holder went into the hands (the null holder empties them).</summary>
    public bool OnQuickSlotTapped(ItemHolderSlot slot)
    {
        var holder = slot.GetItemHolder();
        if (!holder.IsNull && holder.GetItem().CommonItemProperties.PlayerUseItemCategory == PlayerUseItemCategory.ConsumableItem) return false;
        if (!holder.IsNull && !equipment.CanEquip(holder)) return false;
        equipment.Equip(holder);
        return true;
    }

    /// <summary>What a tap on the slot's view does: the tap, then the selection when the tap took.</summary>
    public void Tap(int index)
    {
        if (GetQuickSlot(index) is { } slot && OnQuickSlotTapped(slot)) slot.SetSelected(true);
    }
}
