/*
 * Reads a consumer's power draw from its JSON node once, at construction, so later changes to the
 * node do not show here.
 */
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Buildings.Electricity;

public sealed class PowerConsumerConfig(JsonNode node)
{
    public static DataBlockShape Shape { get; } = new(DataBlockShape.EntryLevel);

    private static readonly DataKey<int> PowerConsumptionField = Shape.Whole("power_consumption", 0);

    public int PowerConsumption { get; } = PowerConsumptionField.Read(node);
}
