using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tidefall.Game.Context;
using Tidefall.Game.Core;
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Startup;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Level;
using Tidefall.Game.Vehicles;
using Tidefall.Game.World;
using Tidefall.Game.World.Global;
using Tidefall.Host.Logging;
using Tidefall.Host.Objects;
using Tidefall.Host.Testing;

namespace Tidefall.Bench;

/// <summary>One world tick with 50 dropped bags, 20 vehicles and the player, outside a level.</summary>
[MemoryDiagnoser]
public class WorldTickBenchmark
{
    private HeadlessHost _host = null!;
    private GlobalWorldController _world = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.ConsoleVerbose = false;
        var root = WorldBenchmarkContent.RepoRoot();
        _host = HeadlessHost.FromFolder(Path.Combine(root, "content"));
        var password = InstallationSettings.Load(Path.Combine(root, InstallationSettings.RelativePath)).ArchivePassword;
        _ = GameDataCatalogue.Load(new DataReferencesLoader(DataArchivePacker.Pack(Path.Combine(root, "content", "data"), password), password));
        _world = new SceneObject(_host.Engine, "GlobalWorldController").AddComponent<GlobalWorldController>();
        _world.RegisterInstance();
        _world.BuildWorld();
        _world.ApplySaveModel(new GameSaveModel((string?)null));
        var place = _world.Places!.FindPlace("PlayerBaseIsland")!;
        for (var i = 0; i < 50; i++)
        {
            var bag = new GlobalBagEntity(_world);
            bag.Init(place, new Vector3(i, 6, 0), [ItemHolderFactory.GetInstance().CreateByName("wood", 5)]);
            bag.Lifetime = float.MaxValue;
            _world.Entities!.Bags.Add(bag);
        }
        var boat = GameContext.Current.Catalogue.VehicleTemplates["motor_boat"];
        var vehicles = _world.Entities!.Vehicles;
        for (var i = vehicles.Cars.Count + vehicles.Boats.Count; i < 20; i++)
        {
            var vehicle = new GlobalBoatEntity(_world);
            vehicle.InitNew(place, new Vector3(i, 5, 10), boat, "bench_" + i);
            vehicles.Add(vehicle);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public float WorldTick()
    {
        _world.Tick(0.016f);
        return _world.TimeController!.CycleTime;
    }
}

/// <summary>From the New game choice in the main menu to the loaded stand-in base island, on the real start-up.</summary>
[SimpleJob(launchCount: 1, warmupCount: 1, iterationCount: 5, invocationCount: 1)]
public class NewGameBenchmark
{
    private GameBenchHost _game = null!;

    [GlobalSetup]
    public void Setup() => _game = new GameBenchHost();

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

    [IterationCleanup]
    public void BackToMenu()
    {
        GameManager.Instance!.MainMenuController!.ReturnToMainMenu();
        _game.WaitForMenu();
    }

    /// <summary>
    /// The menu's 1.3 s wait runs as simulated frames of 1/60 s, so the figure is the work of the start; in a window
    /// the wait itself comes on top.
    /// </summary>
    [Benchmark]
    public bool NewGameToLoadedIsland()
    {
        GameManager.Instance!.MainMenuController!.StartNewGame();
        return _game.Host.StepUntil(() => LevelManager.Instance?.CurrentSceneData?.SceneName == "PlayerBaseIsland", 5000, 1 / 60f);
    }

    /// <summary>
    /// To the frame the player has input: the new game's help closed as soon as it shows. The menu's slide-out and
    /// the loader's fade run as simulated frames, so they add no waiting.
    /// </summary>
    [Benchmark]
    public bool NewGameToControl() => _game.StartNewGameToControl();
}

internal static class WorldBenchmarkContent
{
    public static string RepoRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Tidefall.slnx"))) dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("repository root not found");
    }
}
