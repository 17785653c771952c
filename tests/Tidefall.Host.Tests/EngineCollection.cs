namespace Tidefall.Host.Tests;

/// <summary>
/// Tests that change something truly process-wide (a file hook, the browser launcher) run one at a time here.
/// Engines, the log, the clock and the random source are per test, so other tests run side by side.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EngineCollection
{
    public const string Name = "Engine";
}
