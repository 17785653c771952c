using System.Numerics;
using Tidefall.Game.Frontend.Analytics;
using Tidefall.Game.Level;
using Tidefall.Game.PlayerUi.Help;
using Tidefall.Game.Saving;
using Tidefall.Game.World;
using Tidefall.Host.Timing;

namespace Tidefall.Game.Tests.Scenarios;

/// <summary>The way into a game through the real start-up: a new game, a trip to the big island, and a continue.</summary>
public sealed class WorldScenarioTests : IDisposable
{
    private static readonly DateTime Start = new(2030, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly GameBoot _boot = new();

    public WorldScenarioTests() => GameClock.Freeze(Start);

    public void Dispose()
    {
        _boot.Dispose();
        GameClock.Reset();
    }

    private static GlobalWorldController World => GlobalWorldController.Instance!;

    private void StepUntilLevel(string scene) =>
        Assert.True(_boot.Host.StepUntil(() => LevelManager.Instance?.CurrentSceneData?.SceneName == scene && !World.IsInTransition(), 1200),
            $"{scene} did not load: " + string.Join(" | ", _boot.Errors));

    /// <summary>The pose on the ground: the player view stands on the terrain where it lies above an authored point.</summary>
    private void AssertPose(Vector3 position, float yaw)
    {
        var player = World.PlayerEntity!;
        Assert.Equal((position.X, position.Z), (player.LocalPosition.X, player.LocalPosition.Z));
        var ground = Tidefall.Host.Landscape.Terrain.Active!.SampleHeight(position);
        Assert.InRange(player.LocalPosition.Y, position.Y - 0.01f, MathF.Max(position.Y, ground) + 0.3f);
        Assert.Equal(yaw, player.LocalRotation.Y, 2);
        Assert.Equal(player.LocalPosition, LevelManager.Instance!.Player!.Position);
    }

    private static readonly Vector3 Ashore = new(-60, 7, -100);

    [Fact]
    public void A_new_game_reaches_the_base_island_travels_to_the_big_island_and_continues_there_after_the_time_offline()
    {
        _boot.Start();
        var menu = GameBoot.Game.MainMenuController!;
        menu.StartNewGame();
        menu.StartNewGame();
        StepUntilLevel("PlayerBaseIsland");
        AssertPose(new Vector3(0, 6, -20), 90);
        var clock = World.TimeController!;
        Assert.Equal(118, clock.DayOfYear);
        Assert.InRange(clock.CycleTime, 500f, 520f);
        Assert.Single(_boot.Host.Engine.Objects.FindAll<UiHelpPanel>()).Close();
        Assert.Null(menu.MenuPanel);

        // The trip saves at the origin, leaves, and holds the clock until the big island has loaded.
        var big = World.Places!.FindPlace("PlayerBigIsland")!;
        // On foot (the map's boat trips end on the water beside the jetty), to dry ground that a Continue keeps.
        World.RequestTravel(big, Ashore, new Vector3(0, 45, 0), null);
        _boot.Host.Step();
        Assert.True(World.IsInTransition());
        var held = clock.CycleTime;
        Assert.Equal("PlayerBaseIsland", GameBoot.Game.SaveLoadManager!.GetWorldSaveModel().GameWorldSaveModel!.PlayerScene);
        _boot.Host.Step(3);
        Assert.Equal(held, clock.CycleTime);
        StepUntilLevel("PlayerBigIsland");
        AssertPose(Ashore, 45);

        // Closing the window saves the game as it stands.
        GameBoot.Game.OnApplicationQuit();
        Assert.Contains("\"PlayerScene\":\"PlayerBigIsland\"", SaveFilesStorage.GetInstance().Read("WorldData_0", SaveSecrets.SavePassword), StringComparison.Ordinal);

        // Back to the menu and, ten minutes later, into the same game on the same data.
        menu.ReturnToMainMenu();
        Assert.False(World.IsBuilt);
        var leftAt = clock.CycleTime;
        Assert.True(_boot.Host.StepUntil(() => menu.MainMenuLoaded && !menu.IsBusy && menu.MenuPanel != null, 600));
        GameClock.Freeze(Start.AddMinutes(10));
        menu.ContinueGame();
        StepUntilLevel("PlayerBigIsland");
        AssertPose(Ashore, 45);
        Assert.Equal(118, World.TimeController!.DayOfYear);
        // The ten minutes away and nothing more: the clock stands still while the level loads.
        Assert.Equal(leftAt + 600, World.TimeController.CycleTime, 0.01f);
        Assert.Empty(_boot.Host.Engine.Objects.FindAll<UiHelpPanel>());
        Assert.Empty(_boot.Errors);
        Assert.Single(File.ReadAllLines(Path.Combine(_boot.Host.DataDirectory, LocalEventLog.FileName)), l => l.Contains($"\"event\":\"{AnalyticsEvents.NewGameStarted}\"", StringComparison.Ordinal));
    }

    [Fact]
    public void Continuing_a_damaged_slot_keeps_the_file_and_the_menu_and_builds_no_world()
    {
        _boot.Start();
        var store = SaveFilesStorage.GetInstance();
        store.WriteSync("WorldData_0", "{\"game_name\":\"mine\"}", "0therPw1");
        var bytes = File.ReadAllBytes(store.GetFilePath("WorldData_0"));
        var menu = GameBoot.Game.MainMenuController!;
        var loader = GameBoot.Game.DisplayManager!.Loader!;
        Assert.True(_boot.Host.StepUntil(() => !loader.IsVisible, 400));
        menu.ContinueGame();
        Assert.True(_boot.Host.StepUntil(() => !menu.IsBusy, 200));
        Assert.False(World.IsBuilt);
        Assert.NotNull(menu.MenuPanel);
        Assert.Equal("MainMenuScene", _boot.Host.Engine.Scenes.ActiveScene);
        Assert.Equal(bytes, File.ReadAllBytes(store.GetFilePath("WorldData_0")));
        Assert.Contains(_boot.Errors, e => e.Contains("cannot be read and is kept as it is; the game does not start", StringComparison.Ordinal));
        Assert.False(loader.IsVisible);
    }
}
