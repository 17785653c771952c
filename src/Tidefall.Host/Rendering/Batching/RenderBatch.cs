using System.Numerics;
using Tidefall.Host.Rendering.Materials;
using Tidefall.Host.Rendering.Meshes;

namespace Tidefall.Host.Rendering.Batching;

/// <summary>Every visible placement of one mesh with one material: one instanced draw.</summary>
public sealed class RenderBatch(Mesh mesh, Material material)
{
    /// <summary>The mesh every placement draws.</summary>
    public Mesh Mesh { get; } = mesh;

    /// <summary>The material every placement draws with.</summary>
    public Material Material { get; } = material;

    /// <summary>World matrices (row vectors, host space).</summary>
    public List<Matrix4x4> Matrices { get; } = [];

    /// <summary>How far the nearest placement's bounds lie from the eye of the camera the batch was queued for.</summary>
    public float Distance { get; internal set; }

    /// <summary>The queue's build that last gave the batch a placement.</summary>
    internal int LastBuild { get; set; }
}
