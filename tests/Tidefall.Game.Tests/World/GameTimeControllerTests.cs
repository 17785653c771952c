/*
 * Tests the game clock and the air temperature that is derived from it. The constructor loads a
 * small calendar and then initialises a clock from it; the tests set a day and cycle time with At
 * and advance by ticks, skipped hours or a restored save. A day is 1200 cycle units, so one hour
 * is 50. Month and temperature values belong to the calendar and are refreshed by UpdateCalendar,
 * which a test calls after At before it reads them.
 */
using Tidefall.Game.Core.Json;
using Tidefall.Game.World;
using Tidefall.Game.World.Time;
using Tidefall.Host.Objects;
using Tidefall.Host.Testing;

namespace Tidefall.Game.Tests.World;

public sealed class GameTimeControllerTests : IDisposable
{
    /// <summary>
    /// Month ranges include both end days and together cover 0 to 365. Winter comes last although
    /// it starts at day 0, so a lookup cannot rely on the months being sorted.
    /// </summary>
    private const string Calendar = """
        { "days_in_year": 365, "start_game_cycle_time": 500, "StartGameDay": 118,
          "months": {
            "spring": { "name": "May", "start_day": 100, "end_day": 130, "day_temp": 20, "night_temp": 10, "rain_chance": 30 },
            "rest": { "name": "Rest", "start_day": 131, "end_day": 365, "day_temp": 25, "night_temp": 15, "rain_chance": 10 },
            "winter": { "name": "Winter", "start_day": 0, "end_day": 99, "day_temp": 0, "night_temp": -5, "rain_chance": 5 } } }
        """;

    private readonly HeadlessHost _host = HeadlessHost.Create();
    private readonly GameTimeController _clock;

    /// <summary>
    /// The time data must be in place before Init, which takes the start day 118 and cycle time 500
    /// from it.
    /// </summary>
    public GameTimeControllerTests()
    {
        DataFixture.OpenEmpty().GameWorldTimeData = new GameWorldTimeData(JsonNode.Parse(Calendar));
        _clock = new SceneObject(_host.Engine, "Root").AddComponent<GameTimeController>();
        _clock.Init();
    }

    public void Dispose()
    {
        _host.Dispose();
        Tidefall.Host.StaticReset.ResetAll();
    }

    /// <summary>
    /// Sets the two values alone; the month and the temperatures stay as they were until
    /// UpdateCalendar runs.
    /// </summary>
    private void At(int day, float cycle)
    {
        _clock.DayOfYear = day;
        _clock.CycleTime = cycle;
    }

    /// <summary>
    /// The first clock comes from the constructor. The second is gone after a host step, and
    /// Instance still points to the first.
    /// </summary>
    [Fact]
    public void Init_takes_the_start_values_and_a_second_clock_logs_and_goes()
    {
        Assert.Equal((118, 500f, 365), (_clock.DayOfYear, _clock.CycleTime, _clock.DaysInYear));
        var second = new SceneObject(_host.Engine, "Other").AddComponent<GameTimeController>();
        _host.Step();
        Assert.False(second.IsAlive);
        Assert.Same(_clock, GameTimeController.Instance);
    }

    /// <summary>
    /// The day rolls when the cycle goes above 1200, so exactly 1200 still reads as hour 24. 1199.9
    /// + 0.2 leaves 0.1 on the next day. Day 364 goes to 365, and 365 goes to 0. For the minutes,
    /// 475.1 / 50 = 9.502 hours, which is 9:30.
    /// </summary>
    [Theory]
    [InlineData(120, 600f, 0f, 120, 600f, 12, 0)]
    [InlineData(120, 1199.9f, 0.2f, 121, 0.1f, 0, 0)]
    [InlineData(120, 1200f, 0f, 120, 1200f, 24, 0)]
    [InlineData(364, 1199.9f, 0.2f, 365, 0.1f, 0, 0)]
    [InlineData(365, 1199.9f, 0.2f, 0, 0.1f, 0, 0)]
    [InlineData(120, 475f, 0.1f, 120, 475.1f, 9, 30)]
    public void Tick_rolls_at_most_one_day_once_the_cycle_is_exceeded_and_counts_the_day_up_to_the_year_length(
        int day, float cycle, float dt, int endDay, float endCycle, int hour, int minute)
    {
        At(day, cycle);
        _clock.Tick(dt);
        Assert.Equal(endDay, _clock.DayOfYear);
        // Compared to three decimals, because subtracting 1200 from a float sum does not give
        // exactly 0.1.
        Assert.Equal(endCycle, _clock.CycleTime, 3);
        Assert.Equal((hour, minute), (_clock.Hour, _clock.Minute));
    }

    /// <summary>
    /// Day 364 at 23:00 is cycle 1150; two hours add 100, giving 1250, so 50 remains and the day is
    /// 365 modulo 365 = 0. Unlike in Tick, day 365 is not reached here. Skipping 36 hours from
    /// midnight adds 1800: one day and 600 left.
    /// </summary>
    [Theory]
    [InlineData(364, 23f, 2f, 0, 50f)]
    [InlineData(120, 10f, 24f, 121, 500f)]
    [InlineData(120, 0f, 36f, 121, 600f)]
    public void SkipHours_wraps_the_day_modulo_the_year(int day, float hour, float hours, int endDay, float endCycle)
    {
        At(day, hour * 50f);
        _clock.SkipHours(hours);
        Assert.Equal(endDay, _clock.DayOfYear);
        Assert.Equal(endCycle, _clock.CycleTime, 1);
    }

    /// <summary>
    /// Offline time counts one cycle unit per second: 450 + 1800 = 2250, which is one day and 1050.
    /// Day 123 is the 24th of a month starting at day 100, since the first day counts as 1. The new
    /// day event is raised once, for the one midnight passed.
    /// </summary>
    [Fact]
    public void A_restored_save_runs_forward_by_the_offline_seconds_and_updates_the_calendar()
    {
        var save = new GameSaveModel("""{ "PlayerSaveModel": { "CurrentGameDay": 122, "CurrentCycleTime": 450 }, "AllScenesSaveModel": { "ScenesData": {} }, "GameWorldSaveModel": {} }""");
        var raised = 0;
        _clock.OnNewDayStartAction += () => raised++;
        _clock.RestoreFromSave(save, 1800);
        Assert.Equal((123, 1050f), (_clock.DayOfYear, _clock.CycleTime));
        Assert.Equal(("May", 24, 1), (_clock.MonthName, _clock.DayOfMonth, raised));
    }

    [Fact]
    public void The_calendar_gives_the_month_of_the_day_of_year()
    {
        At(100, 0);
        _clock.UpdateCalendar();
        Assert.Equal(("May", 1, 20f, 10f), (_clock.MonthName, _clock.DayOfMonth, _clock.DayTemperature, _clock.NightTemperature));
    }

    /// <summary>
    /// May has 10 at night and 20 by day. Cycle 360 is 0.6 of the way to midday, so 10 + 0.6 * 10 =
    /// 16. A new WorldTemperature takes its value on the first tick, without waiting for the
    /// refresh interval.
    /// </summary>
    [Theory]
    [InlineData(600f, 20)]
    [InlineData(300f, 15)]
    [InlineData(360f, 16)]
    [InlineData(0f, 10)]
    public void Temperature_runs_linearly_from_the_night_value_at_midnight_to_the_day_value_at_midday(float cycle, int temperature)
    {
        At(110, cycle);
        _clock.UpdateCalendar();
        var air = new WorldTemperature(_clock);
        air.Tick(0.1f);
        Assert.Equal(temperature, air.GetTemperature());
    }

    /// <summary>
    /// After the first reading, 2.8 s is too short for a refresh and the noon value stays, although
    /// the clock already says midnight. Another 0.3 s makes 3.1 s, and the night value appears.
    /// </summary>
    [Fact]
    public void Temperature_refreshes_at_most_every_3_seconds()
    {
        At(110, 600);
        _clock.UpdateCalendar();
        var air = new WorldTemperature(_clock);
        air.Tick(0.1f);
        _clock.CycleTime = 0;
        air.Tick(2.8f);
        Assert.Equal(20, air.GetTemperature());
        air.Tick(0.3f);
        Assert.Equal(10, air.GetTemperature());
    }
}
