using Tidefall.Game.Core.Json;

namespace Tidefall.Game.World;

/// <summary>The calendar configuration of "WorldTimeData.json".</summary>
public sealed class GameWorldTimeData(JsonNode node)
{
    public int DaysInYear { get; } = node.GetInt("days_in_year", 0);

    /// <summary>The months in file order; the field names are not used.</summary>
    public List<GameMonthData> Months { get; } = [.. node.GetObject("months").Children.Select(m => new GameMonthData(m))];

    public float StartGameCycleTime { get; } = node.GetFloat("start_game_cycle_time", 500);

    public int StartGameDay { get; } = node.GetInt("StartGameDay", 118);

    public float CommonGameCycleTime { get; } = node.GetFloat("common_game_cycle_time", 1200);
}
