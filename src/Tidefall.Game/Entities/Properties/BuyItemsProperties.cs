using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Entities;

public sealed class BuyItemsProperties : DataPropertyBlock
{
    public const string Key = "buy_items_properties";

    public BuyItemsProperties(JsonNode properties)
    {
        if (!IsPresentIn(properties)) return;
        var b = properties.GetObject(Key);
        ItemToBuy = b.GetString("item_to_buy", "");
        Price = b.GetInt("price", 0);
        HasData = true;
    }

    public string? ItemToBuy { get; init; }

    public int Price { get; init; }

    public static bool IsPresentIn(JsonNode properties) => properties.HasField(Key);
}
