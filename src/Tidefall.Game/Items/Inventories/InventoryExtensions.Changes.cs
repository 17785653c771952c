using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Slots;
using Tidefall.Game.Items.Templates;

namespace Tidefall.Game.Items.Inventories;

// Every change goes through the slot and holder operations, so each step raises its slot events and "OnSlotChange".
public static partial class InventoryExtensions
{
    /// <summary>
    /// Tops up the existing stacks of a stackable item, inactive slots included; returns what is left. A count of 0
    /// or less changes nothing.
    /// </summary>
    public static int StackOnto(this IInventory inventory, ItemBase item, int count)
    {
        if (count <= 0 || !ItemStacking.IsStackable(item)) return count;
        var slots = inventory.GetSlots();
        for (var i = 0; i < slots.Count; i++)
        {
            var holder = slots[i].GetItemHolder();
            if (holder.IsNull) continue;
            var room = holder.GetFreeSpaceFor(item);
            if (room >= count)
            {
                holder.TryAddAmount(count);
                return 0;
            }
            if (room > 0)
            {
                holder.TryAddAmount(room);
                count -= room;
            }
        }
        return count;
    }

    /// <summary>A new holder of at most one full stack; the null item gives the null holder.</summary>
    public static ItemHolder CreateHolderUpTo(ItemBase item, int amount)
    {
        var holder = ItemHolderFactory.GetInstance().Create(item);
        holder.SetAmount(Math.Min(amount, ItemStacking.MaxInSlot(item)));
        return holder;
    }

    /// <summary>Stacks first, then fills free active slots; returns what did not fit.</summary>
    public static int AddItem(this IInventory inventory, ItemBase item, int count)
    {
        if (item.IsNull) return count;
        var left = inventory.StackOnto(item, count);
        while (left > 0 && inventory.FindFreeSlot() is { } slot)
        {
            var holder = CreateHolderUpTo(item, left);
            slot.SetItemHolder(holder);
            left -= holder.GetAmount();
        }
        return left;
    }

    /// <summary>
    /// Stacks what it can, then puts the holder itself, carrying the rest, into a free slot. Returns 0 when all went
    /// in; otherwise the holder was placed nowhere and carries the returned remainder.
    /// </summary>
    public static int AddItemHolder(this IInventory inventory, ItemHolder holder)
    {
        if (holder.IsNull) return 0;
        var left = inventory.StackOnto(holder.GetItem(), holder.GetAmount());
        holder.SetAmount(left);
        if (left > 0 && inventory.FindFreeSlot() is { } slot)
        {
            slot.SetItemHolder(holder);
            return 0;
        }
        return holder.GetAmount();
    }

    public static void SetItemHolderAt(this IInventory inventory, ItemHolder holder, int index) => inventory.GetSlotAt(index)?.SetItemHolder(holder);

    /// <summary>Takes from the slots in order; returns what was not removed.</summary>
    public static int RemoveItem(this IInventory inventory, ItemBase item, int count)
    {
        if (count <= 0) return 0;
        foreach (var slot in inventory.GetSlots())
        {
            var here = slot.GetAmountOf(item);
            if (here <= 0) continue;
            if (count < here)
            {
                slot.TryRemoveAmount(count);
                return 0;
            }
            slot.SetItemHolder(ItemHolder.NullHolder);
            if (count == here) return 0;
            count -= here;
        }
        return count;
    }

    public static void RemoveItems(this IInventory inventory, IEnumerable<KeyValuePair<ItemBase, int>> items, int multiplier)
    {
        foreach (var (item, amount) in items) inventory.RemoveItem(item, multiplier * amount);
    }

    /// <summary>Removes nothing when there is not enough.</summary>
    public static bool TryRemoveItem(this IInventory inventory, ItemBase item, int count)
    {
        if (inventory.CountItem(item) < count) return false;
        inventory.RemoveItem(item, count);
        return true;
    }

    public static void ClearSlotAt(this IInventory inventory, int index) => inventory.GetSlotAt(index)?.SetItemHolder(ItemHolder.NullHolder);

    /// <summary>Empties the first slot holding that very holder.</summary>
    public static bool RemoveItemHolder(this IInventory inventory, ItemHolder holder)
    {
        foreach (var slot in inventory.GetSlots())
        {
            if (slot.GetItemHolder() != holder) continue;
            slot.SetItemHolder(ItemHolder.NullHolder);
            return true;
        }
        return false;
    }

    public static void ClearAllSlots(this IInventory inventory)
    {
        foreach (var slot in inventory.GetSlots()) slot.SetItemHolder(ItemHolder.NullHolder);
    }

    /// <summary>The first <paramref name="count"/> slots active, the rest inactive.</summary>
    public static void SetActiveSlotCount(this IInventory inventory, int count)
    {
        var slots = inventory.GetSlots();
        for (var i = 0; i < slots.Count; i++) slots[i].SetActive(i < count);
    }

    public static void SetSlotRequirement(this IInventory inventory, SlotRequirement requirement) => inventory.SetSlotRequirement(requirement);

    /// <summary>
    /// Moves the holder of every active source slot into the target; what does not fit stays, as the same holder,
    /// in its source slot. Inactive source slots are left alone.
    /// </summary>
    public static void MoveAllItemsFrom(this IInventory target, IInventory source)
    {
        foreach (var slot in source.GetSlots())
        {
            if (!slot.IsActive) continue;
            var holder = slot.GetItemHolder();
            slot.SetItemHolder(ItemHolder.NullHolder);
            if (target.AddItemHolder(holder) > 0) slot.SetItemHolder(holder);
        }
    }

    /// <summary>
    /// Takes the whole holder of another owner's slot when all of it fits and neither side locks the move or needs a
    /// confirmation; otherwise does nothing.
    /// </summary>
    public static void TakeWholeHolderFrom(this IInventory inventory, ItemHolderSlot slot)
    {
        var holder = slot.GetItemHolder();
        if (holder.IsNull || slot.GetInventory() == inventory || !inventory.CanAddItem(holder.GetItem(), holder.GetAmount())) return;
        var from = slot.GetRequirement();
        if (!from.IsDragAllowed() || from.GetConfirmRequirement() != TransferConfirmRequirement.None) return;
        var to = inventory.GetSlotRequirement();
        if (!to.IsDropAllowed() || to.GetConfirmRequirement() != TransferConfirmRequirement.None) return;
        slot.SetItemHolder(ItemHolder.NullHolder);
        inventory.AddItemHolder(holder);
    }
}
