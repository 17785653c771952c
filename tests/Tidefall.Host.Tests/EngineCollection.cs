namespace Tidefall.Host.Tests;

/// <summary>Tests that create an engine or touch statics run one at a time in this collection.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EngineCollection
{
    public const string Name = "Engine";
}
