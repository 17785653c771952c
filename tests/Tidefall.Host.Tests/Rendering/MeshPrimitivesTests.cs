/*
 * Checks the geometry that MeshPrimitives generates, the PrimitiveMesh descriptions that lead to
 * it, and the validation in the Mesh constructor. The Shapes table feeds two theories, one for
 * counts, bounds and normals and one for triangle winding. The remaining tests cover refused
 * sizes, reuse of a mesh by equal descriptions, and the coarser form used for detail reduction. No
 * host is needed, since the meshes are plain data.
 */
using System.Numerics;
using Tidefall.Host.Rendering.Meshes;

namespace Tidefall.Host.Tests.Rendering;

public sealed class MeshPrimitivesTests
{
    /// <summary>
    /// Expected counts are written as products that show the layout. A sphere made with 12 and 6
    /// has 13 * 7 vertices, one column and one row more than its divisions, and 12 * 10 triangles,
    /// because the two pole rows have one triangle per segment instead of two. A plane with 5
    /// divisions has 6 * 6 = 36 vertices and 5 * 5 * 2 = 50 triangles.
    /// </summary>
    public static TheoryData<string, Mesh, int, int, Vector3> Shapes => new()
    {
        { "box", MeshPrimitives.Box(new Vector3(2, 4, 6)), 24, 12, new Vector3(2, 4, 6) },
        { "sphere", MeshPrimitives.Sphere(1.5f, 12, 6), 13 * 7, 12 * 10, new Vector3(3, 3, 3) },
        { "cylinder", MeshPrimitives.Cylinder(0.5f, 3, 8), 4 * 8 + 6, 4 * 8, new Vector3(1, 3, 1) },
        { "capsule", MeshPrimitives.Capsule(0.5f, 3, 8, 4), 10 * 9, 4 * 4 * 8, new Vector3(1, 3, 1) },
        { "cone", MeshPrimitives.Cone(1, 2, 8), 3 * 8 + 3, 2 * 8, new Vector3(2, 2, 2) },
        { "plane", MeshPrimitives.Plane(10, 4, 5), 36, 50, new Vector3(10, 0, 4) },
        { "quad", MeshPrimitives.Quad(2, 3), 4, 2, new Vector3(2, 3, 0) },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Counts_bounds_and_unit_normals(string name, Mesh mesh, int vertices, int triangles, Vector3 size)
    {
        Assert.Equal(vertices, mesh.VertexCount);
        Assert.Equal(triangles, mesh.TriangleCount);
        Assert.True(Vector3.Distance(size, mesh.Bounds.Size) < 1e-4f, $"{name}: size {mesh.Bounds.Size}");
        Assert.True(Vector3.Distance(Vector3.Zero, mesh.Bounds.Center) < 1e-4f, $"{name}: centre {mesh.Bounds.Center}");
        Assert.All(mesh.Normals, n => Assert.InRange(n.Length(), 0.999f, 1.001f));
        Assert.All(mesh.Indices, i => Assert.InRange(i, 0, mesh.VertexCount - 1));
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_triangle_winds_front_facing_towards_its_normals(string name, Mesh mesh, int vertices, int triangles, Vector3 size)
    {
        // Both theories read the same table and so must accept all its columns; the discard marks
        // these three as unused on purpose.
        _ = (vertices, triangles, size);
        for (var t = 0; t < mesh.TriangleCount; t++)
        {
            var (a, b, c) = (mesh.Indices[t * 3], mesh.Indices[t * 3 + 1], mesh.Indices[t * 3 + 2]);
            var cross = Vector3.Cross(mesh.Vertices[b] - mesh.Vertices[a], mesh.Vertices[c] - mesh.Vertices[a]);
            // The sum of the corner normals needs no normalizing, because only the sign of the dot
            // product is tested.
            var normal = mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c];
            // Counter-clockwise on screen from the front: in left-handed space the cross product points to the back.
            Assert.True(Vector3.Dot(cross, normal) < 0, $"{name}: triangle {t} faces inward");
        }
    }

    [Fact]
    public void Closed_shapes_have_outward_normals()
    {
        // These shapes are convex and centred on the origin, so a vertex position itself points
        // outward and can be compared with its normal.
        foreach (var mesh in new[] { MeshPrimitives.Box(Vector3.One), MeshPrimitives.Sphere(1, 8, 4), MeshPrimitives.Capsule(0.5f, 2, 8, 3), MeshPrimitives.Cylinder(1, 1, 6) })
        {
            for (var i = 0; i < mesh.VertexCount; i++)
                Assert.True(Vector3.Dot(mesh.Normals[i], mesh.Vertices[i]) > 0, $"{mesh.Name}: vertex {i} normal points inward");
        }
    }

    /// <summary>
    /// Two rows have only two segments, one has a negative radius, and the capsule has radius 2 at
    /// height 1, where its round ends alone would span 4.
    /// </summary>
    [Theory]
    [InlineData(PrimitiveShape.Sphere, 0.5f, 2)]
    [InlineData(PrimitiveShape.Cylinder, -1f, 8)]
    [InlineData(PrimitiveShape.Cone, 1f, 2)]
    [InlineData(PrimitiveShape.Capsule, 2f, 8)]
    public void Bad_sizes_are_refused(PrimitiveShape shape, float radius, int segments)
    {
        var p = new PrimitiveMesh { Shape = shape, Radius = radius, Segments = segments, Height = 1f };
        // The description accepts the bad values when it is filled in; the exception comes only
        // when the mesh is asked for.
        Assert.Throws<ArgumentOutOfRangeException>(p.GetMesh);
    }

    [Fact]
    public void Equal_descriptions_share_one_mesh()
    {
        var a = new PrimitiveMesh { Shape = PrimitiveShape.Cone, Radius = 1, Height = 3, Segments = 7 };
        var b = new PrimitiveMesh { Shape = PrimitiveShape.Cone, Radius = 1, Height = 3, Segments = 7 };
        var c = new PrimitiveMesh { Shape = PrimitiveShape.Cone, Radius = 1, Height = 3, Segments = 8 };
        // Two separate but equal descriptions must yield one mesh object, which lets renderers
        // with equal primitives share a batch.
        Assert.Same(a.GetMesh(), b.GetMesh());
        Assert.NotSame(a.GetMesh(), c.GetMesh());
    }

    /// <summary>
    /// Halves round up, so 5 rings become 3 and 7 segments become 4. The floors differ by shape: a
    /// sphere with 6 segments stops at 4, a cylinder keeps 3 segments and 2 rings, and a capsule
    /// keeps 1 ring.
    /// </summary>
    [Theory]
    [InlineData(PrimitiveShape.Sphere, 8, 5, 4, 3)]
    [InlineData(PrimitiveShape.Sphere, 6, 4, 4, 2)]
    [InlineData(PrimitiveShape.Cone, 7, 6, 4, 3)]
    [InlineData(PrimitiveShape.Cylinder, 3, 2, 3, 2)]
    [InlineData(PrimitiveShape.Capsule, 16, 1, 8, 1)]
    [InlineData(PrimitiveShape.Capsule, 12, 4, 6, 2)]
    public void Coarser_primitives_halve_segments_and_rings_down_to_a_floor(PrimitiveShape shape, int segments, int rings, int coarseSegments, int coarseRings)
    {
        var p = new PrimitiveMesh { Shape = shape, Radius = 0.5f, Height = 2, Segments = segments, Rings = rings };
        var coarse = p.Coarser();
        Assert.Equal((shape, coarseSegments, coarseRings), (coarse.Shape, coarse.Segments, coarse.Rings));
        // Same size, so a prop keeps its outline when it switches.
        Assert.True(Vector3.Distance(p.GetMesh().Bounds.Size, coarse.GetMesh().Bounds.Size) < 0.15f);
        // Equality is allowed because the cylinder row is already at its floor and cannot lose
        // vertices.
        Assert.True(coarse.GetMesh().VertexCount <= p.GetMesh().VertexCount);
    }

    [Fact]
    public void Flat_primitives_have_no_coarser_form()
    {
        var box = new PrimitiveMesh { Shape = PrimitiveShape.Box, Size = new Vector3(1, 2, 3) };
        // The same instance comes back, not an equal copy.
        Assert.Same(box, box.Coarser());
    }

    [Fact]
    public void Custom_meshes_are_checked()
    {
        Vector3[] v = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY];
        Vector3[] n = [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ];
        // With three vertices the highest valid index is 2; the next two lines try an incomplete
        // triangle and a normal count that differs from the vertex count.
        Assert.Throws<ArgumentException>(() => new Mesh(v, n, [0, 1, 3]));
        Assert.Throws<ArgumentException>(() => new Mesh(v, n, [0, 1]));
        Assert.Throws<ArgumentException>(() => new Mesh(v, [Vector3.UnitZ], [0, 1, 2]));
        // Both arrays have the same length and the indices are valid, so only the vertex limit can
        // cause this exception.
        Assert.Throws<ArgumentException>(() => new Mesh(new Vector3[Mesh.MaxVertices + 1], new Vector3[Mesh.MaxVertices + 1], [0, 1, 2]));
        Assert.Equal(1, new Mesh(v, n, [0, 1, 2]).TriangleCount);
    }
}
