using System.Numerics;
using Tidefall.Game.Context;
using Tidefall.Game.Creatures.Lifeforms;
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

    /// <summary>
    /// The director's enemy operations, which nothing calls yet: the threat the player poses, the size of a group for
    /// the hour, and groups placed on the terrain ahead of him, no more while three are out, let go once dead and left.
    /// </summary>
    [Fact]
    public void The_director_weighs_the_players_threat_sizes_groups_and_places_them_on_the_terrain_ahead_of_him()
    {
        _boot.StartNewGame();
        Assert.Single(_boot.Host.Engine.Objects.FindAll<UiHelpPanel>()).Close();
        _boot.Host.Step(2);
        var director = LevelManager.Instance!.FindLevelLogic<LevelEventsDirector>()!;
        var player = World.PlayerEntity!;
        player.Inventory.PlayerInventory.AddItemOrDrop(GameContext.Current.Catalogue.Items.GetItem("m16"), 1);
        player.Inventory.PlayerInventory.AddItemOrDrop(GameContext.Current.Catalogue.Items.GetItem("svd"), 1);
        Assert.Equal(0, director.GetThreatScore());
        player.Experience.RaiseToLevel(4);
        // The rifles' 13, and 5 to 9 more standing in the open.
        Assert.InRange(director.GetThreatScore(), 13, 22);

        var clock = World.TimeController!;
        clock.CycleTime = 600f;
        Assert.Equal(6, director.GetGroupSize());
        clock.CycleTime = 60f;
        var sizes = Enumerable.Range(0, 400).Select(_ => director.GetGroupSize()).ToHashSet();
        Assert.Equal([5, 8], sizes.Order());

        var enemies = director.EnemyManager!;
        var view = Assert.IsType<Tidefall.Game.Player.View.PlayerViewController>(LevelManager.Instance.PlayerView);
        enemies.RequestSpawn(BasicLifeFormType.Wolf, 3);
        Assert.True(_boot.Host.StepUntil(() => enemies.PendingCount == 0, 200));
        Assert.NotEmpty(enemies.Groups);
        foreach (var group in enemies.Groups)
        {
            var flat = new Vector2(group.Position.X - view.Transform.Position.X, group.Position.Z - view.Transform.Position.Z).Length();
            Assert.InRange(flat, 49f, 151f);
            Assert.Equal(Tidefall.Host.Landscape.Terrain.ActiveIn(_boot.Host.Engine)!.SampleHeight(group.Position), group.Position.Y, 1);
            Assert.Equal(BasicLifeFormType.Wolf, group.LifeFormType);
        }
        Assert.Equal(3, enemies.Groups.Count);
        enemies.RequestSpawn(BasicLifeFormType.Wolf, 1);
        Assert.Equal(0, enemies.PendingCount);

        // A group whose wolf died is let go once its carcass is left behind with the cluster.
        var first = enemies.Groups[0];
        Assert.True(_boot.Host.StepUntil(() => first.Creature != null, 10 * 60), "the first group's wolf never came");
        first.Creature!.Kill();
        LevelManager.Instance.Player!.Position = new Vector3(-120, 7, 60);
        Assert.True(_boot.Host.StepUntil(() => !enemies.Groups.Contains(first), 10 * 60), "the dead group was kept");
        Assert.Equal(2, enemies.Groups.Count);
        Assert.Empty(_boot.Errors);
    }
}
