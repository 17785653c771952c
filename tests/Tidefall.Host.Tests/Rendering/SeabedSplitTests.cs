/*
 * Checks how SeabedSplit.Build divides a terrain mesh at a height level into a seabed part and the
 * rest. Chunk builds a real terrain mesh that crosses the level, and Triangles turns an indexed
 * mesh into corner positions, so meshes with different vertex numbering can be compared. One test
 * cuts through the slope and accounts for the triangles, vertices and colours. The other puts the
 * level clear of the mesh and expects the same instance back.
 */
using System.Numerics;
using Tidefall.Host.Landscape;
using Tidefall.Host.Rendering.Meshes;
using Tidefall.Host.Rendering.TerrainMeshing;

namespace Tidefall.Host.Tests.Rendering;

public sealed class SeabedSplitTests
{
    // A slope from 4 m under to 4 m over the level across x, so about half the chunk lies under water.
    private static Mesh Chunk()
    {
        // 33 vertices a side make 32 cells of 2 m, so a chunk size of 32 yields exactly one chunk.
        var f = new Heightfield(33, new Vector3(-32, 0, -32), new Vector2(64, 64));
        for (var j = 0; j < 33; j++)
        {
            // Column 0 is at -4, column 16 at 0 and column 32 at +4.
            for (var i = 0; i < 33; i++) f.SetHeight(i, j, (i - 16) * 0.25f);
        }
        return TerrainMeshes.Build(f, new TerrainPalette(), chunkCells: 32, levels: 1).Chunks[0].Levels[0];
    }

    private static IEnumerable<(Vector3, Vector3, Vector3)> Triangles(Mesh m)
    {
        for (var t = 0; t < m.Indices.Length; t += 3) yield return (m.Vertices[m.Indices[t]], m.Vertices[m.Indices[t + 1]], m.Vertices[m.Indices[t + 2]]);
    }

    [Fact]
    public void Every_triangle_lands_in_one_part_with_its_vertices_and_colours()
    {
        var mesh = Chunk();
        var split = SeabedSplit.Build(mesh, 0.1f);
        var seabed = Assert.IsType<Mesh>(split.Seabed);
        var rest = Assert.IsType<Mesh>(split.Rest);
        Assert.Equal(mesh.TriangleCount, seabed.TriangleCount + rest.TriangleCount);
        // A triangle is seabed only if its three corners are under the level. Between column 16
        // (height 0) and column 17 (0.25) the surface crosses 0.1, so those triangles belong to
        // the rest.
        Assert.All(Triangles(seabed), t => Assert.True(t.Item1.Y < 0.1f && t.Item2.Y < 0.1f && t.Item3.Y < 0.1f));
        Assert.All(Triangles(rest), t => Assert.True(t.Item1.Y >= 0.1f || t.Item2.Y >= 0.1f || t.Item3.Y >= 0.1f));
        // Splitting may reorder triangles, so both sides are sorted before comparing. Corner order
        // within a triangle still counts, which also catches a flipped winding.
        Assert.Equal(Triangles(mesh).Order(TriangleOrder.Instance), Triangles(seabed).Concat(Triangles(rest)).Order(TriangleOrder.Instance));
        // Each part keeps only the vertices it uses, with their normals and colours.
        Assert.True(seabed.VertexCount < mesh.VertexCount && rest.VertexCount < mesh.VertexCount);
        var source = Enumerable.Range(0, mesh.VertexCount).Select(i => (mesh.Vertices[i], mesh.Normals[i], mesh.Colors![i])).ToHashSet();
        Assert.All(Enumerable.Range(0, seabed.VertexCount), i => Assert.Contains((seabed.Vertices[i], seabed.Normals[i], seabed.Colors![i]), source));
    }

    [Theory]
    [InlineData(-10f, false)]
    [InlineData(50f, true)]
    public void A_mesh_wholly_on_one_side_is_kept_as_it_is(float level, bool underWater)
    {
        var mesh = Chunk();
        var split = SeabedSplit.Build(mesh, level);
        Assert.Same(mesh, underWater ? split.Seabed : split.Rest);
        Assert.Null(underWater ? split.Rest : split.Seabed);
    }

    /// <summary>
    /// Vector3 has no natural order, so triangles are sorted by their text. The order itself means
    /// nothing; it only has to be the same for both sequences.
    /// </summary>
    private sealed class TriangleOrder : IComparer<(Vector3, Vector3, Vector3)>
    {
        public static readonly TriangleOrder Instance = new();

        public int Compare((Vector3, Vector3, Vector3) a, (Vector3, Vector3, Vector3) b) =>
            string.CompareOrdinal(a.ToString(), b.ToString());
    }
}
