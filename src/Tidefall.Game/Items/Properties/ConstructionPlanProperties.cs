using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Items;

public sealed class ConstructionPlanProperties
{
    public ConstructionPlanProperties(JsonNode node)
    {
        if (!node.HasField("construction_plan_properties")) return;
        BaseBuilding = node.GetObject("construction_plan_properties").GetString("base_building", "");
        IsPresent = true;
    }

    public string? BaseBuilding { get; init; }

    public bool IsPresent { get; init; }
}
