using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Entities.Loot;

/// <summary>A loot box kind, from "LootBoxesData.json".</summary>
public sealed class LootboxTemplate(string name, JsonNode node)
{
    public string Name { get; } = name;

    /// <summary>Also the name of the loot-allowance table.</summary>
    public string? Tag { get; } = node.GetString("tag", "");

    public bool HasCooldown { get; } = node.HasField("cooldown");

    public float CooldownMinutes { get; } = node.GetFloat("cooldown", 0);

    public Dictionary<string, LootboxSpawnSet> SpawnSets { get; } =
        node.GetObjectDictionary("item_spawn_sets").ToDictionary(kv => kv.Key, kv => new LootboxSpawnSet(kv.Key, kv.Value));
}
