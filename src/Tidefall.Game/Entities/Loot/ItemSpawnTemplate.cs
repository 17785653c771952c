using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Entities.Loot;

/// <summary>A named weighted table of items, from "LootBoxesData.json".</summary>
public sealed class ItemSpawnTemplate(string name, JsonNode node)
{
    public string Name { get; } = name;

    public Dictionary<string, ItemSpawnTemplateNode> Nodes { get; } =
        node.ToObjectDictionary().ToDictionary(kv => kv.Key, kv => new ItemSpawnTemplateNode(kv.Value));
}
