using Tidefall.Game.Items.Slots;

namespace Tidefall.Game.Items.Inventories;

/// <summary>
/// An ordered list of slots with one requirement for all of them and two kinds of observer. Every whole-inventory
/// rule lives in <see cref="InventoryExtensions"/>, so all implementations behave alike.
/// </summary>
public interface IInventory
{
    IReadOnlyList<ItemHolderSlot> GetSlots();

    /// <summary>Appends an empty slot that carries the inventory's requirement.</summary>
    ItemHolderSlot AddSlot();

    /// <summary>An index at or past the end does nothing; the removed slot takes its holder with it.</summary>
    void RemoveSlotAt(int index);

    /// <summary>Stores the requirement and gives it to every slot, now and later.</summary>
    void SetSlotRequirement(SlotRequirement requirement);

    SlotRequirement GetSlotRequirement();

    /// <summary>Calls the inventory listeners from the last added to the first.</summary>
    void NotifyInventoryListeners(string eventName);

    /// <summary>Notifies the model-view listeners with the inventory as payload and sender.</summary>
    void NotifyModelViewListeners(string eventName);

    void AddInventoryListener(IInventoryListener listener);

    void RemoveInventoryListener(IInventoryListener listener);

    /// <summary>One of the slots received a holder or its holder changed.</summary>
    void OnSlotChange(ItemHolderSlot slot) => NotifyInventoryListeners(ItemEventNames.OnSlotChange);
}
