using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Vehicles;

/// <summary>One vehicle model, from "TransportData.json"; its template name is its "name".</summary>
public sealed class VehicleTemplate : BaseTemplate
{
    public VehicleTemplate(JsonNode node)
    {
        TemplateName = node.GetString("name", "") ?? "";
        LocalizedName = node.GetString("localized_name", "");
        VehicleTypeName = node.GetString("vehicle_type", "");
        VehicleType = ParseVehicleType(VehicleTypeName);
        PlacedTemplateName = node.GetString("placed_template_name", "");
        MapPrefab = node.GetString("map_prefab", "");
        DefaultInitData = node.GetString("default_init_data", "");
        WearoutData = node.GetFloatDictionary("wearout_data");
    }

    public string? LocalizedName { get; }

    public string? VehicleTypeName { get; }

    public VehicleType VehicleType { get; }

    public string? PlacedTemplateName { get; }

    public string? MapPrefab { get; }

    /// <summary>The init data a fresh vehicle of this model starts from; empty for none.</summary>
    public string? DefaultInitData { get; }

    public Dictionary<string, float> WearoutData { get; }

    public static VehicleType ParseVehicleType(string? text) => text switch
    {
        "car" => VehicleType.Car,
        "boat" => VehicleType.Boat,
        _ => VehicleType.Unknown,
    };
}
