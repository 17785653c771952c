using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Items;

/// <summary>Accepts clothing worn at one wear point.</summary>
public sealed class WearPointCondition(Dictionary<string, JsonNode> values) : SlotRequirementCondition
{
    public WearPoint WearPoint { get; } =
        ClothingProperties.ParseWearPoint(values.TryGetValue("wear_point", out var v) && v.Kind == JsonNodeKind.String ? v.Text : null);

    public override bool Matches(ItemBase template) =>
        template.ClothingProperties is { IsPresent: true } clothing && clothing.WearPoint == WearPoint;
}
