using Tidefall.Game.Core.Json;
using Tidefall.Game.Items.Inventories;

namespace Tidefall.Game.Player.Saving;

/// <summary>The record of the player inbox's own file: {"InboxInventory": inventory record}.</summary>
public sealed class InboxSaveModel
{
    public const string InboxInventoryKey = "InboxInventory";

    /// <summary>Null when the record had no inventory.</summary>
    public InventorySaveModel? Inventory { get; set; }

    /// <summary>A record without "InboxInventory" (or with JSON null there) holds no inventory.</summary>
    public static InboxSaveModel FromJson(JsonNode node) => new()
    {
        Inventory = node.HasValue(InboxInventoryKey) ? InventorySaveModel.FromJson(node.GetObject(InboxInventoryKey)) : null,
    };

    public JsonNode ToJson()
    {
        var node = new JsonNode(JsonNodeKind.Object);
        node.AddField(InboxInventoryKey, Inventory?.ToJson());
        return node;
    }
}
