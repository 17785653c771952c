/*
 * Parses a vehicle kind and the name of a sell template, which is kept as read and not looked up
 * here.
 */
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Entities.Properties;

/// <summary>The vehicle an entity stands for; the block never reports data, even when present.</summary>
public sealed class PlayerVehicleProperties : DataPropertyBlock
{
    public const string Key = "player_vehicle_properties";

    public static DataBlockShape Shape { get; } = new(Key);

    private static readonly DataKey<string?> VehicleTypeField = Shape.Text("vehicle_type", "");

    private static readonly DataKey<string?> SellTemplateField = Shape.Text("sell_template", "");

    public PlayerVehicleProperties(JsonNode properties)
    {
        if (!IsPresentIn(properties)) return;
        var b = Shape.BlockIn(properties);
        // The match is case-sensitive: "boat" gives Boat, while "Boat" or an unknown text gives
        // None.
        VehicleType = VehicleTypeField.Read(b) switch
        {
            "car" => PlayerVehicleType.Car,
            "boat" => PlayerVehicleType.Boat,
            _ => PlayerVehicleType.None,
        };
        SellTemplate = SellTemplateField.Read(b);
    }

    /// <summary>
    /// None also stands for an absent block, and HasData cannot tell the cases apart; use
    /// IsPresentIn for that.
    /// </summary>
    public PlayerVehicleType VehicleType { get; init; }

    public string? SellTemplate { get; init; }

    public static bool IsPresentIn(JsonNode properties) => Shape.IsPresentIn(properties);
}
