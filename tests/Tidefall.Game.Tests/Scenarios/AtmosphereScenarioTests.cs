using System.Numerics;
using Tidefall.Game.Level;
using Tidefall.Game.PlayerUi.Help;
using Tidefall.Game.World;
using Tidefall.Game.World.Ambience;
using Tidefall.Game.World.Weather;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Timing;

namespace Tidefall.Game.Tests.Scenarios;

/// <summary>The weather, sky and ambience of a new game on the base island, through the real start-up.</summary>
public sealed class AtmosphereScenarioTests : IDisposable
{
    private const float DayEnd = 1199.99f;

    private readonly GameBoot _boot = new();

    public AtmosphereScenarioTests()
    {
        GameClock.Freeze(new DateTime(2030, 6, 1, 12, 0, 0, DateTimeKind.Utc));
        GameRandom.Seed(34);
    }

    public void Dispose()
    {
        _boot.Dispose();
        GameClock.Reset();
    }

    private static GlobalWorldController World => GlobalWorldController.Instance!;

    [Fact]
    public void A_new_game_has_the_morning_sky_a_rain_within_a_day_and_the_shore_sound_at_the_coast()
    {
        _boot.Start();
        var menu = GameBoot.Game.MainMenuController!;
        menu.StartNewGame();
        menu.StartNewGame();
        Assert.True(_boot.Host.StepUntil(() => LevelManager.Instance?.CurrentSceneData?.SceneName == "PlayerBaseIsland" && !World.IsInTransition(), 1200),
            string.Join(" | ", _boot.Errors));
        Assert.Single(_boot.Host.Engine.Objects.FindAll<UiHelpPanel>()).Close();
        _boot.Host.Step(10);
        var level = LevelManager.Instance!;
        var weather = level.FindLevelLogic<WeatherManager>()!;
        var clock = World.TimeController!;
        Assert.Equal(clock.GetDayProgress() * 24f, weather.Sky!.Hour, 2);
        Assert.InRange(weather.Sky.Hour, 10f, 10.5f);
        Assert.NotNull(level.FindLevelLogic<LevelEventsDirector>());

        // Day after day until the month's chance rolls a rain, which then runs its course within that day.
        for (var day = 0; day < 40 && weather.CurrentEvent == null; day++)
        {
            clock.CycleTime = DayEnd;
            _boot.Host.Step(2);
        }
        var rain = Assert.IsType<RainWeatherEvent>(weather.CurrentEvent);
        clock.CycleTime = (rain.StartTime + rain.RiseDuration + rain.FullDuration * 0.5f) * 1200f;
        _boot.Host.Step(2);
        Assert.Equal(WeatherStatus.Starting, rain.Status);
        Assert.True(weather.RainObject!.ActiveInHierarchy);
        Assert.Equal(level.Player!.Position.Y + WeatherManager.RainHeight, weather.RainObject.Transform.Position.Y, 2);
        clock.CycleTime = (rain.EndTime + 0.01f) * 1200f;
        _boot.Host.Step(2);
        Assert.Equal(WeatherStatus.Stopped, rain.Status);
        Assert.False(weather.RainObject.ActiveInHierarchy);
        Assert.True(rain.EndTime < 1f);

        // Inland the forest, on the shore the sea, at the next zone check.
        clock.CycleTime = 600f;
        var ambience = level.AmbientSounds!;
        Assert.True(_boot.Host.StepUntil(() => ambience.Zone != PlayerGlobalSoundZone.None, 400));
        level.Player.Position = new Vector3(0f, 8f, -210f);
        Assert.True(_boot.Host.StepUntil(() => ambience.Zone == PlayerGlobalSoundZone.Beach, 400), $"zone {ambience.Zone}");
        Assert.Empty(_boot.Errors);
    }
}
