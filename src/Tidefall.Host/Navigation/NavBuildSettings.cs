namespace Tidefall.Host.Navigation;

/// <summary>Agent and voxel settings of a bake. The agent type id is -1 for settings asked for an agent type that does not exist.</summary>
public sealed record NavBuildSettings
{
    /// <summary>The agent type these settings bake for; -1 for none.</summary>
    public int AgentTypeId { get; init; }

    /// <summary>Walkable ground keeps this far from walls and edges.</summary>
    public float AgentRadius { get; init; } = 0.5f;

    /// <summary>Free height needed above walkable ground.</summary>
    public float AgentHeight { get; init; } = 2f;

    /// <summary>Steepest walkable slope in degrees.</summary>
    public float AgentSlope { get; init; } = 45f;

    /// <summary>Highest step between neighbouring cells.</summary>
    public float AgentClimb { get; init; } = 0.75f;

    /// <summary>Cell size of the baked grid in metres.</summary>
    public float VoxelSize { get; init; } = 0.25f;

    /// <summary>Cells per tile side; kept for the bake's settings, the grid is not tiled.</summary>
    public int TileSize { get; init; } = 64;
}
