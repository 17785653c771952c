/*
 * Holds one items_to_sell row of DailySellProperties; unlike DailyBuyEntry, it carries an amount
 * range.
 */
using Tidefall.Game.Core.Helpers;

namespace Tidefall.Game.Entities.Properties;

public sealed record DailySellEntry(string Name, IntRange Amount, float Chance, int SoftPrice);
