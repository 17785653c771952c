using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Items;

public sealed class PlantProperties(JsonNode node)
{
    public string? BasePlant { get; init; } = node.GetString("base_plant", "");
}
