/*
 * Reads one distance price through OneValueBlock, which does the presence check and sets HasData.
 */
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Entities.Properties;

public sealed class DeliveryPackageProperties(JsonNode properties) : OneValueBlock<float>(properties, Shape, OneUnitDistancePriceField)
{
    public const string Key = "delivery_package_properties";

    public static DataBlockShape Shape { get; } = new(Key);

    private static readonly DataKey<float> OneUnitDistancePriceField = Shape.Number("one_unit_distance_price", 1);

    /// <summary>
    /// A present block without the key gives 1, but an absent block gives 0, since the fallback is
    /// used only when the block is read.
    /// </summary>
    public float OneUnitDistancePrice => Value;

    public static bool IsPresentIn(JsonNode properties) => Shape.IsPresentIn(properties);
}
