using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Entities;

public sealed class RespawnVehicleProperties : DataPropertyBlock
{
    public const string Key = "respawn_vehicle_properties";

    public static DataBlockShape Shape { get; } = new(Key);

    private static readonly DataKey<float> PricePerUnitField = Shape.Number("price_per_unit", 0);

    public RespawnVehicleProperties(JsonNode properties)
    {
        if (!IsPresentIn(properties)) return;
        var b = Shape.BlockIn(properties);
        PricePerUnit = PricePerUnitField.Read(b);
        HasData = true;
    }

    public float PricePerUnit { get; init; }

    public static bool IsPresentIn(JsonNode properties) => Shape.IsPresentIn(properties);
}
