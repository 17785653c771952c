using BenchmarkDotNet.Attributes;
using Tidefall.Game.Core.Startup;
using Tidefall.Game.Level;
using Tidefall.Game.World;
using Tidefall.Host.Testing;

namespace Tidefall.Bench;

/// <summary>
/// One whole frame of the new game with the global map open over the base island: both islands, the markers and
/// the full cloud pool (eleven clouds) drifting, on the real start-up.
/// </summary>
[MemoryDiagnoser]
public class OpenMapFrameBenchmark
{
    private GameBenchHost _game = null!;

    [GlobalSetup]
    public void Setup()
    {
        _game = new GameBenchHost();
        OpenMapWithFullCloudPool(_game.Host);
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

    [Benchmark]
    public int OpenMapFrame()
    {
        _game.Host.Step(1, 1 / 60f);
        return _game.Errors.Count;
    }

    /// <summary>A new game, the map opened and run until the cloud pool has made its last cloud.</summary>
    internal static void OpenMapWithFullCloudPool(HeadlessHost host)
    {
        GameManager.Instance!.MainMenuController!.StartNewGame();
        if (!host.StepUntil(() => LevelManager.Instance?.CurrentSceneData?.SceneName == "PlayerBaseIsland" && !GlobalWorldController.Instance!.IsInTransition(), 5000, 1 / 60f))
            throw new InvalidOperationException("the level did not load");
        var world = GlobalWorldController.Instance!;
        world.OpenGlobalMap();
        var clouds = world.MapView?.Clouds ?? throw new InvalidOperationException("the core scene has no global map");
        if (!host.StepUntil(() => clouds.Clouds.Count == clouds.PoolCount + 1, 5000, 1 / 60f))
            throw new InvalidOperationException("the cloud pool did not fill");
    }
}
