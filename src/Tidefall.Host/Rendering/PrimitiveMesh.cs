using System.Collections.Concurrent;
using System.Numerics;

namespace Tidefall.Host.Rendering;

/// <summary>
/// A primitive mesh as templates describe it. Equal descriptions share one <see cref="Mesh"/>, so repeated props
/// batch into one instanced draw.
/// </summary>
public sealed class PrimitiveMesh
{
    private const int CoarseMinSegments = 4;

    private static readonly ConcurrentDictionary<Key, Mesh> Cache = new();

    static PrimitiveMesh() => StaticReset.Register(Cache.Clear);

    public PrimitiveShape Shape = PrimitiveShape.Box;

    /// <summary>Box extents, and width/depth (X, Z) of planes and width/height (X, Y) of quads.</summary>
    public Vector3 Size = Vector3.One;

    public float Radius = 0.5f;

    /// <summary>Full height of cylinders, cones and capsules.</summary>
    public float Height = 1f;

    public int Segments = 12;

    /// <summary>Rings pole to pole for spheres, per half for capsules; cells per side for planes.</summary>
    public int Rings = 6;

    /// <summary>The shared mesh for this description; throws <see cref="ArgumentOutOfRangeException"/> for bad sizes.</summary>
    public Mesh GetMesh()
    {
        var key = new Key(Shape, Size, Radius, Height, Segments, Rings);
        return Cache.GetOrAdd(key, Build);
    }

    /// <summary>
    /// The same shape with about half the segments and rings, for props too far away to show their curves.
    /// Flat shapes come back unchanged.
    /// </summary>
    public PrimitiveMesh Coarser() => Shape is PrimitiveShape.Sphere or PrimitiveShape.Cylinder or PrimitiveShape.Capsule or PrimitiveShape.Cone
        ? new PrimitiveMesh
        {
            Shape = Shape,
            Size = Size,
            Radius = Radius,
            Height = Height,
            Segments = Math.Min(Segments, Math.Max(CoarseMinSegments, (Segments + 1) / 2)),
            Rings = Math.Min(Rings, Math.Max(Shape == PrimitiveShape.Capsule ? 1 : 2, (Rings + 1) / 2)),
        }
        : this;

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
