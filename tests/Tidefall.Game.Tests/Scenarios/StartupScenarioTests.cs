/*
 * Runs the game's start-up through GameBoot and checks what it leaves behind: the manager tree,
 * the singletons, the active scene and the logged order of steps. Other tests start from that
 * finished state and look at the order of work within a frame, the refusal of a second GameManager
 * and the point from which GameContext can give its settings manager. The last one withholds the
 * configuration archive and expects start-up to stop. GameBoot.Game and the Instance properties
 * are static, so a boot has to be disposed before the next test builds its own.
 */
using Tidefall.Game.Context;
using Tidefall.Game.Core;
using Tidefall.Game.Core.Settings;
using Tidefall.Game.Core.Sound;
using Tidefall.Game.Core.Startup;
using Tidefall.Game.Items.Slots;
using Tidefall.Game.PlayerUi;
using Tidefall.Game.Saving;
using Tidefall.Game.Ui;
using Tidefall.Game.World;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Tests.Scenarios;

public sealed class StartupScenarioTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one gets its own boot that
    /// has not been started yet.
    /// </summary>
    private readonly GameBoot _boot = new();

    public void Dispose() => _boot.Dispose();

    /// <summary>
    /// Writes an object and, by recursion, its children in order, two spaces deeper per level.
    /// ShopManager at depth 2 becomes four spaces and "ShopManager[ShopManager]". Each line ends in
    /// \n, which is why the expected text closes with a blank line and has its own line endings
    /// normalised.
    /// </summary>
    private static string Describe(SceneObject obj, int depth = 0)
    {
        var components = string.Join(",", obj.Components.Select(c => c.GetType().Name));
        var line = new string(' ', depth * 2) + obj.Name + "[" + components + "]\n";
        return line + string.Concat(obj.Transform.Children.Select(c => Describe(c.SceneObject, depth + 1)));
    }

    [Fact]
    public void Start_up_builds_the_manager_tree_in_order_and_loads_the_main_menu()
    {
        _boot.Start();
        var game = GameBoot.Game;

        Assert.Equal(
            """
            GameManager[GameManager]
              DataManagerScripts[DataManager]
                GameResourcesManagerScripts[GameResourcesManager,AssetResourcesManager]
                GameUtilitiesManager[GameUtilitiesManager]
                  UtilitiesManagerScripts[TestBuildingManager]
                ShopManager[ShopManager]
                  ShopManagerScripts[InAppPurchasesController]
              GameManagerScripts[DisplayManager,InventoryScreenShortcuts,SoundManager,SaveLoadManager]
              SocialManager[SocialManager,RatingsController,AchievementsController]
              GlobalWorldController[GlobalWorldController]
              MainMenuController[MainMenuController,EscapeKeyController]

            """.ReplaceLineEndings("\n"),
            Describe(game.SceneObject));
        Assert.True(game.Initialized);
        Assert.True(game.DataManager!.Initialized);
        Assert.True(game.SceneObject.KeepAlive);
        Assert.Equal("MainMenuScene", _boot.Host.Engine.Scenes.ActiveScene);
        // The static instances must be the very objects in the tree, not second copies made
        // elsewhere.
        Assert.Same(game.SceneObject.GetComponentInChildren<SaveLoadManager>(), SaveLoadManager.Instance);
        Assert.Same(game.GlobalWorldController, GlobalWorldController.Instance);
        Assert.NotNull(SoundManager.Instance!.SourcesManager);
        Assert.NotNull(game.DisplayManager!.AtlasManager);
        Assert.IsType<PlayerTransferRemainderReceiver>(ItemHolderSlot.TransferController.RemainderReceiver);
        Assert.True(CipherSettings.IsConfigured);
        // The number is drawn at random, so only its range can be checked; both ends count as
        // inside.
        Assert.InRange(GameUtilitiesManager.RandomInt, 4, 101);
        Assert.Empty(_boot.Errors);

        // The log shows the order, and the offset of locked values is drawn before the archive is read.
        var steps = _boot.Logged.Select(l => l.Message).Where(m => m.StartsWith("Start-up: ", StringComparison.Ordinal) || m.StartsWith("Configuration archive read", StringComparison.Ordinal))
            .Select(m => m.StartsWith("Start-up: ", StringComparison.Ordinal) ? m["Start-up: ".Length..].TrimEnd('.') : "archive").ToList();
        // The whole list is compared, so a step that is added, dropped or moved fails here even
        // when the finished tree looks the same.
        Assert.Equal(
            ["game manager", "input manager", "random offset drawn", "analytics", "archive", "game resources manager", "game utilities manager",
             "data manager", "display manager", "sound manager", "shop manager", "scenes loader", "save load manager",
             "social manager", "global world controller", "main menu requested"],
            steps);
    }

    [Fact]
    public void Frame_chain_runs_data_input_display_world_every_frame_once_initialized()
    {
        _boot.Start();
        var steps = new List<string>();
        // The observer is attached after Start, so frames spent on start-up are not recorded.
        GameBoot.Game.FrameStepObserver = steps.Add;

        _boot.Host.Step(2, 0.1f);

        string[] frame = [nameof(DataManager), nameof(GameManager.InputManager), nameof(DisplayManager), nameof(GlobalWorldController)];
        // Two frames give the four names twice. Comparing them in sequence also shows that one
        // frame's chain ends before the next begins.
        Assert.Equal([.. frame, .. frame], steps);
    }

    [Fact]
    public void A_second_game_manager_is_refused_and_removes_its_own_object()
    {
        _boot.Start();
        var first = GameBoot.Game;
        var second = _boot.Host.Engine.Templates.Instantiate("GameManager").GetComponent<GameManager>()!;
        var secondSteps = new List<string>();
        // Attached before the next frame, so a single step taken by the refused manager would show
        // up in the list.
        second.FrameStepObserver = secondSteps.Add;

        _boot.Host.Step(2);

        Assert.Equal(["Second GameManager creating attempt!"], _boot.Errors);
        Assert.False(second.SceneObject.IsAlive);
        Assert.False(second.Initialized);
        Assert.Empty(secondSteps);
        Assert.Same(first, GameManager.Instance);
        Assert.True(first.Initialized);
        // The refused manager must take its whole object with it, leaving one root that holds a
        // GameManager.
        Assert.Single(_boot.Host.Engine.Objects.Roots, r => r.GetComponent<GameManager>() != null);
    }

    [Fact]
    public void The_settings_manager_is_the_contexts_once_start_up_built_it()
    {
        var context = GameContext.Current;
        // Before start-up the two ways of asking differ: SettingsManagerIfAny gives null, while
        // SettingsManager throws and names what is missing.
        Assert.Null(context.SettingsManagerIfAny);
        Assert.Contains("settings manager", Assert.Throws<InvalidOperationException>(() => context.SettingsManager).Message, StringComparison.Ordinal);
        _boot.Start();
        Assert.Same(GameBoot.Game.DataManager!.GameResourcesManager!.SettingsManager, context.SettingsManager);
        Assert.Same(GameSettingsManager.Settings, context.GameSettings);
    }

    [Fact]
    public void A_missing_configuration_archive_stops_start_up_with_its_name()
    {
        // This boot is loaded and stepped by hand instead of through Start, because start-up is
        // expected to fail on the way and leave the game uninitialised.
        using var boot = new GameBoot(withArchive: false);
        boot.Host.Engine.Scenes.LoadScene(GameBoot.FirstScene);
        boot.Host.Step(5);

        var error = Assert.Single(boot.Errors);
        // Only the beginning is compared, so the message may go on with details of the failed
        // read.
        Assert.StartsWith("Start-up stopped: data_ref: the configuration archive cannot be read", error);
        Assert.False(GameBoot.Game.Initialized);
        Assert.True(boot.Host.Engine.QuitRequested);
    }
}
