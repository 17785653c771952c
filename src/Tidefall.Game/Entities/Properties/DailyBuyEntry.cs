/*
 * Holds one items_to_buy row of DailySellProperties, keyed there by Name.
 */
namespace Tidefall.Game.Entities.Properties;

public sealed record DailyBuyEntry(string Name, float Chance, int SoftPrice);
