using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Entities;

/// <summary>The vehicle an entity stands for; the block never reports data, even when present.</summary>
public sealed class PlayerVehicleProperties : DataPropertyBlock
{
    public const string Key = "player_vehicle_properties";

    public PlayerVehicleProperties(JsonNode properties)
    {
        if (!IsPresentIn(properties)) return;
        var b = properties.GetObject(Key);
        VehicleType = b.GetString("vehicle_type", "") switch
        {
            "car" => PlayerVehicleType.Car,
            "boat" => PlayerVehicleType.Boat,
            _ => PlayerVehicleType.None,
        };
        SellTemplate = b.GetString("sell_template", "");
    }

    public PlayerVehicleType VehicleType { get; init; }

    public string? SellTemplate { get; init; }

    public static bool IsPresentIn(JsonNode properties) => properties.HasField(Key);
}
