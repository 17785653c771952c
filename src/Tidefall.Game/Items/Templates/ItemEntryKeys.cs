using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Items.Properties;

namespace Tidefall.Game.Items.Templates;

/// <summary>
/// The keys an entry of "Items.json" may hold: its own ("names", "raw_data"), the top-level keys of its parts,
/// the blocks of its parts and, inside "raw_data", the blocks read from there on demand.
/// </summary>
public static class ItemEntryKeys
{
    public static DataBlockShape Shape { get; } = new(DataBlockShape.EntryLevel);

    public static DataKey<List<string?>> Names { get; } =
        Shape.Declare("names", DataKeyKind.List, true, static (n, k) => n.GetStringList(k));

    public static DataKey<JsonNode?> RawData { get; } = Shape.Declare("raw_data", DataKeyKind.Block, false, static (n, k) => n.FindField(k));

    private static readonly DataBlockShape[] EntryLevelShapes =
        [Shape, CommonItemProperties.Shape, SpecialItemProperties.Shape, PlantProperties.Shape];

    private static readonly DataBlockShape[] BlockShapes =
    [
        PrefabsProperties.Shape, ConditionProperties.Shape, EquipmentProperties.Shape, ConsumeEffectsProperties.Shape,
        ElectricChargeProperties.Shape, ClothingProperties.Shape, InventoryExpandProperties.Shape, ConstructionPlanProperties.Shape,
        UpgradeData.Shape, ElectricItemProperties.Shape, LootItemsProperties.Shape, BlueprintProperties.Shape, NoteProperties.Shape,
        ResourceConversionProperties.Shape, CraftProperties.Shape,
    ];

    private static readonly DataBlockShape[] RawDataShapes = [BowProperties.Shape, ExplosiveProperties.Shape];

    /// <summary>Every declaration an entry's keys come from.</summary>
    public static IEnumerable<DataBlockShape> Shapes => [.. EntryLevelShapes, .. BlockShapes, .. RawDataShapes];

    /// <summary>
    /// The keys of <paramref name="entry"/> nothing declares, as "key", "block.key" or "raw_data.block.key", in file order.
    /// </summary>
    public static IEnumerable<string> UnknownKeys(JsonNode entry)
    {
        for (var i = 0; i < entry.Keys.Count; i++)
        {
            var key = entry.Keys[i];
            if (Array.Exists(EntryLevelShapes, s => s.Keys.Any(k => k.Name == key)) && key != RawData.Name) continue;
            var child = entry.Children[i];
            var unknown = key == RawData.Name ? InBlocks(child, RawDataShapes) : InBlock(key, child, BlockShapes);
            foreach (var path in unknown) yield return key == RawData.Name ? key + "." + path : path;
        }
    }

    private static IEnumerable<string> InBlocks(JsonNode blocks, DataBlockShape[] shapes)
    {
        for (var i = 0; i < blocks.Keys.Count; i++)
        {
            foreach (var path in InBlock(blocks.Keys[i], blocks.Children[i], shapes)) yield return path;
        }
    }

    private static IEnumerable<string> InBlock(string key, JsonNode block, DataBlockShape[] shapes)
    {
        var shape = Array.Find(shapes, s => s.Key == key);
        if (shape == null) return [key];
        return shape.UnknownKeysIn(block).Select(k => key + "." + k);
    }
}
