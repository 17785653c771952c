/*
 * Parses the wanted wear point once, when built, then compares it with each item's clothing part.
 */
using Tidefall.Game.Core.Json;
using Tidefall.Game.Items.Properties;
using Tidefall.Game.Items.Templates;

namespace Tidefall.Game.Items.Slots;

/// <summary>Accepts clothing worn at one wear point.</summary>
public sealed class WearPointCondition(Dictionary<string, JsonNode> values) : SlotRequirementCondition
{
    public WearPoint WearPoint { get; } =
        ClothingProperties.ParseWearPoint(values.TryGetValue("wear_point", out var v) && v.Kind == JsonNodeKind.String ? v.Text : null);

    /// <summary>
    /// The pattern also fails on a null part, so the null item, which has no property parts, is
    /// refused without an exception.
    /// </summary>
    public override bool Matches(ItemBase template) =>
        template.ClothingProperties is { IsPresent: true } clothing && clothing.WearPoint == WearPoint;
}
