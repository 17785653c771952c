/*
 * Tests the daily rain roll, the course of a rain, its effect on sky, sound and particles, and the
 * sky's link to the clock. Time is driven by hand: day progress is a fraction of a day, written as
 * minutes over 1440, and a second argument gives the step in seconds. Clock loads a calendar and
 * builds the time controller, Manager builds the weather manager with its sky and rain template,
 * and Rain makes an event of fixed length. Tests that depend on the calendar call Clock first.
 */
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Core.Json;
using Tidefall.Game.World;
using Tidefall.Game.World.Time;
using Tidefall.Game.World.Weather;
using Tidefall.Host.Logging;
using Tidefall.Host.Objects;
using Tidefall.Host.Rendering.Scenery;
using Tidefall.Host.Testing;

namespace Tidefall.Game.Tests.World.Weather;

public sealed class WeatherTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Create();
    private readonly FakeSoundChannels _sounds = new();
    private GameTimeController? _clock;

    public void Dispose()
    {
        _host.Dispose();
        // The catalogue, asset paths and similar static state outlive the host, so they are reset
        // for the next test.
        Tidefall.Host.StaticReset.ResetAll();
    }

    private GameTimeController Clock(int rainChance)
    {
        // A single month spans days 0 to 365, so the same rain chance holds on whichever day the
        // calendar shows.
        DataFixture.OpenEmpty().GameWorldTimeData = new GameWorldTimeData(JsonNode.Parse($$"""
            { "days_in_year": 365, "start_game_cycle_time": 500, "StartGameDay": 118,
              "months": { "all": { "name": "All", "start_day": 0, "end_day": 365, "day_temp": 20, "night_temp": 10, "rain_chance": {{rainChance}} } } }
            """));
        _clock = new SceneObject(_host.Engine, "Clock").AddComponent<GameTimeController>();
        _clock.Init();
        _clock.UpdateCalendar();
        return _clock;
    }

    /// <summary>
    /// Sky, asset path, template and sound recorder are all in place before Init, which sets up the
    /// rain object. The template is registered without the templates/ prefix that the asset path
    /// carries.
    /// </summary>
    private WeatherManager Manager(bool withSky = true)
    {
        if (withSky) new SceneObject(_host.Engine, "Sky").AddComponent<Sky>();
        AssetResourcesManager.Paths[WeatherManager.RainPrefab] = "templates/world/Rain";
        _host.Engine.Templates.Register("world/Rain",
            File.ReadAllText(Path.Combine(DataFixture.RepoRoot, "content", "templates", "world", "Rain.json")));
        var manager = new SceneObject(_host.Engine, "LevelScripts").AddComponent<WeatherManager>();
        manager.Sounds = _sounds;
        _host.Step();
        manager.Init();
        return manager;
    }

    /// <summary>
    /// The numbers are minutes of rise, hold and fall. They add up to 180, or 0.125 of a day, so a
    /// start at 0.5 ends at 0.625. The manager may be null where only the intensity or end time is
    /// read.
    /// </summary>
    private static RainWeatherEvent Rain(WeatherManager? manager, float start = 0.5f)
    {
        var rain = new RainWeatherEvent();
        rain.Setup(manager, start, 30, 120, 30);
        return rain;
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(100, 20)]
    public void A_month_without_rain_never_rains_and_a_month_of_rain_rains_every_day_within_the_day(int chance, int rainyDays)
    {
        Clock(chance);
        var manager = Manager();
        var rains = 0;
        for (var day = 0; day < 20; day++)
        {
            manager.OnNewDay();
            if (manager.CurrentEvent is not RainWeatherEvent rain) continue;
            rains++;
            Assert.InRange(rain.StartTime, 0.1f, 0.6f);
            // A rain must end before the day does, even when it starts at the latest allowed time.
            Assert.True(rain.EndTime < 1f);
            // Stopping the rain and updating the manager clears the event, so a day without a roll
            // cannot count yesterday's rain again.
            manager.CurrentEvent.Stop();
            manager.Update(0f);
        }
        Assert.Equal(rainyDays, rains);
    }

    /// <summary>
    /// Fifteen minutes into the 30-minute rise gives 15 / 30 = 0.5. The fall begins at minute 150,
    /// so minute 165 gives 0.5 again, and 149.9 checks the last of the hold.
    /// </summary>
    [Theory]
    [InlineData(0.49f, 0f)]
    [InlineData(0.5f + 15f / 1440f, 0.5f)]
    [InlineData(0.5f + 30f / 1440f, 1f)]
    [InlineData(0.5f + 100f / 1440f, 1f)]
    [InlineData(0.5f + 149.9f / 1440f, 1f)]
    [InlineData(0.5f + 165f / 1440f, 0.5f)]
    [InlineData(0.5f + 180f / 1440f, 0f)]
    public void The_intensity_rises_holds_and_falls(float dayProgress, float intensity)
    {
        var rain = Rain(null);
        // The raw value may drop below zero outside the window, so it is clamped before comparing.
        Assert.Equal(intensity, Math.Max(0f, rain.GetIntensity(dayProgress)), 3);
        Assert.Equal(0.5f + 180f / 1440f, rain.EndTime, 5);
    }

    [Fact]
    public void A_rain_begins_inside_its_window_and_stops_after_it_taking_its_sound_and_particles_along()
    {
        var manager = Manager();
        var rain = Rain(manager);
        manager.SetWeatherEvent(rain);
        rain.Tick(0.4f, 0.1f);
        Assert.Equal((WeatherStatus.None, false), (rain.Status, manager.RainObject!.ActiveSelf));
        // An hour in, the rain is at full strength, yet its status is still Starting.
        rain.Tick(0.5f + 60f / 1440f, 0.1f);
        Assert.Equal((WeatherStatus.Starting, true), (rain.Status, manager.RainObject.ActiveSelf));
        Assert.Equal(0.4f * manager.DayLightIntens, manager.Sky!.DayLightIntensity, 3);
        Assert.Equal(0.9f, manager.Sky.GetCloudParameter(SkyCloudParameter.Darkness), 3);
        Assert.Contains("PlayAtmosphere rain_looped 0", _sounds.Calls);
        // 0.9 lies past the end at 0.625, so this single tick has to stop the rain and its sound
        // and hide the particles.
        rain.Tick(0.9f, 0.1f);
        Assert.Equal((WeatherStatus.Stopped, false), (rain.Status, manager.RainObject.ActiveSelf));
        Assert.Equal("StopAtmosphere rain_looped 0", _sounds.Calls[^1]);
        manager.Update(0f);
        Assert.Null(manager.CurrentEvent);
    }

    [Theory]
    [InlineData(1f, 4.9f, 0)]
    [InlineData(1f, 5.1f, 1)]
    [InlineData(0.98f, 60f, 0)]
    public void Lightning_comes_only_at_full_rain_first_five_seconds_in(float intensity, float seconds, int flashes)
    {
        var manager = Manager();
        var rain = Rain(manager);
        rain.Begin();
        // The half-step margin keeps rounding in the summed float from adding a step: 4.9 seconds
        // gives 49 steps and 5.1 gives 51, one on either side of the five-second mark.
        for (var t = 0f; t < seconds - 0.05f; t += 0.1f) rain.ApplyIntensity(intensity, 0.1f);
        Assert.Equal(flashes, rain.FlashCount);
        // After the flash the timer holds a new and longer wait, not the five seconds that led to
        // the first one.
        if (flashes > 0) Assert.InRange(rain.LightningTimer, 9.8f, 30f);
    }

    [Fact]
    public void A_flash_lights_the_sky_then_restores_it_and_thunders()
    {
        var manager = Manager();
        var rain = Rain(manager);
        rain.Begin();
        // 52 steps of 0.1 are 5.2 seconds, just enough to set off the first flash. The flash
        // itself plays out over the host's steps, so the brightness read next is still the dimmed
        // one.
        for (var i = 0; i < 52; i++) rain.ApplyIntensity(1f, 0.1f);
        var dimmed = manager.Sky!.DayLightIntensity;
        _host.Step(3);
        Assert.True(manager.Sky.DayLightIntensity > dimmed);
        _host.Step(120);
        Assert.Equal(dimmed, manager.Sky.DayLightIntensity, 3);
        Assert.Matches("PlayAtmosphereFx thunder_(far|near)", _sounds.Calls[^1]);
    }

    [Fact]
    public void A_roll_while_a_rain_runs_stops_the_running_one_first()
    {
        var manager = Manager();
        var running = Rain(manager, 0.2f);
        manager.SetWeatherEvent(running);
        // 0.25 is 72 minutes after the start at 0.2, so the first rain is truly running when the
        // second is set. The second is never ticked, which is why the particles stay off.
        running.Tick(0.25f, 0.1f);
        var next = Rain(manager, 0.3f);
        manager.SetWeatherEvent(next);
        Assert.Equal(WeatherStatus.Stopped, running.Status);
        Assert.Same(next, manager.CurrentEvent);
        Assert.False(manager.RainObject!.ActiveSelf);
        Assert.Equal("StopAtmosphere rain_looped 0", _sounds.Calls[^1]);
    }

    [Fact]
    public void A_level_without_a_sky_logs_and_stays_inert()
    {
        var errors = new List<string>();
        Log.MessageReceived += OnLog;
        try
        {
            var manager = Manager(withSky: false);
            manager.Update(1f);
            Assert.Null(manager.RainObject);
        }
        finally
        {
            // The log event is static, so a handler left on it would go on collecting after this
            // test.
            Log.MessageReceived -= OnLog;
        }
        Assert.Contains(WeatherManager.SkyNotFoundMessage, errors);
        void OnLog(string message, string _, LogType type)
        {
            if (type == LogType.Error) errors.Add(message);
        }
    }

    /// <summary>
    /// Fifty units of cycle time make an hour: 500 / 50 = 10 and 1140 / 50 = 22.8.
    /// </summary>
    [Theory]
    [InlineData(500f, 10f)]
    [InlineData(0f, 0f)]
    [InlineData(1140f, 22.8f)]
    public void The_sky_follows_the_clock(float cycleTime, float hour)
    {
        var clock = Clock(0);
        new SceneObject(_host.Engine, "Sky").AddComponent<Sky>();
        var controller = new SceneObject(_host.Engine, "Scripts").AddComponent<SkyTimeChangeController>();
        _host.Step();
        controller.Init();
        clock.CycleTime = cycleTime;
        controller.Update(0f);
        Assert.Equal(hour, controller.Sky!.Hour, 3);
        Assert.Equal(controller.Sky.SkyColor, controller.GetFogColor());
    }
}
