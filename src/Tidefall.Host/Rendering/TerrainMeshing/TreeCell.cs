using Tidefall.Host.Mathematics;
using Tidefall.Host.Rendering.Batching;

namespace Tidefall.Host.Rendering.TerrainMeshing;

/// <summary>
/// The trees standing in one square of the ground: every part placed on its own, and the same parts merged in
/// world space into one mesh per material; each both at full detail and at a coarser far detail.
/// </summary>
public sealed class TreeCell(Bounds bounds, IReadOnlyList<TreePartDraw> parts, IReadOnlyList<TreePartDraw> merged,
    IReadOnlyList<TreePartDraw> farParts, IReadOnlyList<TreePartDraw> farMerged)
{
    /// <summary>World box around every part of the cell.</summary>
    public Bounds Bounds { get; } = bounds;

    /// <summary>Each part of each tree, with its own matrix.</summary>
    public IReadOnlyList<TreePartDraw> Parts { get; } = parts;

    /// <summary>The parts merged per material (identity matrices), split where a mesh would outgrow 16-bit indices.</summary>
    public IReadOnlyList<TreePartDraw> Merged { get; } = merged;

    /// <summary><see cref="Parts"/> in the same order, with coarser meshes where the part has one.</summary>
    public IReadOnlyList<TreePartDraw> FarParts { get; } = farParts;

    /// <summary><see cref="FarParts"/> merged per material.</summary>
    public IReadOnlyList<TreePartDraw> FarMerged { get; } = farMerged;
}
