using Tidefall.Game.Core;

namespace Tidefall.Game.Entities;

public sealed record DailySellEntry(string Name, IntRange Amount, float Chance, int SoftPrice);
