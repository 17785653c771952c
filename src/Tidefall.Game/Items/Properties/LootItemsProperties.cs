using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Items;

public sealed class LootItemsProperties
{
    public LootItemsProperties(JsonNode node)
    {
        if (!node.HasField("loot_items_properties")) return;
        IsPresent = true;
        var b = node.GetObject("loot_items_properties");
        MaxSlotAmount = b.GetInt("max_slot_amount", 10);
        Nodes = [.. b.GetObjectDictionary("nodes").Values.Select(n => new LootRollNode(n))];
    }

    public bool IsPresent { get; init; }

    public int MaxSlotAmount { get; init; }

    public List<LootRollNode>? Nodes { get; init; }
}
