using BenchmarkDotNet.Attributes;
using Tidefall.Game.Core.Startup;
using Tidefall.Game.Level;
using Tidefall.Game.Ui;
using Tidefall.Game.Ui.Views;

namespace Tidefall.Bench;

/// <summary>
/// The first opening of the craft panel, of the help dialog and of the shop panel (43 slots, 4 packs, 7 pages) on the
/// start island: layout, rows and buttons.
/// </summary>
[SimpleJob(launchCount: 1, warmupCount: 1, iterationCount: 10, invocationCount: 1)]
public class PlayerPanelsBenchmark
{
    private GameBenchHost _game = null!;
    private UiBaseRootView? _opened;

    [GlobalSetup]
    public void Setup()
    {
        _game = new GameBenchHost();
        GameManager.Instance!.MainMenuController!.StartNewGame();
        if (!_game.Host.StepUntil(() => LevelManager.Instance?.CurrentSceneData?.SceneName == "PlayerBaseIsland", 5000, 1 / 60f))
            throw new InvalidOperationException("the start island did not load");
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

    /// <summary>Each opening is a first one: the last panel is closed and destroyed.</summary>
    [IterationCleanup]
    public void CloseOpened()
    {
        _opened?.Close();
        _game.Host.Step();
    }

    [Benchmark]
    public bool FirstCraftPanelOpening() => (_opened = DisplayManager.Instance!.OpenPanel("CraftPanel", null)) != null;

    [Benchmark]
    public bool FirstShopPanelOpening() => (_opened = DisplayManager.Instance!.OpenPanel("IngameShopPanel", null)) != null;

    [Benchmark]
    public bool FirstHelpDialogOpening() => (_opened = DisplayManager.Instance!.OpenDialog("HelpMenuPanel", null)) != null;
}
