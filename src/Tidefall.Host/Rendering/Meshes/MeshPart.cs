using System.Numerics;
using Tidefall.Host.Rendering.Materials;

namespace Tidefall.Host.Rendering.Meshes;

/// <summary>One drawn piece of a terrain tree prototype: a mesh (or primitive) with a material, offset from the tree's foot.</summary>
public sealed class MeshPart
{
    /// <summary>The mesh drawn; else <see cref="Primitive"/>.</summary>
    public Mesh? Mesh;

    /// <summary>The primitive drawn when there is no mesh.</summary>
    public PrimitiveMesh? Primitive;

    /// <summary>The material it is drawn with.</summary>
    public Material? Material;

    /// <summary>Offset from the tree's foot.</summary>
    public Vector3 Offset;

    /// <summary>The mesh to draw, or null.</summary>
    public Mesh? ResolvedMesh => Mesh ?? Primitive?.GetMesh();
}
