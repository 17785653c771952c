/*
 * Reads a generator's power output and hourly fuel use from its JSON node once, at construction.
 */
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Buildings.Electricity;

public sealed class PowerGeneratorConfig(JsonNode node)
{
    /// <summary>
    /// Must stay above the field keys: static initializers run in textual order, and both keys are
    /// made from this shape.
    /// </summary>
    public static DataBlockShape Shape { get; } = new(DataBlockShape.EntryLevel);

    private static readonly DataKey<int> PowerField = Shape.Whole("power", 0);

    private static readonly DataKey<int> FuelConsumptionField = Shape.Whole("fuel_consumption", 0);

    public int Power { get; } = PowerField.Read(node);

    /// <summary>Fuel units burnt per hour while running.</summary>
    public int FuelConsumption { get; } = FuelConsumptionField.Read(node);
}
