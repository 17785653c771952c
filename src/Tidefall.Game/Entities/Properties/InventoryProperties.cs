/*
 * Builds one InventoryConfiguration for each child of an optional block whose keys are inventory
 * names rather than fixed fields.
 */
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Items.Records;

namespace Tidefall.Game.Entities.Properties;

public sealed class InventoryProperties : DataPropertyBlock
{
    public const string Key = "inventory_properties";

    public static DataBlockShape Shape { get; } = new(Key, isOpenTable: true);

    public InventoryProperties(JsonNode properties)
    {
        if (!IsPresentIn(properties)) return;
        var b = Shape.BlockIn(properties);
        Configurations = [];
        // Keys and Children run in parallel, so one index gives a name and its node; an empty
        // block gives an empty list with HasData true.
        for (var i = 0; i < b.Keys.Count; i++) Configurations.Add(new InventoryConfiguration(b.Keys[i], b.Children[i]));
        HasData = true;
    }

    /// <summary>One configuration per named inventory, in file order.</summary>
    public List<InventoryConfiguration>? Configurations { get; init; }

    public static bool IsPresentIn(JsonNode properties) => Shape.IsPresentIn(properties);
}
