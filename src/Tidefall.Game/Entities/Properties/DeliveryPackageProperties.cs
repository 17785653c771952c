using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Entities;

public sealed class DeliveryPackageProperties : DataPropertyBlock
{
    public const string Key = "delivery_package_properties";

    public DeliveryPackageProperties(JsonNode properties)
    {
        if (!IsPresentIn(properties)) return;
        var b = properties.GetObject(Key);
        OneUnitDistancePrice = b.GetFloat("one_unit_distance_price", 1);
        HasData = true;
    }

    public float OneUnitDistancePrice { get; init; }

    public static bool IsPresentIn(JsonNode properties) => properties.HasField(Key);
}
