using System.Collections.Concurrent;
using System.Numerics;

namespace Tidefall.Host.Rendering.Meshes;

/// <summary>
/// A primitive mesh as templates describe it. Equal descriptions share one <see cref="Mesh"/>, so repeated props
/// batch into one instanced draw.
/// </summary>
public sealed class PrimitiveMesh
{
    private const int CoarseMinSegments = 4;

    // Shared by every engine of the process: a description always builds the same mesh, and engines side by side
    // must not clear each other's.
    private static readonly ConcurrentDictionary<Key, Mesh> Cache = new();

    /// <summary>The shape.</summary>
    public PrimitiveShape Shape = PrimitiveShape.Box;

    /// <summary>Box extents, and width/depth (X, Z) of planes and width/height (X, Y) of quads.</summary>
    public Vector3 Size = Vector3.One;

    /// <summary>Radius of round shapes.</summary>
    public float Radius = 0.5f;

    /// <summary>Full height of cylinders, cones and capsules.</summary>
    public float Height = 1f;

    /// <summary>Segments around round shapes.</summary>
    public int Segments = 12;

    /// <summary>Rings pole to pole for spheres, per half for capsules; cells per side for planes.</summary>
    public int Rings = 6;

    /// <summary>Where this shape sits in the mesh of the primitive that lists it among its <see cref="Parts"/>.</summary>
    public Vector3 Offset;

    /// <summary>The material slot that draws this shape when it is one of <see cref="Parts"/>.</summary>
    public int SubMesh;

    /// <summary>
    /// When not empty, the mesh is these shapes instead of <see cref="Shape"/>, one sub-mesh per slot number: a
    /// figure whose body, legs and feet each take their own material. Such meshes are not shared.
    /// </summary>
    public List<PrimitiveMesh> Parts = [];

    /// <summary>The shared mesh for this description; throws <see cref="ArgumentOutOfRangeException"/> for bad sizes.</summary>
    public Mesh GetMesh()
    {
        if (Parts.Count > 0) return BuildParts();
        var key = new Key(Shape, Size, Radius, Height, Segments, Rings);
        return Cache.GetOrAdd(key, Build);
    }

    /// <summary>
    /// The same shape with about half the segments and rings, for props too far away to show their curves; a
    /// figure of parts coarsens each part. Flat shapes come back unchanged.
    /// </summary>
    public PrimitiveMesh Coarser()
    {
        if (Parts.Count > 0) return new PrimitiveMesh { Parts = Parts.ConvertAll(p => p.Coarser()) };
        return Shape is PrimitiveShape.Sphere or PrimitiveShape.Cylinder or PrimitiveShape.Capsule or PrimitiveShape.Cone
            ? new PrimitiveMesh
            {
                Shape = Shape,
                Size = Size,
                Radius = Radius,
                Height = Height,
                Segments = Math.Min(Segments, Math.Max(CoarseMinSegments, (Segments + 1) / 2)),
                Rings = Math.Min(Rings, Math.Max(Shape == PrimitiveShape.Capsule ? 1 : 2, (Rings + 1) / 2)),
                Offset = Offset,
                SubMesh = SubMesh,
            }
            : this;
    }

    private Mesh BuildParts()
    {
        var slots = Parts.Max(p => p.SubMesh) + 1;
        if (Parts.Any(p => p.SubMesh < 0)) throw new ArgumentOutOfRangeException(nameof(SubMesh), "A sub-mesh number cannot be negative.");
        var subMeshes = new Mesh[slots];
        for (var i = 0; i < slots; i++)
        {
            var pieces = Parts.Where(p => p.SubMesh == i).Select(p => (p.GetMesh(), p.Offset)).ToList();
            if (pieces.Count == 0) throw new ArgumentOutOfRangeException(nameof(SubMesh), $"Sub-mesh {i} has no part.");
            subMeshes[i] = Mesh.Merge($"sub-mesh {i}", pieces);
        }
        return Mesh.WithSubMeshes("parts", subMeshes);
    }

    private static Mesh Build(Key k) => k.Shape switch
    {
        PrimitiveShape.Box => MeshPrimitives.Box(k.Size),
        PrimitiveShape.Sphere => MeshPrimitives.Sphere(k.Radius, k.Segments, k.Rings),
        PrimitiveShape.Cylinder => MeshPrimitives.Cylinder(k.Radius, k.Height, k.Segments),
        PrimitiveShape.Capsule => MeshPrimitives.Capsule(k.Radius, k.Height, k.Segments, k.Rings),
        PrimitiveShape.Cone => MeshPrimitives.Cone(k.Radius, k.Height, k.Segments),
        PrimitiveShape.Plane => MeshPrimitives.Plane(k.Size.X, k.Size.Z, k.Rings),
        PrimitiveShape.Quad => MeshPrimitives.Quad(k.Size.X, k.Size.Y),
        _ => throw new ArgumentOutOfRangeException(nameof(k), k.Shape, "Unknown primitive shape."),
    };

    private readonly record struct Key(PrimitiveShape Shape, Vector3 Size, float Radius, float Height, int Segments, int Rings);
}
