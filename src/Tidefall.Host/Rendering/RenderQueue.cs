using System.Numerics;
using Tidefall.Host.Landscape;
using Tidefall.Host.Mathematics;

namespace Tidefall.Host.Rendering;

/// <summary>
/// What one camera sees this frame: terrain chunks at their level of detail, opaque meshes grouped by mesh and
/// material for instancing, and transparent ones back to front. Renderers and terrain trees are culled by the
/// view frustum, the camera's layers and its detail distance. The backend only turns this into draw calls.
/// </summary>
public sealed class RenderQueue
{
    private readonly Dictionary<(Mesh, Material), RenderBatch> _batches = [];
    private readonly List<RenderBatch> _opaque = [];
    private readonly List<TransparentDraw> _transparent = [];
    private readonly List<TerrainDraw> _terrain = [];
    private readonly Dictionary<Heightfield, TerrainMeshes> _terrainMeshes = [];
    private readonly Dictionary<Terrain, TreeBatches> _treeBatches = [];
    private readonly HashSet<Terrain> _watchedTerrains = [];

    /// <summary>Tree cells and parts at least this far from the eye draw their coarser meshes; the default is where a
    /// canopy a few metres wide has shrunk to a dozen pixels in a 60° view.</summary>
    public float FarTreeDistance { get; set; } = 150f;

    /// <summary>Colours for terrain meshes built from now on.</summary>
    public TerrainPalette Palette { get; set; } = new();

    public IReadOnlyList<RenderBatch> Opaque => _opaque;

    /// <summary>Farthest first.</summary>
    public IReadOnlyList<TransparentDraw> Transparent => _transparent;

    public IReadOnlyList<TerrainDraw> Terrain => _terrain;

    /// <summary>Mesh placements (renderer materials and tree parts) that passed culling.</summary>
    public int VisibleCount { get; private set; }

    public int CulledCount { get; private set; }

    /// <summary>Vertices the queued draws submit, terrain included.</summary>
    public int VertexCount { get; private set; }

    /// <summary>Fills the queue for <paramref name="camera"/> with a viewport of <paramref name="aspect"/> width over height.</summary>
    public void Build(Camera camera, float aspect, Func<string, Material?>? terrainMaterial = null)
    {
        Clear();
        var frustum = camera.GetFrustum(aspect);
        var eye = camera.Transform.Position;
        var detail = MathF.Min(camera.DetailDistance, camera.FarClipPlane);
        foreach (var terrain in Landscape.Terrain.ActiveTerrains)
        {
            if (!camera.DrawsLayer(terrain.SceneObject.Layer)) continue;
            if (terrain.Heightfield is { } field) AddChunks(MeshesFor(field), terrainMaterial?.Invoke(terrain.Material), frustum, eye);
            AddTrees(terrain, frustum, eye, detail);
        }
        foreach (var renderer in MeshRenderer.All)
        {
            if (!camera.DrawsLayer(renderer.SceneObject.Layer) || renderer.ResolvedMesh is not { } mesh) continue;
            var matrix = renderer.Transform.LocalToWorldMatrix;
            var box = mesh.Bounds.Transformed(matrix);
            if (box.DistanceTo(eye) > detail || !frustum.Intersects(box))
            {
                CulledCount += renderer.SharedMaterials.Count;
                continue;
            }
            foreach (var material in renderer.SharedMaterials)
            {
                if (material.Transparent) _transparent.Add(new TransparentDraw(mesh, material, matrix, Vector3.Distance(box.Center, eye)));
                else Add(mesh, material, matrix);
                VisibleCount++;
                VertexCount += mesh.VertexCount;
            }
        }
        _transparent.Sort(static (a, b) => a.Material.RenderQueue != b.Material.RenderQueue
            ? a.Material.RenderQueue.CompareTo(b.Material.RenderQueue)
            : b.Distance.CompareTo(a.Distance));
        foreach (var batch in _batches.Values)
        {
            if (batch.Matrices.Count > 0) _opaque.Add(batch);
        }
    }

    /// <summary>The chunked meshes of a heightfield, built on first use and again after it changes.</summary>
    public TerrainMeshes MeshesFor(Heightfield field)
    {
        if (_terrainMeshes.TryGetValue(field, out var meshes)) return meshes;
        meshes = TerrainMeshes.Build(field, Palette);
        _terrainMeshes[field] = meshes;
        field.Changed += () => _terrainMeshes.Remove(field);
        return meshes;
    }

    private void AddChunks(TerrainMeshes meshes, Material? material, Frustum frustum, Vector3 eye)
    {
        foreach (var chunk in meshes.Chunks)
        {
            if (!frustum.Intersects(chunk.Bounds)) continue;
            var mesh = chunk.Levels[meshes.SelectLevel(chunk, eye)];
            _terrain.Add(new TerrainDraw(mesh, material));
            VertexCount += mesh.VertexCount;
        }
    }

    /// <summary>The merged tree cells of a terrain, built on first use and again after its trees change.</summary>
    public TreeBatches TreesFor(Terrain terrain)
    {
        if (_treeBatches.TryGetValue(terrain, out var batches) && batches.TreeCount == terrain.Trees.Count) return batches;
        // The count catches trees added straight to the list; removals through the terrain raise the event.
        if (_watchedTerrains.Add(terrain)) terrain.TreesChanged += () => _treeBatches.Remove(terrain);
        batches = TreeBatches.Build(terrain);
        _treeBatches[terrain] = batches;
        return batches;
    }

    private void AddTrees(Terrain terrain, Frustum frustum, Vector3 eye, float detail)
    {
        foreach (var cell in TreesFor(terrain).Cells)
        {
            if (cell.Bounds.DistanceTo(eye) > detail || !frustum.Intersects(cell.Bounds))
            {
                CulledCount += cell.Parts.Count;
                continue;
            }
            if (FarthestDistance(cell.Bounds, eye) <= detail)
            {
                foreach (var merged in cell.Bounds.DistanceTo(eye) >= FarTreeDistance ? cell.FarMerged : cell.Merged)
                {
                    Add(merged.Mesh, merged.Material, merged.Matrix);
                    VertexCount += merged.Mesh.VertexCount;
                }
                VisibleCount += cell.Parts.Count;
                continue;
            }
            // A cell across the detail distance keeps each tree's own cut-off.
            for (var i = 0; i < cell.Parts.Count; i++)
            {
                var distance = cell.Parts[i].Bounds.DistanceTo(eye);
                if (distance > detail || !frustum.Intersects(cell.Parts[i].Bounds))
                {
                    CulledCount++;
                    continue;
                }
                var part = distance >= FarTreeDistance ? cell.FarParts[i] : cell.Parts[i];
                Add(part.Mesh, part.Material, part.Matrix);
                VisibleCount++;
                VertexCount += part.Mesh.VertexCount;
            }
        }
    }

    private static float FarthestDistance(Bounds box, Vector3 point) =>
        Vector3.Max(Vector3.Abs(point - box.Min), Vector3.Abs(point - box.Max)).Length();

    private void Add(Mesh mesh, Material material, Matrix4x4 matrix)
    {
        if (!_batches.TryGetValue((mesh, material), out var batch))
        {
            batch = new RenderBatch(mesh, material);
            _batches[(mesh, material)] = batch;
        }
        batch.Matrices.Add(matrix);
    }

    private void Clear()
    {
        // Batches are kept between frames so their lists are reused; those left empty are dropped.
        foreach (var (key, batch) in _batches.ToArray())
        {
            if (batch.Matrices.Count == 0) _batches.Remove(key);
            else batch.Matrices.Clear();
        }
        _opaque.Clear();
        _transparent.Clear();
        _terrain.Clear();
        VisibleCount = 0;
        CulledCount = 0;
        VertexCount = 0;
    }
}
