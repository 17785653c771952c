using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Items.Properties;

public sealed class PlantProperties(JsonNode node)
{
    /// <summary>Its key stands at the top level of the item entry.</summary>
    public static DataBlockShape Shape { get; } = new(DataBlockShape.EntryLevel);

    private static readonly DataKey<string?> BasePlantField = Shape.Text("base_plant");

    public string? BasePlant { get; init; } = BasePlantField.Read(node);
}
