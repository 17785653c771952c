using System.Numerics;
using Tidefall.Host.Landscape;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Rendering.Meshes;

namespace Tidefall.Host.Rendering.TerrainMeshing;

/// <summary>
/// The drawn terrain: the heightfield cut into square chunks of indexed meshes, each at several levels of detail
/// (every 2^level-th vertex). Chunk edges carry a short skirt hanging down, so the seams between chunks drawn at
/// different levels show no gaps.
/// </summary>
public sealed class TerrainMeshes
{
    /// <summary>Cells per chunk side unless told otherwise.</summary>
    public const int DefaultChunkCells = 32;
    /// <summary>Levels of detail unless told otherwise.</summary>
    public const int DefaultLevels = 3;

    private readonly List<TerrainChunk> _chunks = [];

    private TerrainMeshes(Heightfield field, int chunkCells, float[] distances)
    {
        Field = field;
        ChunkCells = chunkCells;
        LevelDistances = distances;
    }

    /// <summary>The heightfield the meshes were built from.</summary>
    public Heightfield Field { get; }

    /// <summary>Cells per chunk side.</summary>
    public int ChunkCells { get; }

    /// <summary>A chunk nearer than LevelDistances[i] (and not nearer than the one before) is drawn at level i; farther ones at the last level.</summary>
    public IReadOnlyList<float> LevelDistances { get; }

    /// <summary>The chunks.</summary>
    public IReadOnlyList<TerrainChunk> Chunks => _chunks;

    /// <param name="chunkCells">Cells per chunk side; with skirts a chunk must stay under the 16-bit vertex limit.</param>
    /// <param name="levels">Levels of detail, the coarsest taking every 2^(levels−1)-th vertex.</param>
    public static TerrainMeshes Build(Heightfield field, TerrainPalette palette, int chunkCells = DefaultChunkCells, int levels = DefaultLevels)
    {
        if (chunkCells < 1 || (chunkCells + 1) * (chunkCells + 5) > Mesh.MaxVertices)
            throw new ArgumentOutOfRangeException(nameof(chunkCells), chunkCells, "A chunk must have at least one cell and fit one 16-bit mesh.");
        if (levels < 1) throw new ArgumentOutOfRangeException(nameof(levels), levels, "At least one level of detail is needed.");
        var chunkSize = chunkCells * MathF.Max(field.CellSizeX, field.CellSizeZ);
        // Level i covers up to 1.5 · 2^i chunk widths, so a level's vertex spacing grows with its distance.
        var distances = new float[levels - 1];
        for (var i = 0; i < distances.Length; i++) distances[i] = chunkSize * 1.5f * (1 << i);
        var result = new TerrainMeshes(field, chunkCells, distances);
        var cells = field.Resolution - 1;
        for (var cz = 0; cz < cells; cz += chunkCells)
        {
            for (var cx = 0; cx < cells; cx += chunkCells)
            {
                var nx = Math.Min(chunkCells, cells - cx);
                var nz = Math.Min(chunkCells, cells - cz);
                var meshes = new Mesh[levels];
                for (var l = 0; l < levels; l++) meshes[l] = BuildChunk(field, palette, cx, cz, nx, nz, 1 << l, $"Terrain {cx},{cz} L{l}");
                var surface = Bounds.FromPoints([field.VertexPosition(cx, cz), field.VertexPosition(cx + nx, cz + nz)]);
                var low = float.MaxValue;
                var high = float.MinValue;
                for (var j = cz; j <= cz + nz; j++)
                {
                    for (var i = cx; i <= cx + nx; i++)
                    {
                        var y = field.Origin.Y + field.GetHeight(i, j);
                        low = MathF.Min(low, y);
                        high = MathF.Max(high, y);
                    }
                }
                surface = new Bounds(surface.Min with { Y = low }, surface.Max with { Y = high });
                result._chunks.Add(new TerrainChunk(cx, cz, nx, nz, surface, meshes));
            }
        }
        return result;
    }

    /// <summary>The level of detail for <paramref name="chunk"/> seen from <paramref name="viewPosition"/>.</summary>
    public int SelectLevel(TerrainChunk chunk, Vector3 viewPosition)
    {
        var d = chunk.Bounds.DistanceTo(viewPosition);
        for (var i = 0; i < LevelDistances.Count; i++)
        {
            if (d < LevelDistances[i]) return i;
        }
        return LevelDistances.Count;
    }

    private static Mesh BuildChunk(Heightfield f, TerrainPalette palette, int cx, int cz, int nx, int nz, int step, string name)
    {
        var xs = Samples(cx, nx, step);
        var zs = Samples(cz, nz, step);
        var b = new MeshBuilder(withColors: true);
        var grid = new int[xs.Count, zs.Count];
        for (var b1 = 0; b1 < zs.Count; b1++)
        {
            for (var a1 = 0; a1 < xs.Count; a1++) grid[a1, b1] = AddVertex(b, f, palette, xs[a1], zs[b1], 0f);
        }
        for (var b1 = 0; b1 + 1 < zs.Count; b1++)
        {
            for (var a1 = 0; a1 + 1 < xs.Count; a1++)
            {
                // Split along (i, j)–(i+1, j+1), as the heightfield does, so the drawn surface matches collision at full detail.
                var p00 = grid[a1, b1];
                var p10 = grid[a1 + 1, b1];
                var p01 = grid[a1, b1 + 1];
                var p11 = grid[a1 + 1, b1 + 1];
                b.Triangle(p00, p10, p11, Vector3.UnitY);
                b.Triangle(p00, p11, p01, Vector3.UnitY);
            }
        }
        var depth = MathF.Max(f.CellSizeX, f.CellSizeZ) * step * 2f;
        Skirt(b, f, palette, grid, xs, zs, depth);
        return b.Build(name);
    }

    private static void Skirt(MeshBuilder b, Heightfield f, TerrainPalette palette, int[,] grid, List<int> xs, List<int> zs, float depth)
    {
        var lastX = xs.Count - 1;
        var lastZ = zs.Count - 1;
        void Edge(IEnumerable<(int A, int B)> cells, Vector3 outward)
        {
            int? prevTop = null, prevBottom = null;
            foreach (var (a, c) in cells)
            {
                var top = grid[a, c];
                var bottom = AddVertex(b, f, palette, xs[a], zs[c], depth);
                if (prevTop is { } pt && prevBottom is { } pb)
                {
                    b.Triangle(pt, top, bottom, outward);
                    b.Triangle(pt, bottom, pb, outward);
                }
                prevTop = top;
                prevBottom = bottom;
            }
        }
        Edge(Enumerable.Range(0, xs.Count).Select(a => (a, 0)), -Vector3.UnitZ);
        Edge(Enumerable.Range(0, xs.Count).Select(a => (a, lastZ)), Vector3.UnitZ);
        Edge(Enumerable.Range(0, zs.Count).Select(c => (0, c)), -Vector3.UnitX);
        Edge(Enumerable.Range(0, zs.Count).Select(c => (lastX, c)), Vector3.UnitX);
    }

    private static int AddVertex(MeshBuilder b, Heightfield f, TerrainPalette palette, int i, int j, float drop)
    {
        var p = f.VertexPosition(i, j);
        var n = f.VertexNormal(i, j);
        var slope = MathF.Acos(Math.Clamp(n.Y, -1f, 1f)) * Angles.Rad2Deg;
        var uv = new Vector2(i / (float)(f.Resolution - 1), j / (float)(f.Resolution - 1));
        return b.Add(p - Vector3.UnitY * drop, n, uv, palette.ColorAt(p.Y, slope));
    }

    /// <summary>Vertex indices from <paramref name="first"/> every <paramref name="step"/>, always ending on the chunk's edge.</summary>
    private static List<int> Samples(int first, int cells, int step)
    {
        var list = new List<int>();
        for (var k = 0; k < cells; k += step) list.Add(first + k);
        list.Add(first + cells);
        return list;
    }
}
