namespace Tidefall.Game.Entities;

public sealed record DailyBuyEntry(string Name, float Chance, int SoftPrice);
