/*
 * Parses an optional block that maps names to whole-number prices, straight from the JSON node and
 * without a DataBlockShape.
 */
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Entities;

public sealed class ConversionPriceListProperties : DataPropertyBlock
{
    public const string Key = "conversion_price_list_properties";

    public ConversionPriceListProperties(JsonNode properties)
    {
        if (!IsPresentIn(properties)) return;
        Prices = properties.GetObject(Key).ToIntDictionary();
        // Set for a present but empty table too, so it does not promise any price.
        HasData = true;
    }

    /// <summary>Name to price; empty when the block is absent.</summary>
    public Dictionary<string, int> Prices { get; init; } = [];

    public static bool IsPresentIn(JsonNode properties) => properties.HasField(Key);
}
