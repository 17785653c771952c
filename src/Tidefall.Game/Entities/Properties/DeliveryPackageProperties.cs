using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Entities;

public sealed class DeliveryPackageProperties : DataPropertyBlock
{
    public const string Key = "delivery_package_properties";

    public static DataBlockShape Shape { get; } = new(Key);

    private static readonly DataKey<float> OneUnitDistancePriceField = Shape.Number("one_unit_distance_price", 1);

    public DeliveryPackageProperties(JsonNode properties)
    {
        if (!IsPresentIn(properties)) return;
        var b = Shape.BlockIn(properties);
        OneUnitDistancePrice = OneUnitDistancePriceField.Read(b);
        HasData = true;
    }

    public float OneUnitDistancePrice { get; init; }

    public static bool IsPresentIn(JsonNode properties) => Shape.IsPresentIn(properties);
}
