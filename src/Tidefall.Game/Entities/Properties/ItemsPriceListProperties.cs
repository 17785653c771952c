using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Entities;

public sealed class ItemsPriceListProperties : DataPropertyBlock
{
    public const string Key = "items_price_list_properties";

    public static DataBlockShape Shape { get; } = new(Key, isOpenTable: true);

    public ItemsPriceListProperties(JsonNode properties)
    {
        if (!IsPresentIn(properties)) return;
        Prices = Shape.BlockIn(properties).ToIntDictionary();
        HasData = true;
    }

    /// <summary>Name to price; empty when the block is absent.</summary>
    public Dictionary<string, int> Prices { get; init; } = [];

    public static bool IsPresentIn(JsonNode properties) => Shape.IsPresentIn(properties);
}
