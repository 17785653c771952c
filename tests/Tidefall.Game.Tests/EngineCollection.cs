namespace Tidefall.Game.Tests;

/// <summary>
/// Tests that change something truly process-wide (the host's file hook) run alone, after the others. Each other
/// test has its own engine and with it its own game, so the rest of the suite runs side by side.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EngineCollection
{
    public const string Name = "Engine";
}
