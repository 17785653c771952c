/*
 * Reads one vehicle model from a JSON node through keys declared on Shape, and turns its type text
 * into a VehicleType. VehiclesRegistration builds these and files them by TemplateName, and save
 * records and spawn entries later find them there by that name.
 */
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Vehicles;

/// <summary>One vehicle model, from "TransportData.json"; its template name is its "name".</summary>
public sealed class VehicleTemplate : BaseTemplate
{
    /// <summary>
    /// Has to be initialised before the keys below, which call it while the class's static fields
    /// are set up from top to bottom.
    /// </summary>
    public static DataBlockShape Shape { get; } = new(DataBlockShape.EntryLevel);

    private static readonly DataKey<string?> NameField = Shape.Text("name", "");

    private static readonly DataKey<string?> LocalizedNameField = Shape.Text("localized_name", "", kind: DataKeyKind.LocalizationKey);

    private static readonly DataKey<string?> VehicleTypeField = Shape.Text("vehicle_type", "");

    private static readonly DataKey<string?> PlacedTemplateNameField = Shape.Text("placed_template_name", "");

    private static readonly DataKey<string?> MapPrefabField = Shape.Text("map_prefab", "", kind: DataKeyKind.Template);

    private static readonly DataKey<string?> DefaultInitDataField = Shape.Text("default_init_data", "");

    /// <summary>
    /// Uses Declare with its own reader because the value is a table of floats by name, not a
    /// single text or number.
    /// </summary>
    private static readonly DataKey<Dictionary<string, float>> WearoutDataField =
        Shape.Declare("wearout_data", DataKeyKind.Table, false, static (n, k) => n.GetFloatDictionary(k));

    public VehicleTemplate(JsonNode node)
    {
        TemplateName = NameField.Read(node) ?? "";
        LocalizedName = LocalizedNameField.Read(node);
        VehicleTypeName = VehicleTypeField.Read(node);
        // Parses the property set just before, so the two lines must keep their order. The raw
        // text is kept as well, so an entry that parses to Unknown still shows what was written.
        VehicleType = ParseVehicleType(VehicleTypeName);
        PlacedTemplateName = PlacedTemplateNameField.Read(node);
        MapPrefab = MapPrefabField.Read(node);
        DefaultInitData = DefaultInitDataField.Read(node);
        WearoutData = WearoutDataField.Read(node);
    }

    public string? LocalizedName { get; }

    public string? VehicleTypeName { get; }

    public VehicleType VehicleType { get; }

    public string? PlacedTemplateName { get; }

    public string? MapPrefab { get; }

    /// <summary>The init data a fresh vehicle of this model starts from; empty for none.</summary>
    public string? DefaultInitData { get; }

    public Dictionary<string, float> WearoutData { get; }

    /// <summary>
    /// The match is exact and case-sensitive: "car" gives Car, while "Car", an empty text and null
    /// all give Unknown without an exception.
    /// </summary>
    public static VehicleType ParseVehicleType(string? text) => text switch
    {
        "car" => VehicleType.Car,
        "boat" => VehicleType.Boat,
        _ => VehicleType.Unknown,
    };
}
