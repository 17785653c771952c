/*
 * Parses the item name and whole-number price of an optional block, and sets HasData only once
 * both are read.
 */
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Entities.Properties;

public sealed class BuyItemsProperties : DataPropertyBlock
{
    public const string Key = "buy_items_properties";

    public static DataBlockShape Shape { get; } = new(Key);

    private static readonly DataKey<string?> ItemToBuyField = Shape.Text("item_to_buy", "");

    private static readonly DataKey<int> PriceField = Shape.Whole("price", 0);

    public BuyItemsProperties(JsonNode properties)
    {
        if (!IsPresentIn(properties)) return;
        var b = Shape.BlockIn(properties);
        ItemToBuy = ItemToBuyField.Read(b);
        Price = PriceField.Read(b);
        HasData = true;
    }

    /// <summary>
    /// The name as read; it is not looked up in an item catalogue here.
    /// </summary>
    public string? ItemToBuy { get; init; }

    /// <summary>
    /// Also 0 when the block is absent, so check HasData before taking 0 as a price.
    /// </summary>
    public int Price { get; init; }

    public static bool IsPresentIn(JsonNode properties) => Shape.IsPresentIn(properties);
}
