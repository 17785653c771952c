using Tidefall.Game.Core.Json;
using Tidefall.Game.Items.Properties;

namespace Tidefall.Game.Items;

public sealed class ConstructionPlanProperties(JsonNode node) : OneTextItemBlock(node, "construction_plan_properties", "base_building")
{
    public string? BaseBuilding => Text;
}
