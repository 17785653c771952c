/*
 * Checks the chunked terrain meshes that TerrainMeshes.Build makes from a heightfield, the choice
 * of detail level by distance, and the height bands of TerrainPalette. Field supplies a square,
 * wavy heightfield centred on the origin, so errors in sampling or stitching show up as wrong
 * heights. The mesh tests build with chosen chunk sizes and level counts, then compare vertex
 * counts, positions and bounds with values worked out from the field's resolution. The palette
 * test needs no mesh.
 */
using System.Numerics;
using Tidefall.Host.Landscape;
using Tidefall.Host.Rendering;

namespace Tidefall.Host.Tests.Rendering;

public sealed class TerrainMeshesTests
{
    private static Heightfield Field(int resolution, float size)
    {
        var f = new Heightfield(resolution, new Vector3(-size / 2, 0, -size / 2), new Vector2(size, size));
        for (var j = 0; j < resolution; j++)
        {
            // A sine along x and a gentle rise along z make the height depend on both axes, so
            // swapped indices would be noticed.
            for (var i = 0; i < resolution; i++) f.SetHeight(i, j, MathF.Sin(i * 0.3f) * 3f + j * 0.05f);
        }
        return f;
    }

    [Fact]
    public void Chunks_cover_the_field_at_every_level_within_the_index_limit()
    {
        var field = Field(257, 512);
        var meshes = TerrainMeshes.Build(field, new TerrainPalette(), chunkCells: 32, levels: 3);
        // 257 vertices are 256 cells a side; at 32 cells a chunk that is 8 × 8 = 64 chunks.
        Assert.Equal(64, meshes.Chunks.Count);
        var first = meshes.Chunks[0];
        // (n+1)² surface vertices plus a skirt row along each of the four edges.
        Assert.Equal(33 * 33 + 4 * 33, first.Levels[0].VertexCount);
        // Each level doubles the vertex step, so a side of 32 cells has 33, then 17, then 9
        // vertices.
        Assert.Equal(17 * 17 + 4 * 17, first.Levels[1].VertexCount);
        Assert.Equal(9 * 9 + 4 * 9, first.Levels[2].VertexCount);
        // Two triangles per cell, plus two per edge cell for the skirts: 2048 + 256 = 2304.
        Assert.Equal(32 * 32 * 2 + 4 * 32 * 2, first.Levels[0].TriangleCount);
        Assert.All(meshes.Chunks, c => Assert.All(c.Levels, m => Assert.True(m.VertexCount <= Mesh.MaxVertices)));
        // The chunks' cells add up to the field's, so none is missing or counted twice.
        Assert.Equal(256 * 256, meshes.Chunks.Sum(c => c.CellsX * c.CellsZ));
    }

    [Fact]
    public void Surface_vertices_lie_on_the_heightfield()
    {
        var field = Field(65, 128);
        var meshes = TerrainMeshes.Build(field, new TerrainPalette(), chunkCells: 16, levels: 2);
        foreach (var chunk in meshes.Chunks)
        {
            foreach (var mesh in chunk.Levels)
            {
                Assert.NotNull(mesh.Colors);
                // Skirt vertices hang below the surface; none may stand above it.
                Assert.All(mesh.Vertices, v => Assert.True(v.Y <= field.SampleHeight(v.X, v.Z) + 1e-3f));
                // The check above would also pass for a mesh sunk wholly below the field, so at
                // least one vertex has to touch the surface.
                Assert.Contains(mesh.Vertices, v => MathF.Abs(v.Y - field.SampleHeight(v.X, v.Z)) < 1e-3f);
            }
            // The first 17 × 17 vertices are the surface ones, with the skirts after them. This
            // test relies on that order.
            Assert.True(chunk.Bounds.Min.Y <= chunk.Levels[0].Vertices.Take(17 * 17).Min(v => v.Y) + 1e-4f);
        }
    }

    [Fact]
    public void Uneven_sizes_end_chunks_on_the_last_vertex()
    {
        // 50 vertices are 49 cells, which split into 16 + 16 + 16 + 1 a side: 4 × 4 chunks, the
        // last one a single cell wide.
        var field = Field(50, 98);
        var meshes = TerrainMeshes.Build(field, new TerrainPalette(), chunkCells: 16, levels: 3);
        Assert.Equal(16, meshes.Chunks.Count);
        var corner = meshes.Chunks[^1];
        Assert.Equal(1, corner.CellsX);
        // The coarsest level steps over more cells than this chunk has, yet its edge must still
        // reach the field's border at x = 49, or a gap would open there.
        Assert.Equal(field.Origin.X + field.Size.X, corner.Levels[2].Bounds.Max.X, 1e-3f);
    }

    [Fact]
    public void Level_of_detail_coarsens_with_distance()
    {
        var field = Field(129, 256);
        var meshes = TerrainMeshes.Build(field, new TerrainPalette(), chunkCells: 32, levels: 3);
        var chunk = meshes.Chunks[0];
        var near = chunk.Bounds.Center + Vector3.UnitY * 5;
        Assert.Equal(0, meshes.SelectLevel(chunk, near));
        // One unit past the first level distance, measured outward from the chunk's low-x face.
        var edge = new Vector3(chunk.Bounds.Min.X - meshes.LevelDistances[0] - 1, chunk.Bounds.Center.Y, chunk.Bounds.Center.Z);
        Assert.Equal(1, meshes.SelectLevel(chunk, edge));
        Assert.Equal(2, meshes.SelectLevel(chunk, chunk.Bounds.Center + new Vector3(5000, 0, 0)));
        // Walks away from the chunk in 20-unit steps up to 780. The list equals its sorted self
        // only if the level never gets finer with distance.
        var levels = Enumerable.Range(0, 40).Select(k => meshes.SelectLevel(chunk, chunk.Bounds.Center + new Vector3(k * 20f, 0, 0))).ToList();
        Assert.Equal(levels.Order(), levels);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(300)]
    public void Bad_chunk_sizes_are_refused(int cells)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => TerrainMeshes.Build(Field(9, 8), new TerrainPalette(), cells));
    }

    /// <summary>
    /// The band depends on height minus water level: 0.5 above is sand whether the water is at 0 or
    /// 5, 3 above is grass, and 4 below is seabed.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.5f, "sand")]
    [InlineData(0f, 3f, "grass")]
    [InlineData(5f, 5.5f, "sand")]
    [InlineData(0f, -4f, "seabed")]
    [InlineData(5f, 1f, "seabed")]
    [InlineData(5f, 8f, "grass")]
    public void Beach_and_grass_bands_are_measured_from_the_water_level(float waterLevel, float height, string band)
    {
        var palette = new TerrainPalette { WaterLevel = waterLevel };
        var expected = band switch { "sand" => palette.Sand, "grass" => palette.Grass, _ => palette.Seabed };
        Assert.Equal(expected, palette.ColorAt(height, 0f));
    }
}
