using Tidefall.Game.Core.Json;
using Tidefall.Game.Items.Slots;

namespace Tidefall.Game.Items.Inventories;

/// <summary>The saved form of an inventory: {"Slots": [slot record, ...]} in slot order.</summary>
public sealed class InventorySaveModel
{
    public List<ItemHolderSlotSaveModel> Slots { get; } = [];

    public static InventorySaveModel FromJson(JsonNode node)
    {
        var record = new InventorySaveModel();
        foreach (var slot in node.GetNodeList("Slots")) record.Slots.Add(ItemHolderSlotSaveModel.FromJson(slot));
        return record;
    }

    public JsonNode ToJson()
    {
        var slots = new JsonNode(JsonNodeKind.Array);
        foreach (var slot in Slots) slots.Append(slot.ToJson());
        var node = new JsonNode(JsonNodeKind.Object);
        node.AddField("Slots", slots);
        return node;
    }
}
