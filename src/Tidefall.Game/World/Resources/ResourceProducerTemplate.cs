using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Helpers;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Items.Templates;

namespace Tidefall.Game.World.Resources;

/// <summary>What a resource producer of one key holds and yields, from "ProducerTemplates.json".</summary>
public sealed class ResourceProducerTemplate
{
    public static DataBlockShape Shape { get; } = new(DataBlockShape.EntryLevel);

    private static readonly DataKey<string?> LocalizedNameField = Shape.Text("localized_name", "", kind: DataKeyKind.LocalizationKey);

    private static readonly DataKey<Dictionary<string, IntRange>> ResourcesField =
        Shape.Declare("resources", DataKeyKind.ItemTable, false, static (n, k) => n.GetIntRangeDictionary(k));

    private static readonly DataKey<IntRange> ProductSizeField = Shape.Declare("product_size", DataKeyKind.Range, false, static (n, k) => n.GetIntRange(k, 0, 1));

    private static readonly DataKey<bool> DestroyWhenEmptyField = Shape.Flag("destroy_when_empty", false);

    public ResourceProducerTemplate(JsonNode node)
    {
        LocalizedName = LocalizedNameField.Read(node);
        // Unknown item names land on one null-item entry; the last one read wins.
        var catalogue = ItemBaseManager.GetInstance();
        foreach (var (name, range) in ResourcesField.Read(node)) Resources[catalogue.GetItem(name)] = range;
        ProductSize = ProductSizeField.Read(node);
        DestroyWhenEmpty = DestroyWhenEmptyField.Read(node);
    }

    public string? LocalizedName { get; set; }

    public Dictionary<ItemBase, IntRange> Resources { get; } = [];

    public IntRange ProductSize { get; set; }

    public bool DestroyWhenEmpty { get; set; }

    /// <summary>Object-template keys a new producer of this key is made from.</summary>
    public List<string?> DefaultPrefabs { get; set; } = [];
}
