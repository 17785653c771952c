using BenchmarkDotNet.Attributes;

namespace Tidefall.Bench;

/// <summary>
/// Thirty creatures of mixed kinds awake in the big island's zones, on the real start-up: their logic alone (movers
/// held), their logic with the movers, and that with a physics step of the island. Each iteration is ten seconds of
/// frames from a fresh start at the slots, so idling, wandering and fleeing come round as in play.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(FramesPerIteration)]
public class BigIslandCreatureBenchmarks
{
    private const int FramesPerIteration = 600;

    private BigIslandCreatures _island = null!;

    [GlobalSetup]
    public void Setup() => _island = new BigIslandCreatures(awake: 30, pooled: 0);

    [GlobalCleanup]
    public void Cleanup() => _island.Dispose();

    /// <summary>Every slot hands its creature back and takes it out again: in place, full health, a new mind.</summary>
    [IterationSetup(Targets = [nameof(ThirtyCreaturesWithMovers), nameof(ThirtyCreaturesWithMoversAndPhysics)])]
    public void Respawn()
    {
        foreach (var placer in _island.Awake)
        {
            placer.Despawn();
            placer.OnClusterActivated();
        }
    }

    [IterationSetup(Target = nameof(ThirtyCreaturesLogic))]
    public void RespawnHeld()
    {
        Respawn();
        foreach (var placer in _island.Awake) placer.Creature!.Mover!.Pause();
    }

    /// <summary>Target finders, alert and behaviour trees of the thirty, their movers held.</summary>
    [Benchmark]
    public void ThirtyCreaturesLogic() => TickAwake();

    /// <summary>The thirty's frame: logic and movers (paths, steering, character moves).</summary>
    [Benchmark]
    public void ThirtyCreaturesWithMovers() => TickAwake();

    /// <summary>The thirty's frame and one fixed physics step of the whole island with them in it.</summary>
    [Benchmark]
    public void ThirtyCreaturesWithMoversAndPhysics()
    {
        TickAwake();
        _island.Physics.Simulate(0.02f);
    }

    // Straight to the creatures: a slot would hand its creature back to the pool once it noticed that its
    // cluster, far from the player, is asleep.
    private void TickAwake()
    {
        foreach (var placer in _island.Awake) placer.Creature!.Tick(BigIslandCreatures.Frame);
    }
}
