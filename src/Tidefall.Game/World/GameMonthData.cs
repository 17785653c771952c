using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.World;

/// <summary>One month of the calendar; every key is required.</summary>
public sealed class GameMonthData(JsonNode node)
{
    /// <summary>Each entry of the "months" table.</summary>
    public static DataBlockShape Shape { get; } = new("months");

    private static readonly DataKey<string?> NameField = Shape.Text("name", required: true);

    private static readonly DataKey<int> StartDayField = Shape.Whole("start_day", required: true);

    private static readonly DataKey<int> EndDayField = Shape.Whole("end_day", required: true);

    private static readonly DataKey<int> DayTempField = Shape.Whole("day_temp", required: true);

    private static readonly DataKey<int> NightTempField = Shape.Whole("night_temp", required: true);

    private static readonly DataKey<float> RainChanceField = Shape.Number("rain_chance", required: true);

    // Every key is required, so each is read through the check that names a missing one.
    public string Name { get; } = JsonRequired.String(node, NameField.Name);

    public int StartDay { get; } = JsonRequired.Int(node, StartDayField.Name);

    public int EndDay { get; } = JsonRequired.Int(node, EndDayField.Name);

    public int DayTemp { get; } = JsonRequired.Int(node, DayTempField.Name);

    public int NightTemp { get; } = JsonRequired.Int(node, NightTempField.Name);

    public float RainChance { get; } = JsonRequired.Float(node, RainChanceField.Name);
}
