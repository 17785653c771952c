using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Slots;

namespace Tidefall.Game.Items.Inventories;

public static partial class InventoryExtensions
{
    /// <summary>Appends slots up to <paramref name="count"/>; notifies the inventory listeners, then the views.</summary>
    public static void GrowTo(this IInventory inventory, int count, bool notify)
    {
        while (inventory.GetSlots().Count < count) inventory.AddSlot();
        if (!notify) return;
        inventory.NotifyInventoryListeners(ItemEventNames.InventorySizeChanged);
        inventory.NotifyModelViewListeners(ItemEventNames.InventorySizeChanged);
    }

    /// <summary>
    /// Removes slots from the end, whatever they hold, after compacting when asked; notifies the views, then the
    /// inventory listeners.
    /// </summary>
    public static void ShrinkTo(this IInventory inventory, int count, bool compact, bool notify)
    {
        var excess = inventory.GetSlots().Count - count;
        if (excess > 0 && compact) inventory.CompactAndStack();
        for (var i = 0; i < excess && inventory.GetSlots().Count > 0; i++) inventory.RemoveSlotAt(inventory.GetSlots().Count - 1);
        if (!notify) return;
        inventory.NotifyModelViewListeners(ItemEventNames.InventorySizeChanged);
        inventory.NotifyInventoryListeners(ItemEventNames.InventorySizeChanged);
    }

    /// <summary>Grows, or compacts and shrinks, without notifying.</summary>
    public static void ResizeTo(this IInventory inventory, int count)
    {
        var current = inventory.GetSlots().Count;
        if (count > current) inventory.GrowTo(count, false);
        else if (count < current) inventory.ShrinkTo(count, true, false);
    }

    /// <summary>
    /// Fills each gap with the last holder of the list and tops each stack up from the slots after it. Active flags
    /// and requirements are not consulted, so holders move into, out of and between inactive slots; filling gaps
    /// from the end reverses the order of the moved tail.
    /// </summary>
    public static void CompactAndStack(this IInventory inventory)
    {
        var slots = inventory.GetSlots();
        for (var i = 0; i < slots.Count; i++)
        {
            var slot = slots[i];
            if (slot.IsFull) continue;
            if (slot.IsEmpty)
            {
                MoveLastHolderInto(slots, i);
                if (slot.IsFull) continue;
            }
            var holder = slot.GetItemHolder();
            var item = holder.GetItem();
            var room = holder.GetFreeSpaceFor(item);
            for (var k = i + 1; room > 0 && k < slots.Count; k++)
            {
                var there = slots[k].GetAmountOf(item);
                if (there == 0) continue;
                if (there < room)
                {
                    slot.TryAddAmount(there);
                    slots[k].SetItemHolder(ItemHolder.NullHolder);
                    room -= there;
                }
                else
                {
                    slots[k].TryRemoveAmount(room);
                    slot.TryAddAmount(room);
                    room = 0;
                }
            }
        }
    }

    /// <summary>
    /// Compacts, grows to whole rows, then drops whole rows of free slots from the end, never below
    /// <paramref name="minimum"/>. A row size below 1 does nothing.
    /// </summary>
    public static void FitSlotsToRows(this IInventory inventory, int rowSize, int minimum)
    {
        if (rowSize < 1) return;
        inventory.CompactAndStack();
        var count = inventory.GetSlots().Count;
        var partial = count % rowSize;
        if (partial > 0) inventory.GrowTo(count + rowSize - partial, true);
        count = inventory.GetSlots().Count;
        var free = inventory.CountFreeSlots();
        if (free >= rowSize) inventory.ShrinkTo(Math.Max(minimum, count - free + free % rowSize), false, true);
    }

    private static void MoveLastHolderInto(IReadOnlyList<ItemHolderSlot> slots, int index)
    {
        for (var j = slots.Count - 1; j > index; j--)
        {
            if (slots[j].IsEmpty) continue;
            var holder = slots[j].GetItemHolder();
            slots[j].SetItemHolder(ItemHolder.NullHolder);
            slots[index].SetItemHolder(holder);
            return;
        }
    }
}
