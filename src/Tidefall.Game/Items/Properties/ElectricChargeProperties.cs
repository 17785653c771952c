/*
 * Reads an item's charge_points from its electric charge block; without the block ChargePoints
 * stays 0 and IsPresent false, so 0 alone does not tell whether the block exists.
 */
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Items.Properties;

public sealed record ElectricChargeProperties : ItemBaseProperty
{
    public static DataBlockShape Shape { get; } = new("electric_charge_properties");

    private static readonly DataKey<int> ChargePointsField = Shape.Whole("charge_points", 0);

    public ElectricChargeProperties(JsonNode node)
    {
        if (!Shape.IsPresentIn(node)) return;
        ChargePoints = ChargePointsField.Read(Shape.BlockIn(node));
        IsPresent = true;
    }

    public int ChargePoints { get; init; }
}
