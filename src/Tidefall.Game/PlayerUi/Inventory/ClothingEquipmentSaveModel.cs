/*
 * Converts the four clothing slots to and from a JSON object with one field per slot. FromJson and
 * ToJson share the key constants and leave each slot's content to the slot model, so a new slot
 * needs a key, a property and a line in both methods.
 */
using Tidefall.Game.Core.Json;
using Tidefall.Game.Items.Slots;

namespace Tidefall.Game.PlayerUi.Inventory;

/// <summary>The four clothing slots; a missing key reads as an active empty slot.</summary>
public sealed class ClothingEquipmentSaveModel
{
    /// <summary>
    /// The keys are the field names in saved data: after a rename, earlier records would read as
    /// having empty slots.
    /// </summary>
    public const string HatSlotKey = "HatSlot";
    public const string VestSlotKey = "VestSlot";
    public const string PantsSlotKey = "PantsSlot";
    public const string BootsSlotKey = "BootsSlot";

    /// <summary>
    /// Starts as a fresh slot model, so ToJson works on a model that was never loaded.
    /// </summary>
    public ItemHolderSlotSaveModel HatSlot { get; set; } = new();

    public ItemHolderSlotSaveModel VestSlot { get; set; } = new();

    public ItemHolderSlotSaveModel PantsSlot { get; set; } = new();

    public ItemHolderSlotSaveModel BootsSlot { get; set; } = new();

    public static ClothingEquipmentSaveModel FromJson(JsonNode node) => new()
    {
        HatSlot = ItemHolderSlotSaveModel.FromJson(node.GetObject(HatSlotKey)),
        VestSlot = ItemHolderSlotSaveModel.FromJson(node.GetObject(VestSlotKey)),
        PantsSlot = ItemHolderSlotSaveModel.FromJson(node.GetObject(PantsSlotKey)),
        BootsSlot = ItemHolderSlotSaveModel.FromJson(node.GetObject(BootsSlotKey)),
    };

    /// <summary>
    /// Writes all four fields, empty slots included, into a new node on each call.
    /// </summary>
    public JsonNode ToJson()
    {
        var node = new JsonNode(JsonNodeKind.Object);
        node.AddField(HatSlotKey, HatSlot.ToJson());
        node.AddField(VestSlotKey, VestSlot.ToJson());
        node.AddField(PantsSlotKey, PantsSlot.ToJson());
        node.AddField(BootsSlotKey, BootsSlot.ToJson());
        return node;
    }
}
