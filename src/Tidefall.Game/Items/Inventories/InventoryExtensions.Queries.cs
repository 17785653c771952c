using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Slots;
using Tidefall.Game.Items.Templates;

namespace Tidefall.Game.Items.Inventories;

/// <summary>
/// The item rules of a whole inventory, the same for every <see cref="IInventory"/>. Every slot counts, active or
/// not, unless a rule says otherwise. Adding reports what did not fit and removing what was not removed.
/// </summary>
public static partial class InventoryExtensions
{
    public static int CountItem(this IInventory inventory, ItemBase item)
    {
        // Index loops here and in the other hot walks: foreach over the interface list boxes an enumerator per call.
        var slots = inventory.GetSlots();
        var total = 0;
        for (var i = 0; i < slots.Count; i++) total += slots[i].GetAmountOf(item);
        return total;
    }

    /// <summary>True also for an inventory without slots.</summary>
    public static bool IsEmpty(this IInventory inventory) => inventory.GetSlots().All(s => s.IsEmpty);

    /// <summary>Null past the end.</summary>
    public static ItemHolderSlot? GetSlotAt(this IInventory inventory, int index)
    {
        var slots = inventory.GetSlots();
        return index >= 0 && index < slots.Count ? slots[index] : null;
    }

    /// <summary>Null (not the null holder) past the end.</summary>
    public static ItemHolder? GetItemHolderAt(this IInventory inventory, int index) => inventory.GetSlotAt(index)?.GetItemHolder();

    public static int CountActiveSlots(this IInventory inventory) => inventory.GetSlots().Count(s => s.IsActive);

    public static bool HasItemsInInactiveSlots(this IInventory inventory) => inventory.GetSlots().Any(s => !s.IsActive && !s.IsEmpty);

    public static List<ItemHolder> GetItemHolders(this IInventory inventory) =>
        [.. inventory.GetSlots().Where(s => !s.IsEmpty).Select(s => s.GetItemHolder())];

    /// <summary>Empty and active slots.</summary>
    public static int CountFreeSlots(this IInventory inventory) => inventory.GetSlots().Count(IsFree);

    public static ItemHolderSlot? FindFreeSlot(this IInventory inventory)
    {
        var slots = inventory.GetSlots();
        for (var i = 0; i < slots.Count; i++)
        {
            if (IsFree(slots[i])) return slots[i];
        }
        return null;
    }

    /// <summary>The holder of the first slot with at least <paramref name="minimum"/> of the item, else the null holder.</summary>
    public static ItemHolder FindItemHolder(this IInventory inventory, ItemBase item, int minimum)
    {
        foreach (var slot in inventory.GetSlots())
        {
            if (slot.GetAmountOf(item) >= minimum) return slot.GetItemHolder();
        }
        return ItemHolder.NullHolder;
    }

    /// <summary>The holders, null holders included, of every slot the predicate holds for.</summary>
    public static List<ItemHolder> FindItemHolders(this IInventory inventory, Func<ItemHolder, bool> predicate) =>
        [.. inventory.GetSlots().Select(s => s.GetItemHolder()).Where(predicate)];

    public static List<ItemHolderSlot> FindSlotsWithItem(this IInventory inventory, ItemBase item) =>
        [.. inventory.GetSlots().Where(s => !s.IsEmpty && s.GetItemHolder().GetItem().IsSameItem(item))];

    /// <summary>Room on the existing stacks of the item, counted until it reaches <paramref name="wanted"/>.</summary>
    public static int GetStackSpace(this IInventory inventory, ItemBase item, int wanted)
    {
        var slots = inventory.GetSlots();
        var total = 0;
        for (var i = 0; i < slots.Count && total < wanted; i++) total += slots[i].GetItemHolder().GetFreeSpaceFor(item);
        return total;
    }

    public static int SlotsNeededFor(ItemBase item, int count)
    {
        var max = ItemStacking.MaxInSlot(item);
        if (max <= 0) return 0;
        return count / max + (count % max > 0 ? 1 : 0);
    }

    public static bool CanAddItem(this IInventory inventory, ItemBase item, int count)
    {
        if (item.IsNull) return false;
        if (ItemStacking.IsStackable(item))
        {
            var space = inventory.GetStackSpace(item, count);
            if (space >= count) return true;
            count -= space;
        }
        return inventory.CountFreeSlots() >= SlotsNeededFor(item, count);
    }

    /// <summary>Every entry is there at least <paramref name="multiplier"/> times.</summary>
    public static bool HasItems(this IInventory inventory, IEnumerable<KeyValuePair<ItemBase, int>> items, int multiplier) =>
        items.All(e => inventory.CountItem(e.Key) >= multiplier * e.Value);

    public static InventorySaveModel ToSaveModel(this IInventory inventory)
    {
        var record = new InventorySaveModel();
        foreach (var slot in inventory.GetSlots()) record.Slots.Add(slot.ToSaveModel());
        return record;
    }

    private static bool IsFree(ItemHolderSlot slot) => slot.IsEmpty && slot.IsActive;
}
