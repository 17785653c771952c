/*
 * Reads one loot box entry completely at construction, through static field keys, and turns each
 * child of its spawn-set table into a LootboxSpawnSet.
 */
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Entities.Loot;

/// <summary>A loot box kind, from "LootBoxesData.json".</summary>
public sealed class LootboxTemplate(string name, JsonNode node)
{
    /// <summary>
    /// Must stay above the field keys, since static initialisers run in textual order and the keys
    /// are made from it.
    /// </summary>
    public static DataBlockShape Shape { get; } = new(DataBlockShape.EntryLevel);

    private static readonly DataKey<string?> TagField = Shape.Text("tag", "");

    private static readonly DataKey<float> CooldownField = Shape.Number("cooldown", 0);

    private static readonly DataKey<JsonNode> SpawnSetsField = Shape.Entries(LootboxSpawnSet.Shape);

    public string Name { get; } = name;

    /// <summary>Also the name of the loot-allowance table.</summary>
    public string? Tag { get; } = TagField.Read(node);

    /// <summary>
    /// Tests presence, not value: a cooldown written as 0 still gives true, with CooldownMinutes 0.
    /// </summary>
    public bool HasCooldown { get; } = node.HasField(CooldownField.Name);

    public float CooldownMinutes { get; } = CooldownField.Read(node);

    public Dictionary<string, LootboxSpawnSet> SpawnSets { get; } =
        node.GetObjectDictionary(SpawnSetsField.Name).ToDictionary(kv => kv.Key, kv => new LootboxSpawnSet(kv.Key, kv.Value));
}
