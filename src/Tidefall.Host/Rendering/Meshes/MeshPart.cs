using System.Numerics;
using Tidefall.Host.Rendering.Materials;

namespace Tidefall.Host.Rendering.Meshes;

/// <summary>One drawn piece of a terrain tree prototype: a mesh (or primitive) with a material, offset from the tree's foot.</summary>
public sealed class MeshPart
{
    public Mesh? Mesh;

    public PrimitiveMesh? Primitive;

    public Material? Material;

    public Vector3 Offset;

    public Mesh? ResolvedMesh => Mesh ?? Primitive?.GetMesh();
}
