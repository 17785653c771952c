/*
 * Reads one text, base_building, from an item's construction plan block; the base class does the
 * presence check and the read.
 */
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Items.Properties;

public sealed class ConstructionPlanProperties(JsonNode node) : OneTextItemBlock(node, Shape, BaseBuildingField)
{
    public static DataBlockShape Shape { get; } = new("construction_plan_properties");

    private static readonly DataKey<string?> BaseBuildingField = Shape.Text("base_building");

    public string? BaseBuilding => Text;
}
