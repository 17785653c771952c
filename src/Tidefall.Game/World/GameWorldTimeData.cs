/*
 * Turns one parsed JSON object into calendar settings: static keys declared on a shared shape name
 * the fields, and property initialisers read them once, during construction.
 */
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.World;

/// <summary>The calendar configuration of "WorldTimeData.json".</summary>
public sealed class GameWorldTimeData(JsonNode node)
{
    /// <summary>
    /// Static initialisers run in textual order, so this must stay above the keys declared on it,
    /// or they would find it null.
    /// </summary>
    public static DataBlockShape Shape { get; } = new(DataBlockShape.EntryLevel);

    private static readonly DataKey<int> DaysInYearField = Shape.Whole("days_in_year", 0);

    /// <summary>
    /// Only this key's name is used for reading; Months builds its list from the object's children.
    /// </summary>
    private static readonly DataKey<JsonNode> MonthsField = Shape.Entries(GameMonthData.Shape);

    private static readonly DataKey<float> StartGameCycleTimeField = Shape.Number("start_game_cycle_time", 500);

    /// <summary>
    /// Spelled unlike the snake-case keys around it; renaming it changes which field is read.
    /// </summary>
    private static readonly DataKey<int> StartGameDayField = Shape.Whole("StartGameDay", 118);

    private static readonly DataKey<float> CommonGameCycleTimeField = Shape.Number("common_game_cycle_time", 1200);

    public int DaysInYear { get; } = DaysInYearField.Read(node);

    /// <summary>The months in file order; the field names are not used.</summary>
    public List<GameMonthData> Months { get; } = [.. node.GetObject(MonthsField.Name).Children.Select(m => new GameMonthData(m))];

    public float StartGameCycleTime { get; } = StartGameCycleTimeField.Read(node);

    public int StartGameDay { get; } = StartGameDayField.Read(node);

    public float CommonGameCycleTime { get; } = CommonGameCycleTimeField.Read(node);
}
