/*
 * Reads one trunk type from a JSON node. Each static key is declared on Shape with its field name
 * and default, and the constructor reads the node through those keys into get-only properties.
 */
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Vehicles;

/// <summary>A vehicle trunk type, from "ItemStorageTypes.json"; its template name is its "name".</summary>
public sealed class VehicleStorageTemplate : BaseTemplate
{
    /// <summary>
    /// Stands above the keys because static initialisers run in textual order; below them it would
    /// still be null when the first key is declared.
    /// </summary>
    public static DataBlockShape Shape { get; } = new(DataBlockShape.EntryLevel);

    private static readonly DataKey<string?> NameField = Shape.Text("name", "");

    private static readonly DataKey<string?> LocalizedNameField = Shape.Text("localized_name", "", kind: DataKeyKind.LocalizationKey);

    private static readonly DataKey<int> SlotsAmountField = Shape.Whole("slots_amount", 0);

    private static readonly DataKey<string?> CustomViewDataField = Shape.Text("custom_view_data", "default_view");

    public VehicleStorageTemplate(JsonNode node)
    {
        // Never null, since VehiclesRegistration uses the name as a table key.
        TemplateName = NameField.Read(node) ?? "";
        LocalizedName = LocalizedNameField.Read(node);
        SlotsAmount = SlotsAmountField.Read(node);
        CustomViewData = CustomViewDataField.Read(node);
    }

    public string? LocalizedName { get; }

    public int SlotsAmount { get; }

    public string? CustomViewData { get; }
}
