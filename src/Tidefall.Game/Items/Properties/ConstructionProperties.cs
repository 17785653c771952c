/*
 * Wraps the construction plan part, built from the same item node.
 */
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Items.Properties;

public sealed class ConstructionProperties(JsonNode node)
{
    public ConstructionPlanProperties ConstructionPlanProperties { get; init; } = new(node);
}
