using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Items;

public sealed class PlantProperties(JsonNode node)
{
    public string? BasePlant { get; set; } = node.GetString("base_plant", "");
}
