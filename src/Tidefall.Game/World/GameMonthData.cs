using Tidefall.Game.Core.Json;

namespace Tidefall.Game.World;

/// <summary>One month of the calendar; every key is required.</summary>
public sealed class GameMonthData(JsonNode node)
{
    public string Name { get; } = JsonRequired.String(node, "name");

    public int StartDay { get; } = JsonRequired.Int(node, "start_day");

    public int EndDay { get; } = JsonRequired.Int(node, "end_day");

    public int DayTemp { get; } = JsonRequired.Int(node, "day_temp");

    public int NightTemp { get; } = JsonRequired.Int(node, "night_temp");

    public float RainChance { get; } = JsonRequired.Float(node, "rain_chance");
}
