using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Entities;

public sealed class RespawnVehicleProperties : DataPropertyBlock
{
    public const string Key = "respawn_vehicle_properties";

    public RespawnVehicleProperties(JsonNode properties)
    {
        if (!IsPresentIn(properties)) return;
        var b = properties.GetObject(Key);
        PricePerUnit = b.GetFloat("price_per_unit", 0);
        HasData = true;
    }

    public float PricePerUnit { get; init; }

    public static bool IsPresentIn(JsonNode properties) => properties.HasField(Key);
}
