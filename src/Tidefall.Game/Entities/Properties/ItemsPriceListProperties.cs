/*
 * Reads item prices through PriceListBlock; the shape is an open table because its keys are names,
 * not fixed fields.
 */
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Entities.Properties;

public sealed class ItemsPriceListProperties(JsonNode properties) : PriceListBlock(properties, Shape)
{
    public const string Key = "items_price_list_properties";

    public static DataBlockShape Shape { get; } = new(Key, isOpenTable: true);

    public static bool IsPresentIn(JsonNode properties) => Shape.IsPresentIn(properties);
}
