using Tidefall.Host.Mathematics;
using Tidefall.Host.Rendering.Meshes;

namespace Tidefall.Host.Rendering.TerrainMeshing;

/// <summary>One square piece of the terrain mesh with a mesh per level of detail (0 is the finest).</summary>
public sealed class TerrainChunk(int firstCellX, int firstCellZ, int cellsX, int cellsZ, Bounds bounds, Mesh[] levels)
{
    /// <summary>First cell along X.</summary>
    public int FirstCellX { get; } = firstCellX;

    /// <summary>First cell along Z.</summary>
    public int FirstCellZ { get; } = firstCellZ;

    /// <summary>Cells along X.</summary>
    public int CellsX { get; } = cellsX;

    /// <summary>Cells along Z.</summary>
    public int CellsZ { get; } = cellsZ;

    /// <summary>World box around the surface (skirts not included).</summary>
    public Bounds Bounds { get; } = bounds;

    /// <summary>Its meshes, finest first.</summary>
    public IReadOnlyList<Mesh> Levels { get; } = levels;
}
