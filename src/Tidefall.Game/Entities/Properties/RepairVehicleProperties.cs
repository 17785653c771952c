/*
 * Reads two repair prices per point, for engine and suspension, through typed keys declared on
 * Shape. An absent block ends the constructor early with both prices at 0, so HasData is what
 * tells it from a block that sets them to 0.
 */
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Entities.Properties;

public sealed class RepairVehicleProperties : DataPropertyBlock
{
    public const string Key = "repair_vehicle_properties";

    public static DataBlockShape Shape { get; } = new(Key);

    /// <summary>
    /// Static initialisers run in textual order, so Shape must stay above the keys built from it.
    /// </summary>
    private static readonly DataKey<float> EngineRepairPricePerPointField = Shape.Number("engine_repair_price_per_point", 0);

    private static readonly DataKey<float> SuspensionRepairPricePerPointField = Shape.Number("suspension_repair_price_per_point", 0);

    public RepairVehicleProperties(JsonNode properties)
    {
        if (!IsPresentIn(properties)) return;
        var b = Shape.BlockIn(properties);
        EngineRepairPricePerPoint = EngineRepairPricePerPointField.Read(b);
        SuspensionRepairPricePerPoint = SuspensionRepairPricePerPointField.Read(b);
        HasData = true;
    }

    public float EngineRepairPricePerPoint { get; init; }

    public float SuspensionRepairPricePerPoint { get; init; }

    public static bool IsPresentIn(JsonNode properties) => Shape.IsPresentIn(properties);
}
