/*
 * Parses an optional daily trade block: a money limit, a cooldown in hours and two tables of
 * goods. The constructor finds the block through Shape, reads each declared field and turns every
 * table row into a DailySellEntry or DailyBuyEntry. The row name becomes the entry name, and the
 * row's own fields are read by literal key, without being declared in Shape.
 */
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Helpers;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Entities.Properties;

public sealed class DailySellProperties : DataPropertyBlock
{
    public const string Key = "daily_sell_properties";

    public static DataBlockShape Shape { get; } = new(Key);

    private static readonly DataKey<IntRange> MoneyLimitField =
        Shape.Declare("money_limit", DataKeyKind.Range, false, static (n, k) => n.GetIntRange(k, 0, 1));

    private static readonly DataKey<float> CooldownHoursField = Shape.Number("cooldown_hours", 0);

    private static readonly DataKey<Dictionary<string, JsonNode>> ItemsToSellField =
        Shape.Declare("items_to_sell", DataKeyKind.Table, false, static (n, k) => n.GetObjectDictionary(k));

    private static readonly DataKey<Dictionary<string, JsonNode>> ItemsToBuyField =
        Shape.Declare("items_to_buy", DataKeyKind.Table, false, static (n, k) => n.GetObjectDictionary(k));

    public DailySellProperties(JsonNode properties)
    {
        if (!IsPresentIn(properties)) return;
        var b = Shape.BlockIn(properties);
        MoneyLimit = MoneyLimitField.Read(b);
        CooldownHours = CooldownHoursField.Read(b);
        // A missing chance falls back to 1 and a missing soft_price to 0: a row that holds only an
        // amount gives Chance 1 and SoftPrice 0.
        ItemsToSell = [.. ItemsToSellField.Read(b).Select(kv => new DailySellEntry(
            kv.Key, kv.Value.GetIntRange("amount", 0, 1), kv.Value.GetFloat("chance", 1), kv.Value.GetInt("soft_price", 0)))];
        ItemsToBuy = [.. ItemsToBuyField.Read(b).Select(kv => new DailyBuyEntry(
            kv.Key, kv.Value.GetFloat("chance", 1), kv.Value.GetInt("soft_price", 0)))];
        HasData = true;
    }

    public IntRange? MoneyLimit { get; init; }

    public float CooldownHours { get; init; }

    /// <summary>
    /// Null when the block is absent, not empty; the same goes for ItemsToBuy and MoneyLimit.
    /// </summary>
    public List<DailySellEntry>? ItemsToSell { get; init; }

    public List<DailyBuyEntry>? ItemsToBuy { get; init; }

    public static bool IsPresentIn(JsonNode properties) => Shape.IsPresentIn(properties);
}
