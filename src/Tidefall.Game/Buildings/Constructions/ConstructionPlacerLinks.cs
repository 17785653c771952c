using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Buildings.Constructions;

/// <summary>Which construction types each kind of snap point accepts, from "ConstructionLinksData.json".</summary>
public sealed class ConstructionPlacerLinks(JsonNode node)
{
    public Dictionary<string, List<string?>> PlacersLink { get; } = Lists(node, "placers_link");

    public Dictionary<string, List<string?>> CustomConstructionsPlacersLink { get; } = Lists(node, "custom_constructions_placers_link");

    private static Dictionary<string, List<string?>> Lists(JsonNode node, string key)
    {
        var table = node.GetObject(key);
        return table.ToObjectDictionary().ToDictionary(kv => kv.Key, kv => table.GetStringList(kv.Key));
    }
}
