namespace Tidefall.Game.Tests;

/// <summary>
/// Tests that create an engine or touch statics run one at a time in this collection: the game's managers and data
/// catalogue are process-wide. The suite still runs in three processes side by side (see GameTestShard.props).
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EngineCollection
{
    public const string Name = "Engine";
}
