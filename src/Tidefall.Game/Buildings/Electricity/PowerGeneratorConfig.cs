using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Buildings.Electricity;

public sealed class PowerGeneratorConfig(JsonNode node)
{
    public int Power { get; } = node.GetInt("power", 0);

    /// <summary>Fuel units burnt per hour while running.</summary>
    public int FuelConsumption { get; } = node.GetInt("fuel_consumption", 0);
}
