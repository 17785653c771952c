using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Entities;

public sealed class RepairVehicleProperties : DataPropertyBlock
{
    public const string Key = "repair_vehicle_properties";

    public RepairVehicleProperties(JsonNode properties)
    {
        if (!IsPresentIn(properties)) return;
        var b = properties.GetObject(Key);
        EngineRepairPricePerPoint = b.GetFloat("engine_repair_price_per_point", 0);
        SuspensionRepairPricePerPoint = b.GetFloat("suspension_repair_price_per_point", 0);
        HasData = true;
    }

    public float EngineRepairPricePerPoint { get; init; }

    public float SuspensionRepairPricePerPoint { get; init; }

    public static bool IsPresentIn(JsonNode properties) => properties.HasField(Key);
}
