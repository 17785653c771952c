using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tidefall.Game.Core;
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Startup;
using Tidefall.Game.Items;
using Tidefall.Game.Level;
using Tidefall.Game.World;
using Tidefall.Game.World.Global;
using Tidefall.Host.Logging;
using Tidefall.Host.Objects;
using Tidefall.Host.Platform;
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
        _ = new GameDataCatalogue(new DataReferencesLoader(DataArchivePacker.Pack(Path.Combine(root, "content", "data"), password), password));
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
        var boat = GameDataCatalogue.VehicleTemplates["motor_boat"];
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
    private readonly List<string> _errors = [];
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = WorldBenchmarkContent.BootToMenu(_errors);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [IterationCleanup]
    public void BackToMenu()
    {
        GameManager.Instance!.MainMenuController!.ReturnToMainMenu();
        WaitForMenu();
    }

    /// <summary>
    /// The menu's 1.3 s wait runs as simulated frames of 1/60 s, so the figure is the work of the start; in a window
    /// the wait itself comes on top.
    /// </summary>
    [Benchmark]
    public bool NewGameToLoadedIsland()
    {
        GameManager.Instance!.MainMenuController!.StartNewGame();
        return _host.StepUntil(() => LevelManager.Instance?.CurrentSceneData?.SceneName == "PlayerBaseIsland", 5000, 1 / 60f);
    }

    private void WaitForMenu() => WorldBenchmarkContent.WaitForMenu(_host, _errors);
}

internal static class WorldBenchmarkContent
{
    /// <summary>The real start-up on the repository's content, up to the loaded main menu; errors are collected.</summary>
    public static HeadlessHost BootToMenu(List<string> errors)
    {
        Log.ConsoleVerbose = false;
        Log.MessageReceived += (message, _, type) =>
        {
            if (type is LogType.Error or LogType.Exception) errors.Add(message);
        };
        var root = RepoRoot();
        var host = HeadlessHost.FromFolder(Path.Combine(root, "content"));
        var archive = Path.Combine(host.DataDirectory, "data_ref");
        var password = InstallationSettings.Load(Path.Combine(root, InstallationSettings.RelativePath)).ArchivePassword;
        File.WriteAllBytes(archive, DataArchivePacker.Pack(Path.Combine(root, "content", "data"), password));
        GameInstallation.ArchivePath = archive;
        GameInstallation.SettingsPath = Path.Combine(root, InstallationSettings.RelativePath);
        HostServices.Install(host.Engine);
        host.Engine.ComponentTypes.RegisterAssembly(typeof(GameManager).Assembly);
        host.Engine.Scenes.LoadScene("CoreScene");
        WaitForMenu(host, errors);
        return host;
    }

    public static void WaitForMenu(HeadlessHost host, List<string> errors)
    {
        if (!host.StepUntil(() => GameManager.Instance?.MainMenuController is { MainMenuLoaded: true, IsBusy: false }, 5000, 1 / 60f))
            throw new InvalidOperationException("the main menu did not load: " + string.Join(" | ", errors));
    }

    public static string RepoRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Tidefall.slnx"))) dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("repository root not found");
    }
}
