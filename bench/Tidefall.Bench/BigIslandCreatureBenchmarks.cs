using BenchmarkDotNet.Attributes;
using Tidefall.Game.Creatures.SpawnZones;
using Tidefall.Game.Level;
using Tidefall.Game.World;
using Tidefall.Host.Physics;

namespace Tidefall.Bench;

/// <summary>
/// Thirty creatures of mixed kinds awake in the big island's zones, on the real start-up: their logic alone (movers
/// held), their logic with the movers, and that with a physics step of the island; and a cluster switching on that
/// pops ten creatures from the pool.
/// </summary>
[MemoryDiagnoser]
public class BigIslandCreatureBenchmarks
{
    private const float Frame = 1 / 60f;
    private const int Awake = 30;
    private const int Popped = 10;

    private readonly List<LifeFormSpawnPlacer> _awake = [];
    private readonly List<LifeFormSpawnPlacer> _popped = [];
    private GameBenchHost _game = null!;
    private PhysicsWorld _physics = null!;

    [GlobalSetup]
    public void Setup()
    {
        _game = new GameBenchHost();
        if (!_game.StartNewGameToControl()) throw new InvalidOperationException("no new game: " + string.Join(" | ", _game.Errors));
        var world = GlobalWorldController.Instance!;
        var big = world.Places!.FindPlace("PlayerBigIsland")!;
        world.RequestTravel(big, big.Scene.AfterTravelPosition, big.Scene.AfterTravelRotation, null);
        if (!_game.Host.StepUntil(() => LevelManager.Instance?.CurrentScene?.SceneName == "PlayerBigIsland" && !world.IsInTransition(), 5000, Frame))
            throw new InvalidOperationException("no big island: " + string.Join(" | ", _game.Errors));
        _game.Host.Step(60, Frame);
        _physics = PhysicsWorld.Install(_game.Host.Engine);

        // Each zone's own kinds on its own ground, in turn, until thirty are awake; ten more made and pooled.
        var zones = _game.Host.Engine.Objects.FindAll<BasicLifeFormsSpawnZoneLogicComponent>();
        for (var i = 0; i < Awake + Popped; i++)
        {
            var zone = zones[i % zones.Count];
            var kinds = zone.Data!.SpawnList;
            if (!zone.FindRandomNavMeshPoint(out var at)) throw new InvalidOperationException($"no ground in {zone.Entity!.UniqueId}");
            var placer = new LifeFormSpawnPlacer(null) { Position = at, SpawnZone = zone };
            placer.SetLifeFormType(kinds[i / zones.Count % kinds.Count].LifeFormType);
            placer.OnClusterActivated();
            (i < Awake ? _awake : _popped).Add(placer);
        }
        foreach (var placer in _popped) placer.Despawn();
        _game.Host.Step(60, Frame);
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

    /// <summary>Target finders, alert and behaviour trees of the thirty, their movers held.</summary>
    [Benchmark]
    public void ThirtyCreaturesLogic() => TickAwake();

    [IterationSetup(Target = nameof(ThirtyCreaturesLogic))]
    public void HoldTheMovers()
    {
        foreach (var placer in _awake) placer.Creature!.Mover!.Pause();
    }

    [IterationCleanup(Target = nameof(ThirtyCreaturesLogic))]
    public void FreeTheMovers()
    {
        foreach (var placer in _awake) placer.Creature!.Mover!.Resume();
    }

    /// <summary>The thirty's frame: logic and movers (paths, steering, character moves).</summary>
    [Benchmark]
    public void ThirtyCreaturesWithMovers() => TickAwake();

    /// <summary>The thirty's frame and one fixed physics step of the whole island with them in it.</summary>
    [Benchmark]
    public void ThirtyCreaturesWithMoversAndPhysics()
    {
        TickAwake();
        _physics.Simulate(0.02f);
    }

    // Straight to the creatures: a slot would hand its creature back to the pool once it noticed that its
    // cluster, far from the player, is asleep.
    private void TickAwake()
    {
        foreach (var placer in _awake) placer.Creature!.Tick(Frame);
    }

    /// <summary>A cluster waking: ten creatures out of the pool, placed with their recorded health.</summary>
    [Benchmark]
    public void ClusterActivationPopsTen()
    {
        foreach (var placer in _popped) placer.OnClusterActivated();
    }

    [IterationCleanup(Target = nameof(ClusterActivationPopsTen))]
    public void PoolTheTen()
    {
        foreach (var placer in _popped) placer.Despawn();
    }
}
