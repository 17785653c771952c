/*
 * Reads an item's loot block: a slot number and the LootRollNode objects built from its nodes
 * table.
 */
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Items.Properties;

public sealed class LootItemsProperties
{
    public static DataBlockShape Shape { get; } = new("loot_items_properties");

    /// <summary>
    /// 10 applies when a present block omits the key; without the block MaxSlotAmount stays 0.
    /// </summary>
    private static readonly DataKey<int> MaxSlotAmountField = Shape.Whole("max_slot_amount", 10);

    private static readonly DataKey<Dictionary<string, JsonNode>> NodesField =
        Shape.Declare("nodes", DataKeyKind.Table, false, static (n, k) => n.GetObjectDictionary(k));

    public LootItemsProperties(JsonNode node)
    {
        if (!Shape.IsPresentIn(node)) return;
        IsPresent = true;
        var b = Shape.BlockIn(node);
        MaxSlotAmount = MaxSlotAmountField.Read(b);
        // Only the table's values are used, its keys are dropped. The spread builds the nodes at
        // once, and each looks its items up in the catalogue.
        Nodes = [.. NodesField.Read(b).Values.Select(n => new LootRollNode(n))];
    }

    public bool IsPresent { get; init; }

    public int MaxSlotAmount { get; init; }

    public List<LootRollNode>? Nodes { get; init; }
}
