using BenchmarkDotNet.Attributes;

namespace Tidefall.Bench;

/// <summary>A cluster of the big island waking: ten creatures of mixed kinds out of the pool, placed with their health.</summary>
[MemoryDiagnoser]
public class BigIslandClusterActivationBenchmark
{
    private BigIslandCreatures _island = null!;

    [GlobalSetup]
    public void Setup() => _island = new BigIslandCreatures(awake: 0, pooled: 10);

    [GlobalCleanup]
    public void Cleanup() => _island.Dispose();

    [Benchmark]
    public void ClusterActivationPopsTen()
    {
        foreach (var placer in _island.Pooled) placer.OnClusterActivated();
    }

    [IterationCleanup]
    public void PoolTheTen()
    {
        foreach (var placer in _island.Pooled) placer.Despawn();
    }
}
