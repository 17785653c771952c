using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Items;

public sealed class ConstructionPlanProperties(JsonNode node) : OneTextItemBlock(node, "construction_plan_properties", "base_building")
{
    public string? BaseBuilding => Text;
}
