/*
 * Exposes the single number garbage_price_per_unit by handing Shape and its key to the base class,
 * whose Value the property returns.
 */
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Entities.Properties;

public sealed class TrashFactoryProperties(JsonNode properties) : OneValueBlock<float>(properties, Shape, GarbagePricePerUnitField)
{
    public const string Key = "trash_factory_properties";

    public static DataBlockShape Shape { get; } = new(Key);

    /// <summary>
    /// Built from Shape, so it must follow it: static initialisers run in textual order.
    /// </summary>
    private static readonly DataKey<float> GarbagePricePerUnitField = Shape.Number("garbage_price_per_unit", 0);

    public float GarbagePricePerUnit => Value;

    public static bool IsPresentIn(JsonNode properties) => Shape.IsPresentIn(properties);
}
