/*
 * Converts the quick slots' inventory and selection to and from JSON, with FromJson and ToJson
 * using the same two keys.
 */
using Tidefall.Game.Core.Json;
using Tidefall.Game.Items.Inventories;

namespace Tidefall.Game.PlayerUi.Inventory;

/// <summary>The quick slots and the index of the selected one (-1 for none).</summary>
public sealed class QuickSlotsSaveModel
{
    public const string QuickSlotsInventoryKey = "QuickSlotsInventory";
    public const string SelectedQuickSlotKey = "SelectedQuickSlot";

    public InventorySaveModel QuickSlotsInventory { get; set; } = new();

    /// <summary>
    /// The default matches the fallback in FromJson. A record without the field therefore reads as
    /// no selection; a fallback of 0 would select the first slot.
    /// </summary>
    public int SelectedQuickSlot { get; set; } = -1;

    public static QuickSlotsSaveModel FromJson(JsonNode node) => new()
    {
        QuickSlotsInventory = InventorySaveModel.FromJson(node.GetObject(QuickSlotsInventoryKey)),
        SelectedQuickSlot = node.GetInt(SelectedQuickSlotKey, -1),
    };

    public JsonNode ToJson()
    {
        var node = new JsonNode(JsonNodeKind.Object);
        node.AddField(QuickSlotsInventoryKey, QuickSlotsInventory.ToJson());
        node.AddField(SelectedQuickSlotKey, SelectedQuickSlot);
        return node;
    }
}
