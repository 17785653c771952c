/*
 * Checks that terrain trees are grouped into square cells, merged per material, and drawn at the
 * right detail by RenderQueue. The constructor sets up a headless host, a terrain with one
 * two-part pine and a camera; xUnit makes a new instance for each test, so the tree list starts
 * empty. Tests add trees with Tree, then either call TreeBatches.Build to look at the cells or
 * call Build to step the host and fill a queue. The queue's visible and culled counts are in
 * parts, so a pine counts as two.
 */
using System.Numerics;
using Tidefall.Host.Landscape;
using Tidefall.Host.Objects;
using Tidefall.Host.Rendering.Batching;
using Tidefall.Host.Rendering.Cameras;
using Tidefall.Host.Rendering.Materials;
using Tidefall.Host.Rendering.Meshes;
using Tidefall.Host.Rendering.TerrainMeshing;
using Tidefall.Host.Testing;

namespace Tidefall.Host.Tests.Rendering;

public sealed class TreeBatchesTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Create();
    private readonly Material _bark = new() { Name = "bark" };
    private readonly Material _leaves = new() { Name = "leaves" };
    private readonly Terrain _terrain;
    private readonly Camera _camera;

    public TreeBatchesTests()
    {
        _terrain = new SceneObject(_host.Engine, "Terrain").AddComponent<Terrain>();
        // Prototype 0, which Tree uses. Its trunk is part 0 and its crown part 1; tests index them
        // in that order.
        _terrain.TreePrototypes.Add(new TreePrototype
        {
            Name = "pine",
            Parts =
            [
                new MeshPart { Primitive = new PrimitiveMesh { Shape = PrimitiveShape.Cylinder, Radius = 0.2f, Height = 2 }, Material = _bark, Offset = Vector3.UnitY },
                new MeshPart { Primitive = new PrimitiveMesh { Shape = PrimitiveShape.Cone, Radius = 1, Height = 3 }, Material = _leaves, Offset = Vector3.UnitY * 3 },
            ],
        });
        _camera = new SceneObject(_host.Engine, "Eye").AddComponent<Camera>();
        _camera.FieldOfView = 60;
        _camera.FarClipPlane = 1000;
        // Trees farther than this are not drawn. The distances in the tests below are chosen
        // around 200.
        _camera.DetailDistance = 200;
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    private void Tree(float x, float z, float rotation = 0, float width = 1, float height = 1) =>
        _terrain.Trees.Add(new TreeInstance(0, new Vector3(x, 0, z), rotation, width, height));

    /// <summary>
    /// Passing a queue reuses it with the cells it already holds; otherwise a new one is made. The
    /// step first lets the host take in the trees just added.
    /// </summary>
    private RenderQueue Build(RenderQueue? queue = null)
    {
        _host.Step();
        queue ??= new RenderQueue();
        queue.Build(_camera, 16f / 9f);
        return queue;
    }

    /// <summary>
    /// With 64 m cells, the trees at x = 10 and 20 share a cell and the one at x = 70 falls into
    /// the next. Two trees of two parts give the four parts looked for below.
    /// </summary>
    [Fact]
    public void Trees_bucket_by_cell_and_merge_per_material_in_world_space()
    {
        Tree(10, 10, rotation: 90, width: 2, height: 3);
        Tree(20, 30);
        Tree(70, 10);
        var batches = TreeBatches.Build(_terrain, cellSize: 64);
        Assert.Equal(2, batches.Cells.Count);
        var cell = batches.Cells.Single(c => c.Parts.Count == 4);
        var trunk = _terrain.TreePrototypes[0].Parts[0].ResolvedMesh!;
        var merged = cell.Merged.Single(m => m.Material == _bark);
        Assert.Equal(2 * trunk.VertexCount, merged.Mesh.VertexCount);
        // Merged vertices are already in world space, so the batch must not move them again.
        Assert.Equal(Matrix4x4.Identity, merged.Matrix);
        // The first tree's trunk: scaled 2 wide and 3 tall, turned, lifted by its offset, at (10, 0, 10).
        var expected = Vector3.Transform(trunk.Vertices[0], Matrix4x4.CreateTranslation(Vector3.UnitY)
            * Matrix4x4.CreateScale(2, 3, 2) * Matrix4x4.CreateRotationY(MathF.PI / 2) * Matrix4x4.CreateTranslation(10, 0, 10));
        Assert.True(Vector3.Distance(expected, merged.Mesh.Vertices[0]) < 1e-4f);
        // Scaling changes the length of normals, so they have to be normalised again after the
        // transform.
        Assert.All(merged.Mesh.Normals, n => Assert.Equal(1f, n.Length(), 3));
        Assert.True(cell.Bounds.Contains(new Vector3(20, 5, 30)));
    }

    [Fact]
    public void Normals_of_stretched_trees_follow_the_stretched_surface()
    {
        // A unit sphere stretched 4 tall: the ellipsoid's normal at p is along (x, y / 16, z), not the naive (x, 4y, z).
        _terrain.TreePrototypes[0].Parts = [new MeshPart { Primitive = new PrimitiveMesh { Shape = PrimitiveShape.Sphere, Radius = 1, Segments = 8, Rings = 6 }, Material = _leaves }];
        Tree(0, 0, height: 4);
        var merged = TreeBatches.Build(_terrain).Cells.Single().Merged.Single().Mesh;
        for (var i = 0; i < merged.VertexCount; i++)
        {
            var p = merged.Vertices[i];
            // p.Y is already stretched. The sphere point (0.6, 0.8, 0) becomes (0.6, 3.2, 0), and
            // its normal points along (0.6, 0.2, 0).
            var expected = new Vector3(p.X, p.Y / 16f, p.Z);
            if (expected.LengthSquared() < 1e-6f) continue;
            Assert.True(Vector3.Dot(Vector3.Normalize(expected), merged.Normals[i]) > 0.999f, $"vertex {i}: {merged.Normals[i]}");
        }
    }

    [Fact]
    public void A_full_cell_splits_its_merged_mesh_under_the_vertex_limit()
    {
        var cone = _terrain.TreePrototypes[0].Parts[1].ResolvedMesh!;
        // The division rounds down to the number of whole cones that fit one mesh; three more
        // trees must open a second.
        var perMesh = Mesh.MaxVertices / cone.VertexCount;
        // i / 50 is an integer division, giving rows of 50 trees. The tight spacing keeps them in
        // one cell, as Single requires below.
        for (var i = 0; i < perMesh + 3; i++) Tree(i % 50, i / 50 * 0.5f);
        var leaves = TreeBatches.Build(_terrain).Cells.Single().Merged.Where(m => m.Material == _leaves).ToList();
        Assert.Equal(2, leaves.Count);
        // Dividing the total vertices by those of one cone gives back the number of trees, so none
        // is lost or repeated at the split.
        Assert.Equal(perMesh + 3, leaves.Sum(m => m.Mesh.VertexCount) / cone.VertexCount);
    }

    [Fact]
    public void Cells_inside_the_detail_distance_draw_merged_and_those_across_it_keep_each_tree()
    {
        for (var i = 0; i < 5; i++) Tree(i * 2, 30);      // one near cell, well inside 200 m
        Tree(0, 195);                                      // inside 200 m ...
        Tree(40, 250);                                     // ... sharing its cell with one beyond
        var q = Build();
        // Five near trees and the one at 195 m are drawn, two parts each. The tree at (40, 250),
        // about 253 m away, accounts for the two culled parts.
        Assert.Equal(6 * 2, q.VisibleCount);
        Assert.Equal(2, q.CulledCount);
        // The near cell gives one merged batch for bark and one for leaves, both with the identity
        // matrix.
        Assert.Equal(2, q.Opaque.Count(b => b.Matrices is [var m] && m == Matrix4x4.Identity && b.Mesh.VertexCount > 100));
        // A cell crossing the limit can't be drawn merged, since that would show its far tree too.
        // Its parts keep their own matrices, whose translation tells them apart.
        Assert.Contains(q.Opaque, b => b.Matrices is [var m] && m.Translation.Z > 190);
    }

    [Fact]
    public void Far_cells_and_far_parts_draw_the_coarser_meshes()
    {
        Tree(0, 30);                                       // near: full detail
        Tree(0, 170);                                      // past the far distance, wholly inside the detail distance
        // This tree is about 197 m away and the next about 231 m, so only the first of the pair is
        // drawn.
        Tree(20, 196);                                     // a cell across the detail distance, drawn part by part
        Tree(20, 230);
        var trunk = _terrain.TreePrototypes[0].Parts[0].Primitive!;
        var nearTrunk = trunk.GetMesh();
        var farTrunk = trunk.Coarser().GetMesh();
        Assert.True(farTrunk.VertexCount < nearTrunk.VertexCount);
        var q = Build();
        Assert.Equal(6, q.VisibleCount);
        var trunks = q.Opaque.Where(b => b.Material == _bark).ToList();
        // Three trunks are expected: a merged one at full detail, a merged coarse one, and a
        // coarse one drawn by itself. A merged mesh of one tree has its part's vertex count, so
        // the matrix tells merged from single.
        Assert.Single(trunks, b => b.Mesh.VertexCount == nearTrunk.VertexCount && b.Matrices[0] == Matrix4x4.Identity);
        Assert.Single(trunks, b => b.Mesh.VertexCount == farTrunk.VertexCount && b.Matrices[0] == Matrix4x4.Identity);
        Assert.Single(trunks, b => b.Mesh == farTrunk && b.Matrices[0].Translation.Z > 190);

        // Pushed out of reach, every cell draws at full detail.
        var full = new RenderQueue { FarTreeDistance = 1000 };
        // The same trees in a new queue. The lone trunk at 196 m now uses the full mesh.
        Build(full);
        Assert.DoesNotContain(full.Opaque, b => b.Mesh == farTrunk);
        Assert.Contains(full.Opaque, b => b.Mesh == nearTrunk);
    }

    /// <summary>
    /// Only a primitive can be regenerated more coarsely, so a part with its own mesh uses that
    /// mesh at both details.
    /// </summary>
    [Fact]
    public void Custom_meshes_keep_their_mesh_at_far_detail()
    {
        var custom = MeshPrimitives.Box(Vector3.One);
        _terrain.TreePrototypes[0].Parts = [new MeshPart { Mesh = custom, Material = _leaves }];
        Tree(0, 0);
        var cell = TreeBatches.Build(_terrain).Cells.Single();
        Assert.Same(custom, cell.FarParts.Single().Mesh);
        Assert.Equal(cell.Merged.Single().Mesh.VertexCount, cell.FarMerged.Single().Mesh.VertexCount);
    }

    [Fact]
    public void Cells_outside_the_view_are_culled_whole()
    {
        // The camera looks along positive z, so trees at negative z are behind it. Both fall in
        // one cell, yet its four parts are counted rather than the cell.
        Tree(0, -30);
        Tree(5, -40);
        var q = Build();
        Assert.Empty(q.Opaque);
        Assert.Equal(4, q.CulledCount);
    }

    [Fact]
    public void Felled_and_added_trees_rebuild_the_cells()
    {
        Tree(0, 30);
        Tree(4, 30);
        var queue = Build();
        var before = queue.TreesFor(_terrain);
        // The cells are cached per terrain: the same object comes back until the trees change.
        Assert.Same(before, queue.TreesFor(_terrain));
        _terrain.RemoveTree(0);
        var afterFelling = queue.TreesFor(_terrain);
        Assert.NotSame(before, afterFelling);
        Assert.Equal(2, afterFelling.Cells.Single().Parts.Count);
        Tree(8, 30);
        // Tree adds straight to the list, so the cache must notice that as well as RemoveTree.
        Assert.Equal(4, queue.TreesFor(_terrain).Cells.Single().Parts.Count);
        // Two trees give four parts. Counts carried over from the first build of this queue would
        // make it eight.
        Assert.Equal(4, Build(queue).VisibleCount);
    }

    [Fact]
    public void Bad_parts_and_prototype_indices_are_skipped()
    {
        // Becomes prototype 1. Its negative radius can't give a mesh.
        _terrain.TreePrototypes.Add(new TreePrototype
        {
            Name = "broken",
            Parts = [new MeshPart { Primitive = new PrimitiveMesh { Shape = PrimitiveShape.Sphere, Radius = -1 }, Material = _bark }],
        });
        _terrain.Trees.Add(new TreeInstance(1, new Vector3(0, 0, 30), 0, 1, 1));
        // There is no prototype 7. Both bad trees are left out while the good pine beside them
        // still gives its two parts.
        _terrain.Trees.Add(new TreeInstance(7, new Vector3(0, 0, 30), 0, 1, 1));
        Tree(2, 30);
        var cell = Assert.Single(TreeBatches.Build(_terrain).Cells);
        Assert.Equal(2, cell.Parts.Count);
        // The two bad trees together log a single error.
        Assert.Equal(1, Tidefall.Host.Logging.Log.ErrorCount);
    }
}
