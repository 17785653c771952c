/*
 * Gathers the state of the player's containers into one record for the save. When saving,
 * PlayerInventory creates it and lets each container fill in its own part; when loading, it hands
 * the record to the containers and they rebuild themselves from it. Shape maps the parts to JSON
 * keys for both directions.
 */
using Tidefall.Game.Core.Json;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Saving;

namespace Tidefall.Game.Player.Inventory;

/// <summary>The player's containers, stored under "PlayerInventory"; a missing key reads as an empty object.</summary>
public sealed class PlayerInventorySaveModel : ISaveRecord<PlayerInventorySaveModel>
{
    /// <summary>
    /// Stored key names, which differ from the property names; changing one cuts existing saves off
    /// from that container's content.
    /// </summary>
    public const string BackpackSlotInventoryKey = "BackpackSlotInventorySaveModel";
    public const string BagInventoryKey = "BagInventorySaveModel";
    public const string PocketsInventoryKey = "PocketsInventorySaveModel";
    public const string ClothingEquipmentKey = "ClothingEquipmentSaveModel";
    public const string QuickSlotsKey = "QuickSlotsSaveModel";

    /// <summary>
    /// QuickSlots alone is optional, because QuickSlotsController.Load treats null differently from
    /// a record that is present.
    /// </summary>
    private static readonly SaveRecordShape<PlayerInventorySaveModel> Shape = new SaveRecordShape<PlayerInventorySaveModel>()
        .Record(BackpackSlotInventoryKey, static r => r.BackpackSlotInventory, static (r, v) => r.BackpackSlotInventory = v)
        .Record(BagInventoryKey, static r => r.BagInventory, static (r, v) => r.BagInventory = v)
        .Record(PocketsInventoryKey, static r => r.PocketsInventory, static (r, v) => r.PocketsInventory = v)
        .Record(ClothingEquipmentKey, static r => r.ClothingEquipment, static (r, v) => r.ClothingEquipment = v)
        .OptionalRecord(QuickSlotsKey, static r => r.QuickSlots, static (r, v) => r.QuickSlots = v, static () => new QuickSlotsSaveModel().ToJson());

    /// <summary>
    /// The defaults matter beyond reading: PlayerInventoryController.Load passes a plain new record
    /// when the player has none, and the containers read these properties without a null check.
    /// </summary>
    public InventorySaveModel BackpackSlotInventory { get; set; } = new();

    public InventorySaveModel BagInventory { get; set; } = new();

    public InventorySaveModel PocketsInventory { get; set; } = new();

    public ClothingEquipmentSaveModel ClothingEquipment { get; set; } = new();

    /// <summary>Null when the record had none: the quick slots then start with their new-game content.</summary>
    public QuickSlotsSaveModel? QuickSlots { get; set; }

    public static PlayerInventorySaveModel FromJson(JsonNode node, SaveReading? at = null) => Shape.Read(new(), node, at);

    public JsonNode ToJson() => Shape.Write(this);
}
