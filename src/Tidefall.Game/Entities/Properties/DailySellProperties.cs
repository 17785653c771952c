using Tidefall.Game.Core.Helpers;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Entities;

public sealed class DailySellProperties : DataPropertyBlock
{
    public const string Key = "daily_sell_properties";

    public DailySellProperties(JsonNode properties)
    {
        if (!IsPresentIn(properties)) return;
        var b = properties.GetObject(Key);
        MoneyLimit = b.GetIntRange("money_limit", 0, 1);
        CooldownHours = b.GetFloat("cooldown_hours", 0);
        ItemsToSell = [.. b.GetObjectDictionary("items_to_sell").Select(kv => new DailySellEntry(
            kv.Key, kv.Value.GetIntRange("amount", 0, 1), kv.Value.GetFloat("chance", 1), kv.Value.GetInt("soft_price", 0)))];
        ItemsToBuy = [.. b.GetObjectDictionary("items_to_buy").Select(kv => new DailyBuyEntry(
            kv.Key, kv.Value.GetFloat("chance", 1), kv.Value.GetInt("soft_price", 0)))];
        HasData = true;
    }

    public IntRange? MoneyLimit { get; init; }

    public float CooldownHours { get; init; }

    public List<DailySellEntry>? ItemsToSell { get; init; }

    public List<DailyBuyEntry>? ItemsToBuy { get; init; }

    public static bool IsPresentIn(JsonNode properties) => properties.HasField(Key);
}
