using BenchmarkDotNet.Attributes;
using Tidefall.Game.Core.Startup;
using Tidefall.Game.Entities.Loot;
using Tidefall.Game.Level;
using Tidefall.Game.PlayerUi.InventoryScreen;
using Tidefall.Game.PlayerUi.Slots;
using Tidefall.Game.Ui;
using Tidefall.Game.Ui.Views;

namespace Tidefall.Bench;

/// <summary>A new game on the start island with its crate rolled, the inventory screen reached as the crate opens it.</summary>
internal static class InventoryScreenBench
{
    public static GameBenchHost StartIsland()
    {
        var game = new GameBenchHost();
        GameManager.Instance!.MainMenuController!.StartNewGame();
        if (!game.Host.StepUntil(() => LevelManager.Instance?.Player != null && LevelManager.Instance.CurrentSceneData?.SceneName == "PlayerBaseIsland", 5000, 1 / 60f))
            throw new InvalidOperationException("the start island did not load");
        game.Host.Step(10);
        return game;
    }

    public static LootboxLogicComponent Crate()
    {
        var crate = LevelManager.Instance!.LevelEntityRegistry!.FindAll(e => e.GetLogicComponent<LootboxLogicComponent>() != null).First()
            .GetLogicComponent<LootboxLogicComponent>()!;
        crate.RollLoot();
        return crate;
    }

    public static UiPlayerInventoryPanel? Screen() =>
        DisplayManager.Instance!.GetCurrentScreen()!.FindPanel(UiPlayerInventoryPanel.PanelName) as UiPlayerInventoryPanel;
}

/// <summary>The first opening of the inventory screen over a crate: the screen, its slot grids, the inbox list and the crate's panel.</summary>
[SimpleJob(launchCount: 1, warmupCount: 1, iterationCount: 10, invocationCount: 1)]
public class InventoryScreenOpeningBenchmark
{
    private GameBenchHost _game = null!;
    private LootboxLogicComponent _crate = null!;

    [GlobalSetup]
    public void Setup()
    {
        _game = InventoryScreenBench.StartIsland();
        _crate = InventoryScreenBench.Crate();
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

    /// <summary>Each opening is a first one: the screen is closed and destroyed after it.</summary>
    [IterationCleanup]
    public void CloseScreen()
    {
        (InventoryScreenBench.Screen() as UiBaseRootView)?.Close();
        _game.Host.Step();
    }

    [Benchmark]
    public bool FirstOpening()
    {
        _crate.OpenPanel();
        return InventoryScreenBench.Screen()?.CustomPanel != null;
    }
}

/// <summary>
/// One frame of the open screen's UI logic with the crate on the right (about 70 slot views): every slot view
/// redrawn, as an item change makes it, and the screen's own tick with its widgets and the slot machine.
/// </summary>
[MemoryDiagnoser]
public class InventoryScreenFrameBenchmarks
{
    private GameBenchHost _game = null!;
    private UiPlayerInventoryPanel _screen = null!;
    private ItemHolderSlotViewController[] _views = null!;

    [GlobalSetup]
    public void Setup()
    {
        _game = InventoryScreenBench.StartIsland();
        InventoryScreenBench.Crate().OpenPanel();
        _game.Host.Step();
        _screen = InventoryScreenBench.Screen() ?? throw new InvalidOperationException("the crate did not open the screen");
        // The crate's grid, the player's grids and the inbox list kept behind it: every bound slot view of the screen.
        _views = [.. _game.Host.Engine.Objects.FindAll<ItemHolderSlotViewController>(true).Where(v => v.GetSlot() != null)];
        if (_views.Length < 50) throw new InvalidOperationException($"only {_views.Length} slot views are bound");
        Console.WriteLine($"// {_views.Length} slot views");
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

    [Benchmark]
    public int Frame()
    {
        foreach (var view in _views) view.Refresh();
        _screen.ManualUpdate(1f / 60f);
        return _views.Length;
    }
}
