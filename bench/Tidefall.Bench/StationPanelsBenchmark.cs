/*
 * Times the campfire's inventory screen in a started game, using one campfire entity that Setup
 * places near the player. The two opening benchmarks need a fresh start: iteration cleanup closes
 * their dialogs and screen, and the dialog benchmark has its screen opened in iteration setup,
 * outside the measurement. The frame benchmark instead keeps one screen open across iterations.
 * All of them share _opened, which tells the cleanup what to close and the setup whether a screen
 * is still alive.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tidefall.Game.Buildings.Stations;
using Tidefall.Game.Buildings.Stations.Fire;
using Tidefall.Game.Context;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Entities.SaveModels;
using Tidefall.Game.Level;
using Tidefall.Game.Player.View;
using Tidefall.Game.PlayerUi;
using Tidefall.Game.PlayerUi.InventoryScreen;
using Tidefall.Game.Ui;
using Tidefall.Game.Ui.Views;

namespace Tidefall.Bench;

/// <summary>
/// A campfire set down on the start island: the first opening of its panel (the inventory screen with the campfire's
/// slots, recipe selector and progress), of the all-recipes dialog from its selector, and one frame of the open panel.
/// </summary>
[SimpleJob(launchCount: 1, warmupCount: 1, iterationCount: 10, invocationCount: 1)]
public class StationPanelsBenchmark
{
    private GameBenchHost _game = null!;
    private EntityController _campfire = null!;
    /// <summary>
    /// Null before the first opening and after each cleanup.
    /// </summary>
    private UiBaseRootView? _opened;

    [GlobalSetup]
    public void Setup()
    {
        _game = new GameBenchHost();
        if (!_game.StartNewGameToControl())
            throw new InvalidOperationException("the island did not load: " + string.Join(" | ", _game.Errors));
        var player = ((PlayerViewController)LevelManager.Instance!.PlayerView!).Transform.Position;
        var registry = LevelManager.Instance.LevelEntityRegistry!;
        // The campfire stands 3 units from the player along z. It is created first, then restored
        // with the registry's new entities, and two frames run before anything is timed.
        _campfire = registry.CreateEntityFromSaveModel(new EntitySaveModel("campfire") { Position = player + new Vector3(0, 0, 3) }, null, false)
            ?? throw new InvalidOperationException("no campfire");
        registry.RestoreNewEntities();
        _game.Host.Step(2, 1 / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

    private UiPlayerInventoryPanel OpenCampfire()
    {
        // The entity goes in as a parameter, which ties the panel to this campfire. A header
        // missing from the catalogue is passed as null.
        GameContext.Current.GameplayServices.OpenInventoryInteractionPanel(new Dictionary<string, object?>
        {
            [UiPlayerInventoryPanel.CustomPanelParameter] = StationPanels.CampfirePanel,
            [UiPlayerInventoryPanel.CustomViewDataParameter] = GameContext.Current.Catalogue.CustomPanelViews.GetValueOrDefault(StationPanels.CampfireHeader),
            [StationPanels.EntityParameter] = _campfire,
        });
        // Single throws unless exactly one screen is alive and shown, so a screen left over from
        // an earlier iteration fails the run rather than being measured.
        return _game.Host.Engine.Objects.FindAll<UiPlayerInventoryPanel>().Single(p => p.IsAlive && p.IsShownFlag);
    }

    /// <summary>
    /// The cast relies on OpenCampfire having asked for the campfire panel; a panel of another type
    /// throws.
    /// </summary>
    private UiCampfirePanelView Campfire(UiPlayerInventoryPanel screen) => (UiCampfirePanelView)screen.CustomPanel!;

    /// <summary>Each opening is a first one: what the last iteration opened is closed and destroyed.</summary>
    [IterationCleanup(Targets = [nameof(FirstCampfirePanelOpening), nameof(FirstAllRecipesDialogOpening)])]
    public void CloseOpened()
    {
        // Dialogs are closed before the screen they were opened from, then two frames run so that
        // the next opening starts after the closing has been processed.
        foreach (var dialog in _game.Host.Engine.Objects.FindAll<UiBaseDialogView>()) if (dialog.IsAlive) dialog.Close();
        _opened?.Close();
        _opened = null;
        _game.Host.Step(2, 1 / 60f);
    }

    [IterationSetup(Target = nameof(FirstAllRecipesDialogOpening))]
    public void OpenPanelFirst() => _opened = OpenCampfire();

    [IterationSetup(Target = nameof(OpenPanelFrame))]
    public void KeepPanelOpen()
    {
        // Reopens only when there is no live screen, so the opening cost stays in the setup.
        if (_opened == null || !_opened.IsAlive) _opened = OpenCampfire();
    }

    /// <summary>
    /// The result is stored because the cleanup closes the screen through this field.
    /// </summary>
    [Benchmark]
    public bool FirstCampfirePanelOpening() => (_opened = OpenCampfire()) != null;

    [Benchmark]
    public void FirstAllRecipesDialogOpening() => Campfire((UiPlayerInventoryPanel)_opened!).ConversionView!.RecipeSelectorView!.OpenAllRecipes();

    /// <summary>
    /// Only the current screen's update runs here, with a 60th of a second; the host is not
    /// stepped, so the rest of the game's frame is not counted.
    /// </summary>
    [Benchmark]
    public void OpenPanelFrame() => DisplayManager.Instance!.GetCurrentScreen()!.ManualUpdate(1 / 60f);
}
