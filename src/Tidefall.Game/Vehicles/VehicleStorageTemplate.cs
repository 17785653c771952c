using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Vehicles;

/// <summary>A vehicle trunk type, from "ItemStorageTypes.json"; its template name is its "name".</summary>
public sealed class VehicleStorageTemplate : BaseTemplate
{
    public VehicleStorageTemplate(JsonNode node)
    {
        TemplateName = node.GetString("name", "") ?? "";
        LocalizedName = node.GetString("localized_name", "");
        SlotsAmount = node.GetInt("slots_amount", 0);
        CustomViewData = node.GetString("custom_view_data", "default_view");
    }

    public string? LocalizedName { get; }

    public int SlotsAmount { get; }

    public string? CustomViewData { get; }
}
