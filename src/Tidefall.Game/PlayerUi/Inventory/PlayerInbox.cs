using Tidefall.Game.Items;
using ItemInventory = Tidefall.Game.Items.Inventory;

namespace Tidefall.Game.PlayerUi.Inventory;

/// <summary>
/// Items waiting for the player: least form until the inbox lands. It holds what it is given for this session and
/// reads and writes no file of its own.
/// </summary>
public sealed class PlayerInbox
{
    public ItemInventory Inventory { get; } = new(0);

    /// <summary>The inbox grows to take every holder.</summary>
    public void AddItemHolder(ItemHolder holder)
    {
        if (holder.IsNull || Inventory.AddItemHolder(holder) == 0) return;
        Inventory.GrowTo(Inventory.GetSlotCount() + 1, true);
        Inventory.AddItemHolder(holder);
    }

    public void AddItems(IReadOnlyDictionary<ItemBase, int> items, bool notify)
    {
        foreach (var (item, count) in items) AddItemHolder(ItemHolderFactory.GetInstance().CreateWithAmount(item, count));
    }

    public void Dispose()
    {
    }
}
