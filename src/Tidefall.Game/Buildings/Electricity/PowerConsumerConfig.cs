using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Buildings.Electricity;

public sealed class PowerConsumerConfig(JsonNode node)
{
    public int PowerConsumption { get; } = node.GetInt("power_consumption", 0);
}
