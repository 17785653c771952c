using System.Numerics;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Items;
using Tidefall.Game.Level;
using Tidefall.Game.World.Global;
using Tidefall.Game.World.WorldItems;
using Tidefall.Host.Logging;
using ItemInventory = Tidefall.Game.Items.Inventory;

namespace Tidefall.Game.PlayerUi.Inventory;

/// <summary>
/// The player's items: least form until the player inventory model lands. One inventory of the ten pockets and
/// the five quick slots, in that order, with the new-game items; it writes the pockets and quick slots into the
/// player record and carries the record's other parts through unchanged.
/// </summary>
public sealed class PlayerInventoryController(GlobalPlayerEntity player)
{
    public const int PocketSlotCount = 10;
    public const int QuickSlotCount = 5;
    public const string PocketsKey = "PocketsInventorySaveModel";
    public const string QuickSlotsKey = "QuickSlotsSaveModel";
    public const string QuickSlotsInventoryKey = "QuickSlotsInventory";
    public const string SelectedQuickSlotKey = "SelectedQuickSlot";

    private static readonly (string Item, int Amount)[] NewGamePocketItems = [("canned_food_fish", 3), ("water_bottle", 2), ("bandage", 2)];
    private const string NewGameQuickSlotItem = "knife";

    private JsonNode _record = new(JsonNodeKind.Object);

    public GlobalPlayerEntity Player { get; } = player;

    /// <summary>The pockets, then the quick slots.</summary>
    public ItemInventory PlayerInventory { get; private set; } = new(PocketSlotCount + QuickSlotCount);

    public void SetNewGameItems()
    {
        PlayerInventory = new ItemInventory(PocketSlotCount + QuickSlotCount);
        var factory = ItemHolderFactory.GetInstance();
        for (var i = 0; i < NewGamePocketItems.Length; i++)
            PlayerInventory.SetItemHolderAt(factory.CreateByName(NewGamePocketItems[i].Item, NewGamePocketItems[i].Amount), i);
        PlayerInventory.SetItemHolderAt(factory.CreateByName(NewGameQuickSlotItem, 1), PocketSlotCount);
    }

    /// <summary>
    /// Adds the items; what does not fit is laid on the ground a step ahead of the player. Outside a level, or for an
    /// item without a world item, the rest cannot be laid down and is logged.
    /// </summary>
    public void AddItemOrDrop(ItemBase item, int count)
    {
        var left = PlayerInventory.AddItem(item, count);
        if (left <= 0) return;
        var holder = ItemHolderFactory.GetInstance().CreateWithAmount(item, left);
        var player = LevelManager.Instance?.Player;
        if (player != null && WorldItemsSpawnLogicComponent.CreateWorldItem(holder, player.Position + player.Forward, Vector3.Zero) != null) return;
        Log.Error($"{holder} does not fit in the player's inventory and cannot be laid on the ground: no level, or no world item for it");
    }

    /// <summary>Every item the player carries, taken out of the slots (a death drops them in a bag).</summary>
    public List<ItemHolder> TakeAll()
    {
        var holders = PlayerInventory.GetItemHolders();
        PlayerInventory.ClearAllSlots();
        return holders;
    }

    public void Load(JsonNode? record)
    {
        _record = record ?? new JsonNode(JsonNodeKind.Object);
        PlayerInventory = new ItemInventory(PocketSlotCount + QuickSlotCount);
        Fill(_record.GetObject(PocketsKey), 0, PocketSlotCount);
        Fill(_record.GetObject(QuickSlotsKey).GetObject(QuickSlotsInventoryKey), PocketSlotCount, QuickSlotCount);
    }

    public JsonNode GetSaveModel()
    {
        _record.SetField(PocketsKey, SlotsRecord(0, PocketSlotCount));
        var quickSlots = new JsonNode(JsonNodeKind.Object);
        quickSlots.AddField(QuickSlotsInventoryKey, SlotsRecord(PocketSlotCount, QuickSlotCount));
        quickSlots.AddField(SelectedQuickSlotKey, -1);
        _record.SetField(QuickSlotsKey, quickSlots);
        return _record;
    }

    private void Fill(JsonNode inventoryRecord, int first, int count)
    {
        var slots = InventorySaveModel.FromJson(inventoryRecord).Slots;
        for (var i = 0; i < slots.Count && i < count; i++)
        {
            if (slots[i].ItemHolder is { } holder) PlayerInventory.SetItemHolderAt(ItemHolderFactory.GetInstance().CreateFromSaveModel(holder), first + i);
        }
    }

    private JsonNode SlotsRecord(int first, int count)
    {
        var record = new InventorySaveModel();
        for (var i = first; i < first + count; i++) record.Slots.Add(PlayerInventory.GetSlots()[i].ToSaveModel());
        return record.ToJson();
    }
}
