using System.Numerics;
using Tidefall.Host.Landscape;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Rendering.Cameras;
using Tidefall.Host.Rendering.Materials;
using Tidefall.Host.Rendering.Meshes;
using Tidefall.Host.Rendering.Scenery;
using Tidefall.Host.Rendering.TerrainMeshing;

namespace Tidefall.Host.Rendering.Batching;

/// <summary>
/// What one camera sees this frame: terrain chunks at their level of detail, opaque meshes grouped by mesh and
/// material for instancing, and transparent ones back to front. Renderers and terrain trees are culled by the
/// view frustum, the camera's layers and its detail distance. Opaque draws come nearest first, so the depth test
/// rejects the hidden pixels before they are shaded. The backend only turns this into draw calls.
/// </summary>
public sealed class RenderQueue
{
    // Water at least this opaque hides what lies under it well enough for a cheaper seabed shading.
    private const float SeabedMinimumWaterAlpha = 0.5f;
    // Cameras take turns with one queue, so a batch only one of them draws sits empty through the others' builds:
    // it is dropped only after this many builds in a row without a placement, so meshes gone for good do not pile up.
    private const int EmptyBuildsKept = 64;

    private readonly Dictionary<(Mesh, Material), RenderBatch> _batches = [];
    private readonly List<RenderBatch> _opaque = [];
    private readonly List<TransparentDraw> _transparent = [];
    private readonly List<TerrainDraw> _terrain = [];
    private readonly Dictionary<Heightfield, TerrainMeshes> _terrainMeshes = [];
    // One split per chunk mesh, for the level it was last cut at, so a moving water level cannot grow the cache.
    private readonly Dictionary<Mesh, (float Level, SeabedSplit Split)> _seabedSplits = [];
    private readonly Dictionary<Terrain, TreeBatches> _treeBatches = [];
    private readonly HashSet<Terrain> _watchedTerrains = [];
    private int _build;

    /// <summary>Tree cells and parts at least this far from the eye draw their coarser meshes; the default is where a
    /// canopy a few metres wide has shrunk to a dozen pixels in a 60° view.</summary>
    public float FarTreeDistance { get; set; } = 150f;

    /// <summary>Renderers whose bounds span less than this angle (radians, largest side over distance) draw their
    /// coarser form; the default is about two dozen pixels of a 720-pixel 60° view, where halved curves stay unseen.</summary>
    public float FarDetailAngle { get; set; } = 0.035f;

    /// <summary>Colours for terrain meshes built from now on.</summary>
    public TerrainPalette Palette { get; set; } = new();

    /// <summary>Nearest first.</summary>
    public IReadOnlyList<RenderBatch> Opaque => _opaque;

    /// <summary>Farthest first.</summary>
    public IReadOnlyList<TransparentDraw> Transparent => _transparent;

    /// <summary>
    /// Terrain chunks, nearest first; under a mostly opaque water seen from above, a chunk's seabed triangles come as
    /// their own draws after every chunk above, which hides much of them and keeps one shading for the run.
    /// </summary>
    public IReadOnlyList<TerrainDraw> Terrain => _terrain;

    /// <summary>Mesh placements (renderer materials and tree parts) that passed culling.</summary>
    public int VisibleCount { get; private set; }

    /// <summary>Mesh placements left out by culling.</summary>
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
        // Indexed loops over the read-only lists: a foreach through the interface would box an enumerator each frame.
        var terrains = Landscape.Terrain.ActiveTerrainsIn(camera.Engine);
        for (var t = 0; t < terrains.Count; t++)
        {
            var terrain = terrains[t];
            if (!camera.DrawsLayer(terrain.SceneObject.Layer)) continue;
            if (terrain.Heightfield is { } field) AddChunks(MeshesFor(field), terrainMaterial?.Invoke(terrain.Material), camera, frustum, eye);
            AddTrees(terrain, frustum, eye, detail);
        }
        var renderers = MeshRenderer.AllIn(camera.Engine);
        for (var r = 0; r < renderers.Count; r++)
        {
            var renderer = renderers[r];
            if (!camera.DrawsLayer(renderer.SceneObject.Layer) || renderer.ResolvedMesh is not { } mesh) continue;
            var matrix = renderer.Transform.LocalToWorldMatrix;
            var box = mesh.Bounds.Transformed(matrix);
            var distance = box.DistanceTo(eye);
            if (distance > detail || !frustum.Intersects(box))
            {
                CulledCount += renderer.SharedMaterials.Count;
                continue;
            }
            var size = box.Size;
            if (MathF.Max(size.X, MathF.Max(size.Y, size.Z)) < FarDetailAngle * distance) mesh = renderer.ResolvedFarMesh!;
            var materials = renderer.SharedMaterials;
            for (var i = 0; i < materials.Count; i++)
            {
                var material = materials[i];
                // Material i draws sub-mesh i of a sub-meshed mesh; a slot without one draws nothing.
                var drawn = mesh.SubMeshes.Count == 0 ? mesh : i < mesh.SubMeshes.Count ? mesh.SubMeshes[i] : null;
                if (drawn == null || material.Invisible) continue;
                if (material.Transparent) _transparent.Add(new TransparentDraw(drawn, material, matrix, Vector3.Distance(box.Center, eye)));
                else Add(drawn, material, matrix, distance);
                VisibleCount++;
                VertexCount += drawn.VertexCount;
            }
        }
        _transparent.Sort(static (a, b) => a.Material.RenderQueue != b.Material.RenderQueue
            ? a.Material.RenderQueue.CompareTo(b.Material.RenderQueue)
            : b.Distance.CompareTo(a.Distance));
        foreach (var batch in _batches.Values)
        {
            if (batch.Matrices.Count > 0) _opaque.Add(batch);
        }
        _opaque.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        _terrain.Sort(static (a, b) => a.Seabed != b.Seabed ? a.Seabed.CompareTo(b.Seabed) : a.Distance.CompareTo(b.Distance));
    }

    /// <summary>The chunked meshes of a heightfield, built on first use and again after it changes.</summary>
    public TerrainMeshes MeshesFor(Heightfield field) =>
        _terrainMeshes.TryGetValue(field, out var meshes) ? meshes : BuildMeshes(field);

    // Apart from the lookup, as the lambda's captured field would otherwise be allocated on every call.
    private TerrainMeshes BuildMeshes(Heightfield field)
    {
        // Beaches follow the scene's sea, which need not lie at zero.
        Palette.WaterLevel = Water.All.Count > 0 ? Water.All[0].Level : 0f;
        var meshes = TerrainMeshes.Build(field, Palette);
        _terrainMeshes[field] = meshes;
        field.Changed += () =>
        {
            _terrainMeshes.Remove(field);
            _seabedSplits.Clear();
        };
        return meshes;
    }

    private void AddChunks(TerrainMeshes meshes, Material? material, Camera camera, in Frustum frustum, Vector3 eye)
    {
        var chunks = meshes.Chunks;
        for (var c = 0; c < chunks.Count; c++)
        {
            var chunk = chunks[c];
            if (!frustum.Intersects(chunk.Bounds)) continue;
            var mesh = chunk.Levels[meshes.SelectLevel(chunk, eye)];
            VertexCount += mesh.VertexCount;
            var distance = chunk.Bounds.DistanceTo(eye);
            if (HidingWaterLevel(chunk.Bounds, camera) is not { } level)
            {
                _terrain.Add(new TerrainDraw(mesh, material, Distance: distance));
                continue;
            }
            if (!_seabedSplits.TryGetValue(mesh, out var cut) || cut.Level != level)
            {
                cut = (level, SeabedSplit.Build(mesh, level));
                _seabedSplits[mesh] = cut;
            }
            var split = cut.Split;
            if (split.Seabed is { } seabed) _terrain.Add(new TerrainDraw(seabed, material, Seabed: true, Distance: distance));
            if (split.Rest is { } rest) _terrain.Add(new TerrainDraw(rest, material, Distance: distance));
        }
    }

    /// <summary>
    /// The level of a mostly opaque water this camera looks down onto and that spans the chunk's footprint and
    /// reaches above its lowest point, or null. Seen from below the surface the seabed is in plain view.
    /// </summary>
    private static float? HidingWaterLevel(Bounds chunk, Camera camera)
    {
        float? best = null;
        var waters = Water.AllIn(camera.Engine);
        for (var w = 0; w < waters.Count; w++)
        {
            var water = waters[w];
            if (water.Material.Color.A < SeabedMinimumWaterAlpha || !camera.DrawsLayer(water.SceneObject.Layer)) continue;
            if (camera.Transform.Position.Y <= water.Level || chunk.Min.Y >= water.Level) continue;
            var center = water.Transform.Position;
            var half = water.Size * 0.5f;
            if (chunk.Min.X < center.X - half || chunk.Max.X > center.X + half || chunk.Min.Z < center.Z - half || chunk.Max.Z > center.Z + half) continue;
            if (best is not { } b || water.Level > b) best = water.Level;
        }
        return best;
    }

    /// <summary>The merged tree cells of a terrain, built on first use and again after its trees change.</summary>
    public TreeBatches TreesFor(Terrain terrain) =>
        _treeBatches.TryGetValue(terrain, out var batches) && batches.TreeCount == terrain.Trees.Count ? batches : BuildTrees(terrain);

    private TreeBatches BuildTrees(Terrain terrain)
    {
        // The count catches trees added straight to the list; removals through the terrain raise the event.
        if (_watchedTerrains.Add(terrain)) terrain.TreesChanged += () => _treeBatches.Remove(terrain);
        var batches = TreeBatches.Build(terrain);
        _treeBatches[terrain] = batches;
        return batches;
    }

    private void AddTrees(Terrain terrain, in Frustum frustum, Vector3 eye, float detail)
    {
        var cells = TreesFor(terrain).Cells;
        for (var c = 0; c < cells.Count; c++)
        {
            var cell = cells[c];
            if (cell.Bounds.DistanceTo(eye) > detail || !frustum.Intersects(cell.Bounds))
            {
                CulledCount += cell.Parts.Count;
                continue;
            }
            if (FarthestDistance(cell.Bounds, eye) <= detail)
            {
                var mergedParts = cell.Bounds.DistanceTo(eye) >= FarTreeDistance ? cell.FarMerged : cell.Merged;
                for (var m = 0; m < mergedParts.Count; m++)
                {
                    var merged = mergedParts[m];
                    Add(merged.Mesh, merged.Material, merged.Matrix, merged.Bounds.DistanceTo(eye));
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
                Add(part.Mesh, part.Material, part.Matrix, distance);
                VisibleCount++;
                VertexCount += part.Mesh.VertexCount;
            }
        }
    }

    private static float FarthestDistance(Bounds box, Vector3 point) =>
        Vector3.Max(Vector3.Abs(point - box.Min), Vector3.Abs(point - box.Max)).Length();

    private void Add(Mesh mesh, Material material, Matrix4x4 matrix, float distance)
    {
        if (!_batches.TryGetValue((mesh, material), out var batch))
        {
            batch = new RenderBatch(mesh, material);
            _batches[(mesh, material)] = batch;
        }
        if (batch.Matrices.Count == 0 || distance < batch.Distance) batch.Distance = distance;
        batch.Matrices.Add(matrix);
        batch.LastBuild = _build;
    }

    private void Clear()
    {
        // Batches are kept between frames so their lists are reused; those long unused are dropped. Removing while
        // enumerating a dictionary is allowed, so no copy of it is made.
        _build++;
        foreach (var (key, batch) in _batches)
        {
            if (batch.Matrices.Count > 0) batch.Matrices.Clear();
            else if (_build - batch.LastBuild > EmptyBuildsKept) _batches.Remove(key);
        }
        _opaque.Clear();
        _transparent.Clear();
        _terrain.Clear();
        VisibleCount = 0;
        CulledCount = 0;
        VertexCount = 0;
    }
}
