using BenchmarkDotNet.Attributes;
using Tidefall.Game.Core.Startup;
using Tidefall.Game.Level;
using Tidefall.Game.World;
using Tidefall.Host.Physics;

namespace Tidefall.Bench;

/// <summary>
/// One fixed physics step of the real base island after a new game, headless: its terrain, its placed colliders,
/// the player on the island and the sea volume over all of it.
/// </summary>
[MemoryDiagnoser]
public class IslandPhysicsBenchmark
{
    private GameBenchHost _game = null!;
    private PhysicsWorld _world = null!;

    [GlobalSetup]
    public void Setup()
    {
        _game = new GameBenchHost();
        GameManager.Instance!.MainMenuController!.StartNewGame();
        if (!_game.Host.StepUntil(() => LevelManager.Instance?.CurrentSceneData?.SceneName == "PlayerBaseIsland"
                && GlobalWorldController.Instance?.IsInTransition() == false, 6000, 1 / 60f))
            throw new InvalidOperationException("the base island did not load: " + string.Join(" | ", _game.Errors));
        _world = _game.Host.Engine.GetSystem<PhysicsWorld>()!;
        _game.Host.Step(60, 1 / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

    [Benchmark]
    public void FixedStep() => _world.Simulate(0.02f);
}
