/*
 * Converts the player's containers to and from one JSON object with a field per container.
 * FromJson and ToJson are mirror images that share the key constants, so a container added to one
 * has to be added to the other or it is lost between save and load. The content of each field is
 * left to that container's own save model.
 */
using Tidefall.Game.Core.Json;
using Tidefall.Game.Items.Inventories;

namespace Tidefall.Game.PlayerUi.Inventory;

/// <summary>The player's containers, stored under "PlayerInventory"; a missing key reads as an empty object.</summary>
public sealed class PlayerInventorySaveModel
{
    /// <summary>
    /// These strings are field names inside stored records. If one is changed, data saved under the
    /// old name is no longer read.
    /// </summary>
    public const string BackpackSlotInventoryKey = "BackpackSlotInventorySaveModel";
    public const string BagInventoryKey = "BagInventorySaveModel";
    public const string PocketsInventoryKey = "PocketsInventorySaveModel";
    public const string ClothingEquipmentKey = "ClothingEquipmentSaveModel";
    public const string QuickSlotsKey = "QuickSlotsSaveModel";

    public InventorySaveModel BackpackSlotInventory { get; set; } = new();

    public InventorySaveModel BagInventory { get; set; } = new();

    public InventorySaveModel PocketsInventory { get; set; } = new();

    public ClothingEquipmentSaveModel ClothingEquipment { get; set; } = new();

    /// <summary>Null when the record had none: the quick slots then start with their new-game content.</summary>
    public QuickSlotsSaveModel? QuickSlots { get; set; }

    /// <summary>
    /// The quick slots alone are tested with HasValue first, because a missing record has its own
    /// meaning there; the other containers are read unconditionally.
    /// </summary>
    public static PlayerInventorySaveModel FromJson(JsonNode node) => new()
    {
        BackpackSlotInventory = InventorySaveModel.FromJson(node.GetObject(BackpackSlotInventoryKey)),
        BagInventory = InventorySaveModel.FromJson(node.GetObject(BagInventoryKey)),
        PocketsInventory = InventorySaveModel.FromJson(node.GetObject(PocketsInventoryKey)),
        ClothingEquipment = ClothingEquipmentSaveModel.FromJson(node.GetObject(ClothingEquipmentKey)),
        QuickSlots = node.HasValue(QuickSlotsKey) ? QuickSlotsSaveModel.FromJson(node.GetObject(QuickSlotsKey)) : null,
    };

    public JsonNode ToJson()
    {
        var node = new JsonNode(JsonNodeKind.Object);
        node.AddField(BackpackSlotInventoryKey, BackpackSlotInventory.ToJson());
        node.AddField(BagInventoryKey, BagInventory.ToJson());
        node.AddField(PocketsInventoryKey, PocketsInventory.ToJson());
        node.AddField(ClothingEquipmentKey, ClothingEquipment.ToJson());
        // A null QuickSlots is written as a default model, with -1 as its selection, so the field
        // is present in the output either way.
        node.AddField(QuickSlotsKey, (QuickSlots ?? new QuickSlotsSaveModel()).ToJson());
        return node;
    }
}
