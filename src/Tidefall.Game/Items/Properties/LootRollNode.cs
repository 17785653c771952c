using Tidefall.Game.Core.Helpers;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Items.Templates;
using Tidefall.Host.Mathematics;

namespace Tidefall.Game.Items.Properties;

/// <summary>One weighted roll of a loot table: a chance, a count range and the candidate items.</summary>
public sealed class LootRollNode
{
    public LootRollNode(JsonNode node)
    {
        ChanceToRoll = node.GetInt("chance_to_roll", 0);
        ItemCountToRoll = node.GetIntRange("item_count_to_roll", 0, 1);
        // Two names of one template keep the later amount.
        var catalogue = ItemBaseManager.GetInstance();
        foreach (var (name, amount) in node.GetIntDictionary("items")) Items[catalogue.GetItem(name)] = amount;
    }

    public int ChanceToRoll { get; init; }

    public IntRange ItemCountToRoll { get; init; }

    public Dictionary<ItemBase, int> Items { get; init; } = [];

    public Dictionary<ItemBase, int> Roll()
    {
        var result = new Dictionary<ItemBase, int>();
        if (ChanceToRoll < GameRandom.Range(0, 100)) return result;
        var candidates = Items.Keys.ToList();
        var count = GameRandom.Range(ItemCountToRoll.Min, ItemCountToRoll.Max + 1);
        while (candidates.Count > count) candidates.RemoveAt(GameRandom.Range(0, candidates.Count));
        foreach (var c in candidates) result[c] = Items[c];
        return result;
    }
}
