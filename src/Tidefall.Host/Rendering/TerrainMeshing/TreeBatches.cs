using System.Numerics;
using Tidefall.Host.Landscape;
using Tidefall.Host.Logging;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Rendering.Batching;
using Tidefall.Host.Rendering.Materials;
using Tidefall.Host.Rendering.Meshes;

namespace Tidefall.Host.Rendering.TerrainMeshing;

/// <summary>
/// A terrain's trees bucketed into square cells of the ground, each cell's parts also merged into one world-space
/// mesh per material. A software rasteriser pays for every instance of an instanced draw, so a forest drawn as a
/// few merged meshes per cell costs far less than one placement at a time.
/// </summary>
public sealed class TreeBatches
{
    /// <summary>Metres per cell side unless told otherwise.</summary>
    public const float DefaultCellSize = 64f;

    private TreeBatches(int treeCount, IReadOnlyList<TreeCell> cells)
    {
        TreeCount = treeCount;
        Cells = cells;
    }

    /// <summary>How many trees the terrain had when these were built.</summary>
    public int TreeCount { get; }

    /// <summary>The cells with trees.</summary>
    public IReadOnlyList<TreeCell> Cells { get; }

    /// <summary>Groups the trees of <paramref name="terrain"/> into cells of <paramref name="cellSize"/> metres.</summary>
    public static TreeBatches Build(Terrain terrain, float cellSize = DefaultCellSize)
    {
        if (!(cellSize > 0)) throw new ArgumentOutOfRangeException(nameof(cellSize), cellSize, "Cells need a positive size.");
        var cells = new Dictionary<(int, int), (List<TreePartDraw> Near, List<TreePartDraw> Far)>();
        var resolved = new Dictionary<MeshPart, (Mesh Near, Mesh Far)?>(ReferenceEqualityComparer.Instance);
        foreach (var tree in terrain.Trees)
        {
            if ((uint)tree.Prototype >= (uint)terrain.TreePrototypes.Count) continue;
            var prototype = terrain.TreePrototypes[tree.Prototype];
            var scale = new Vector3(tree.WidthScale, tree.HeightScale, tree.WidthScale);
            var basis = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(tree.RotationDegrees * Angles.Deg2Rad)
                        * Matrix4x4.CreateTranslation(tree.Position);
            var key = ((int)MathF.Floor(tree.Position.X / cellSize), (int)MathF.Floor(tree.Position.Z / cellSize));
            foreach (var part in prototype.Parts)
            {
                if (part.Material == null) continue;
                if (!resolved.TryGetValue(part, out var meshes)) resolved[part] = meshes = Resolve(prototype, part);
                if (meshes is not var (near, far)) continue;
                if (!cells.TryGetValue(key, out var lists)) cells[key] = lists = ([], []);
                var matrix = Matrix4x4.CreateTranslation(part.Offset) * basis;
                var box = near.Bounds.Transformed(matrix);
                lists.Near.Add(new TreePartDraw(near, part.Material, matrix, box));
                lists.Far.Add(new TreePartDraw(far, part.Material, matrix, box));
            }
        }
        var result = new List<TreeCell>(cells.Count);
        foreach (var (parts, farParts) in cells.Values)
        {
            var bounds = parts[0].Bounds;
            foreach (var p in parts) bounds = bounds.Encapsulate(p.Bounds);
            result.Add(new TreeCell(bounds, parts, Merge(parts), farParts, Merge(farParts)));
        }
        return new TreeBatches(terrain.Trees.Count, result);
    }

    /// <summary>The parts baked into world space, one mesh per material until a mesh would pass the vertex limit.</summary>
    private static List<TreePartDraw> Merge(List<TreePartDraw> parts)
    {
        var merged = new List<TreePartDraw>();
        foreach (var group in parts.GroupBy(p => p.Material, ReferenceEqualityComparer.Instance))
        {
            var material = (Material)group.Key!;
            var batch = new List<TreePartDraw>();
            var vertices = 0;
            foreach (var part in group)
            {
                if (vertices + part.Mesh.VertexCount > Mesh.MaxVertices)
                {
                    merged.Add(Bake(batch, material, vertices));
                    batch.Clear();
                    vertices = 0;
                }
                batch.Add(part);
                vertices += part.Mesh.VertexCount;
            }
            if (batch.Count > 0) merged.Add(Bake(batch, material, vertices));
        }
        return merged;
    }

    private static TreePartDraw Bake(List<TreePartDraw> parts, Material material, int vertexCount)
    {
        var positions = new Vector3[vertexCount];
        var normals = new Vector3[vertexCount];
        var uvs = new Vector2[vertexCount];
        var colors = parts.Any(p => p.Mesh.Colors != null) ? new Color[vertexCount] : null;
        var indices = new List<int>();
        var at = 0;
        foreach (var part in parts)
        {
            var m = part.Matrix;
            // Normals take the inverse transpose, so trees scaled wider than tall still light correctly.
            var normalMatrix = Matrix4x4.Invert(m, out var inverse) ? Matrix4x4.Transpose(inverse) : m;
            var mesh = part.Mesh;
            for (var i = 0; i < mesh.VertexCount; i++)
            {
                positions[at + i] = Vector3.Transform(mesh.Vertices[i], m);
                var n = Vector3.TransformNormal(mesh.Normals[i], normalMatrix);
                normals[at + i] = n.LengthSquared() > 0 ? Vector3.Normalize(n) : n;
                uvs[at + i] = mesh.Uvs[i];
                if (colors != null) colors[at + i] = mesh.Colors?[i] ?? Color.White;
            }
            // A mirroring matrix turns the winding around; swap two corners to keep the front side.
            var mirrored = m.GetDeterminant() < 0;
            var source = mesh.Indices;
            for (var t = 0; t < source.Length; t += 3)
            {
                indices.Add(at + source[t]);
                indices.Add(at + source[mirrored ? t + 2 : t + 1]);
                indices.Add(at + source[mirrored ? t + 1 : t + 2]);
            }
            at += mesh.VertexCount;
        }
        var baked = new Mesh(positions, normals, [.. indices], uvs, colors, $"Trees ({material.Name})");
        return new TreePartDraw(baked, material, Matrix4x4.Identity, baked.Bounds);
    }

    /// <summary>The part's mesh and its far version: a coarser primitive, or the same mesh for custom ones.</summary>
    private static (Mesh Near, Mesh Far)? Resolve(TreePrototype prototype, MeshPart part)
    {
        try
        {
            if (part.ResolvedMesh is not { } near) return null;
            return (near, part.Mesh == null && part.Primitive != null ? part.Primitive.Coarser().GetMesh() : near);
        }
        catch (ArgumentOutOfRangeException ex)
        {
            Log.Error($"Tree prototype '{prototype.Name}': bad primitive: {ex.Message}");
            return null;
        }
    }
}
