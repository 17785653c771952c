using Tidefall.Game.Core.Helpers;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Items.Templates;

namespace Tidefall.Game.World.Resources;

/// <summary>What a resource producer of one key holds and yields, from "ProducerTemplates.json".</summary>
public sealed class ResourceProducerTemplate
{
    public ResourceProducerTemplate(JsonNode node)
    {
        LocalizedName = node.GetString("localized_name", "");
        // Unknown item names land on one null-item entry; the last one read wins.
        var catalogue = ItemBaseManager.GetInstance();
        foreach (var (name, range) in node.GetIntRangeDictionary("resources")) Resources[catalogue.GetItem(name)] = range;
        ProductSize = node.GetIntRange("product_size", 0, 1);
        DestroyWhenEmpty = node.GetBool("destroy_when_empty", false);
    }

    public string? LocalizedName { get; set; }

    public Dictionary<ItemBase, IntRange> Resources { get; } = [];

    public IntRange ProductSize { get; set; }

    public bool DestroyWhenEmpty { get; set; }

    /// <summary>Object-template keys a new producer of this key is made from.</summary>
    public List<string?> DefaultPrefabs { get; set; } = [];
}
