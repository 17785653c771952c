using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Items;

public sealed record ElectricChargeProperties : ItemBaseProperty
{
    public ElectricChargeProperties(JsonNode node)
    {
        if (!node.HasField("electric_charge_properties")) return;
        ChargePoints = node.GetObject("electric_charge_properties").GetInt("charge_points", 0);
        IsPresent = true;
    }

    public int ChargePoints { get; init; }
}
