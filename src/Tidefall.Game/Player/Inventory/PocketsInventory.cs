/*
 * Owns the pockets' inventory and fills it from the starting items or from a save. Both ways
 * replace the Inventory object, so PlayerInventory joins the slots into its combined list only
 * afterwards.
 */
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Inventories;

using ItemInventory = Tidefall.Game.Items.Inventories.Inventory;

namespace Tidefall.Game.Player.Inventory;

/// <summary>The player's ten pockets, open without a backpack.</summary>
public sealed class PocketsInventory : IInventoryListener
{
    public const int SlotCount = 10;

    /// <summary>
    /// Amounts are units, not slots: three of the first item, two of each other.
    /// </summary>
    private static readonly (string Item, int Amount)[] NewGameItems = [("canned_food_fish", 3), ("water_bottle", 2), ("bandage", 2)];

    public ItemInventory Inventory { get; private set; } = new(0);

    public void InitNewGame()
    {
        Inventory = new ItemInventory(SlotCount);
        var factory = ItemHolderFactory.GetInstance();
        foreach (var (item, amount) in NewGameItems) Inventory.AddItemHolder(factory.CreateByName(item, amount));
        Inventory.AddInventoryListener(this);
    }

    /// <summary>Always ten pockets, whatever an older record held.</summary>
    public void Load(PlayerInventorySaveModel record)
    {
        Inventory = ItemInventory.FromSaveModel(record.PocketsInventory);
        // Growing comes before the listener is added and before PlayerInventory copies the slot
        // list, so the added slots are part of that list.
        Inventory.GrowTo(SlotCount, false);
        Inventory.AddInventoryListener(this);
    }

    public void WriteSaveModel(PlayerInventorySaveModel record) => record.PocketsInventory = Inventory.ToSaveModel();

    public void OnInventoryEvent(IInventory inventory, string eventName)
    {
    }
}
