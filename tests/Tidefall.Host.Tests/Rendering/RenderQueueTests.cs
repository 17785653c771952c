/*
 * Checks what RenderQueue.Build selects for a camera, how it groups the draws and in which order
 * it lists them. Tests place props through Prop, adjust the shared camera and call the Build
 * helper, which steps the host and fills a new queue. They then read the opaque, transparent and
 * terrain lists or the visible and culled counts. Later tests cover batch lifetime across cameras,
 * coarser meshes at a distance, sub-meshes, merged trees and the seabed that is split off under
 * water. SlopeIntoTheSea builds the landscape for the terrain tests.
 */
using System.Numerics;
using Tidefall.Host.Objects;
using Tidefall.Host.Rendering.Batching;
using Tidefall.Host.Rendering.Cameras;
using Tidefall.Host.Rendering.Materials;
using Tidefall.Host.Rendering.Meshes;
using Tidefall.Host.Rendering.Scenery;
using Tidefall.Host.Testing;

namespace Tidefall.Host.Tests.Rendering;

public sealed class RenderQueueTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Create();
    private readonly Material _stone = new() { Name = "stone" };
    /// <summary>
    /// Starts at the origin looking along positive Z, so a prop's Z is its depth until a test moves
    /// or turns the camera.
    /// </summary>
    private readonly Camera _camera;

    public RenderQueueTests()
    {
        var eye = new SceneObject(_host.Engine, "Eye");
        _camera = eye.AddComponent<Camera>();
        _camera.FieldOfView = 60;
        _camera.FarClipPlane = 500;
        // Shorter than the far plane at 500, so a prop between the two distances is culled by
        // detail distance alone.
        _camera.DetailDistance = 200;
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Props without a given material share _stone and an equal box description, which is what lets
    /// them fall into one batch. The default box is one unit wide, so it reaches 0.5 to each side
    /// of its position.
    /// </summary>
    private MeshRenderer Prop(Vector3 position, Material? material = null, int layer = 0)
    {
        var o = new SceneObject(_host.Engine, "Prop") { Layer = layer };
        o.Transform.Position = position;
        var r = o.AddComponent<MeshRenderer>();
        r.Primitive = new PrimitiveMesh { Shape = PrimitiveShape.Box };
        r.SharedMaterials.Add(material ?? _stone);
        return r;
    }

    /// <summary>
    /// Steps the host first, so objects and settings changed by the test have had a frame before
    /// culling. The queue is new each time, so its counts and batches come from this one build.
    /// </summary>
    private RenderQueue Build()
    {
        _host.Step();
        var q = new RenderQueue();
        q.Build(_camera, 16f / 9f);
        return q;
    }

    /// <summary>
    /// At depth 10 the half height of the view is 10 * tan(30°), about 5.8, and the half width is
    /// 16/9 of that, about 10.3. A box at x = 9 is therefore inside, while one at y = 9 has its
    /// lower edge at 8.5 and is outside.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10, true)]      // straight ahead
    [InlineData(0, 0, -10, false)]    // behind
    [InlineData(30, 0, 10, false)]    // far to the right, outside 60° vertical × 16:9
    [InlineData(9, 0, 10, true)]      // inside the wider horizontal field
    [InlineData(0, 9, 10, false)]     // the same angle up is above the top plane
    [InlineData(0, 0, 0.1f, true)]    // box reaches past the near plane
    [InlineData(0, 0, 250, false)]    // beyond the detail distance
    public void Frustum_and_distance_culling(float x, float y, float z, bool visible)
    {
        Prop(new Vector3(x, y, z));
        var q = Build();
        Assert.Equal(visible ? 1 : 0, q.VisibleCount);
        // A culled prop is counted as well, so the two numbers add up to the one prop placed.
        Assert.Equal(visible ? 0 : 1, q.CulledCount);
    }

    [Fact]
    public void Culling_follows_the_camera_turn()
    {
        // Behind the unturned camera, where the culling theory expects it to be hidden.
        Prop(new Vector3(0, 0, -10));
        _camera.Transform.Rotation = Mathematics.Angles.Euler(0, 180, 0);
        Assert.Equal(1, Build().VisibleCount);
    }

    [Fact]
    public void Repeated_props_batch_and_transparent_ones_sort_far_to_near()
    {
        for (var i = 0; i < 5; i++) Prop(new Vector3(i - 2, 0, 20));
        var glass = new Material { Name = "glass", Transparent = true };
        // Added in the order 5, 30, 15, so the expected order can come only from sorting. Blending
        // needs the farther surface drawn before the nearer one.
        Prop(new Vector3(0, 0, 5), glass);
        Prop(new Vector3(0, 0, 30), glass);
        Prop(new Vector3(0, 0, 15), glass);
        var q = Build();
        var batch = Assert.Single(q.Opaque);
        Assert.Equal(5, batch.Matrices.Count);
        Assert.Equal([30f, 15f, 5f], q.Transparent.Select(t => MathF.Round(t.Distance)).ToArray());
    }

    [Fact]
    public void Opaque_batches_come_nearest_first_by_their_nearest_placement()
    {
        var far = new Material { Name = "far" };
        var mid = new Material { Name = "mid" };
        var split = new Material { Name = "split" };
        // Added far to near, the reverse of the expected order, so insertion order cannot pass the
        // test.
        Prop(new Vector3(0, 0, 40), far);
        Prop(new Vector3(2, 0, 20), mid);
        // One batch with a far and a near placement sorts by the near one.
        Prop(new Vector3(-2, 0, 60), split);
        Prop(new Vector3(0, 0, 8), split);
        var q = Build();
        Assert.Equal([split, mid, far], q.Opaque.Select(b => b.Material));
        // The near placement stands at z = 8 and its box reaches half a unit towards the camera,
        // which gives 7.5. The first placement at 60 must not decide the distance.
        Assert.Equal(7.5f, q.Opaque[0].Distance, 0.01f);
        Assert.Equal(2, q.Opaque[0].Matrices.Count);
    }

    [Fact]
    public void Cameras_sharing_a_queue_keep_each_others_batches_until_long_unused()
    {
        // The world camera sees the stone prop; a hands camera on its own layer sees only the tool.
        Prop(new Vector3(0, 0, 10));
        var tool = Prop(new Vector3(0, 0, 3), new Material { Name = "tool" }, layer: 8);
        var hands = new SceneObject(_host.Engine, "Hands").AddComponent<Camera>();
        // The two masks are complements: this camera sees layer 8 alone, and the world camera sees
        // the other layers.
        hands.CullingMask = 1 << 8;
        _camera.CullingMask = ~(1 << 8);
        _host.Step();
        var q = new RenderQueue();
        q.Build(_camera, 1f);
        var stone = Assert.Single(q.Opaque);
        // Each build leaves out the other camera's prop. The reference check proves that the stone
        // batch survives a build that did not use it and is not made anew.
        for (var frame = 0; frame < 10; frame++)
        {
            q.Build(hands, 1f);
            Assert.Equal("tool", Assert.Single(q.Opaque).Material.Name);
            q.Build(_camera, 1f);
            Assert.Same(stone, Assert.Single(q.Opaque));
        }
        // Gone for good: after a while the queue lets the batch go, and a new one is made when it comes back.
        tool.Enabled = false;
        // The stone prop is drawn in each of these builds, so its batch stays in use while the
        // tool's goes unused.
        for (var frame = 0; frame < 100; frame++) q.Build(_camera, 1f);
        tool.Enabled = true;
        // With the full mask the world camera sees layer 8 too, so stone and tool both appear.
        _camera.CullingMask = ~0;
        _host.Step();
        q.Build(_camera, 1f);
        Assert.Equal(2, q.Opaque.Count);
        Assert.Same(stone, q.Opaque.Single(b => b.Material == _stone));
    }

    /// <summary>
    /// Distance 150 lies inside the detail distance of 200, so the prop is drawn and not culled.
    /// The box stays the same even there, because flat primitives have no coarser form.
    /// </summary>
    [Theory]
    [InlineData(PrimitiveShape.Sphere, 10f, false)]
    [InlineData(PrimitiveShape.Sphere, 150f, true)]
    [InlineData(PrimitiveShape.Capsule, 150f, true)]
    [InlineData(PrimitiveShape.Box, 150f, false)]
    public void Props_small_on_screen_draw_their_coarser_form(PrimitiveShape shape, float distance, bool coarse)
    {
        var prop = Prop(new Vector3(0, 0, distance));
        prop.Primitive = new PrimitiveMesh { Shape = shape, Segments = 12, Rings = 6 };
        var q = Build();
        var drawn = Assert.Single(q.Opaque).Mesh;
        // A reference check works here because equal descriptions share one mesh, so the new
        // description from Coarser leads to the mesh the queue drew.
        Assert.Same(coarse ? prop.Primitive.Coarser().GetMesh() : prop.ResolvedMesh, drawn);
        Assert.Equal(coarse, drawn.VertexCount < prop.ResolvedMesh!.VertexCount);
    }

    [Fact]
    public void A_far_figure_of_parts_keeps_its_sub_meshes_and_their_places()
    {
        var figure = Prop(new Vector3(0, 0, 150), new Material { Name = "body" });
        // Materials pair with sub-meshes by index: "body" draws sub-mesh 0, the capsule, and
        // "head" draws sub-mesh 1, the sphere.
        figure.SharedMaterials.Add(new Material { Name = "head" });
        figure.Primitive = new PrimitiveMesh
        {
            Parts =
            [
                new PrimitiveMesh { Shape = PrimitiveShape.Capsule, Segments = 12, Rings = 4 },
                new PrimitiveMesh { Shape = PrimitiveShape.Sphere, Radius = 0.3f, Offset = new Vector3(0, 1, 0), SubMesh = 1 },
            ],
        };
        var q = Build();
        Assert.Equal(2, q.Opaque.Count);
        var near = figure.ResolvedMesh!;
        var far = figure.ResolvedFarMesh!;
        Assert.Equal(2, far.SubMeshes.Count);
        Assert.True(far.VertexCount < near.VertexCount);
        // Simplifying may move the head's centre slightly, but by no more than about 0.05, or the
        // figure would seem to jump when it switches.
        Assert.Equal(near.SubMeshes[1].Bounds.Center.Y, far.SubMeshes[1].Bounds.Center.Y, 0.05f);
        Assert.All(q.Opaque, b => Assert.Contains(b.Mesh, far.SubMeshes));
    }

    [Fact]
    public void Culling_mask_and_disabled_renderers_hide_props()
    {
        Prop(new Vector3(0, 0, 10), layer: 5);
        Prop(new Vector3(1, 0, 10)).Enabled = false;
        // The second prop is on layer 0 and passes this mask, so only its disabled state can hide
        // it.
        _camera.CullingMask = ~(1 << 5);
        Assert.Equal(0, Build().VisibleCount);
    }

    [Fact]
    public void Each_material_draws_its_own_sub_mesh_and_an_invisible_one_draws_nothing()
    {
        var figure = Prop(new Vector3(0, 0, 10));
        figure.Primitive = new PrimitiveMesh
        {
            Parts =
            [
                new PrimitiveMesh { Shape = PrimitiveShape.Sphere, Offset = new Vector3(0, 1.6f, 0), SubMesh = 0 },
                new PrimitiveMesh { Shape = PrimitiveShape.Box, Offset = new Vector3(0, 1, 0), SubMesh = 1 },
                new PrimitiveMesh { Shape = PrimitiveShape.Box, Offset = new Vector3(-0.2f, 0.4f, 0), SubMesh = 2 },
                new PrimitiveMesh { Shape = PrimitiveShape.Box, Offset = new Vector3(0.2f, 0.4f, 0), SubMesh = 2 },
            ],
        };
        Material skin = new() { Name = "skin" }, hidden = new() { Name = "hidden", Invisible = true }, legs = new() { Name = "legs" }, extra = new() { Name = "extra" };
        // Four materials meet three sub-meshes. The hidden one draws nothing, and "extra" has no
        // sub-mesh at index 3, so two draws remain.
        figure.SharedMaterials = [skin, hidden, legs, extra];

        var q = Build();
        var mesh = figure.ResolvedMesh!;
        Assert.Equal(3, mesh.SubMeshes.Count);
        Assert.Equal(mesh.SubMeshes.Sum(m => m.VertexCount), mesh.VertexCount);
        Assert.Equal([(mesh.SubMeshes[2], legs), (mesh.SubMeshes[0], skin)], q.Opaque.Select(b => (b.Mesh, b.Material)).OrderBy(p => p.Material.Name));
        // Two boxes name sub-mesh 2 and are merged into it, with 24 vertices each.
        Assert.Equal(2 * 24, mesh.SubMeshes[2].VertexCount);
        // The boxes are centred at y = 0.4 and reach half a unit down, which gives -0.1.
        Assert.Equal(-0.1f, mesh.SubMeshes[2].Bounds.Min.Y, 3);
    }

    [Fact]
    public void Per_renderer_materials_leave_the_shared_one_alone()
    {
        var a = Prop(new Vector3(0, 0, 10));
        var b = Prop(new Vector3(1, 0, 10));
        // Reading Material gives this renderer its own copy, so the colour change stays off
        // _stone. The two props then differ in material and no longer batch, hence two draws
        // below.
        a.Material!.Color = Mathematics.Color.Red;
        Assert.Equal(Mathematics.Color.White, _stone.Color);
        Assert.Same(_stone, b.SharedMaterial);
        Assert.Equal(2, Build().Opaque.Count);
    }

    [Fact]
    public void Near_terrain_trees_draw_merged_per_prototype_part()
    {
        var o = new SceneObject(_host.Engine, "Terrain");
        var terrain = o.AddComponent<Tidefall.Host.Landscape.Terrain>();
        var bark = new Material { Name = "bark" };
        var leaves = new Material { Name = "leaves" };
        terrain.TreePrototypes.Add(new Tidefall.Host.Landscape.TreePrototype
        {
            Name = "pine",
            Parts =
            [
                new MeshPart { Primitive = new PrimitiveMesh { Shape = PrimitiveShape.Cylinder, Radius = 0.2f, Height = 2 }, Material = bark, Offset = Vector3.UnitY },
                new MeshPart { Primitive = new PrimitiveMesh { Shape = PrimitiveShape.Cone, Radius = 1, Height = 3 }, Material = leaves, Offset = Vector3.UnitY * 3 },
            ],
        });
        // Ten trees stand in view at z = 30; the next line adds one behind the camera.
        for (var i = 0; i < 10; i++) terrain.Trees.Add(new Tidefall.Host.Landscape.TreeInstance(0, new Vector3(i, -2, 30), i * 30, 1, 1));
        terrain.Trees.Add(new Tidefall.Host.Landscape.TreeInstance(0, new Vector3(0, 0, -30), 0, 1, 1));
        var q = Build();
        Assert.Equal(2, q.Opaque.Count);
        // One identity matrix per batch means the placements of the ten trees are already in the
        // merged vertices.
        Assert.All(q.Opaque, b => Assert.Equal(Matrix4x4.Identity, Assert.Single(b.Matrices)));
        Assert.Equal([bark, leaves], q.Opaque.Select(b => b.Material).Order(Comparer<Material>.Create((a, b) => string.CompareOrdinal(a.Name, b.Name))));
        // Each tree counts once per part: 10 trees with 2 parts are 20 visible, and the one behind
        // adds 2 culled.
        Assert.Equal(20, q.VisibleCount);
        Assert.Equal(2, q.CulledCount);
    }

    /// <summary>
    /// The first row meets all the conditions, and each other row breaks one: eye height, opacity
    /// or water size. Four chunks cover the 128 m field, so each is 64 m wide and a 40 m pond
    /// cannot cover one.
    /// </summary>
    [Theory]
    [InlineData(20f, 0.7f, 3000f, true)]    // looking down onto mostly opaque water over the whole field
    [InlineData(-5f, 0.7f, 3000f, false)]   // under the surface the seabed is in plain view
    [InlineData(20f, 0.3f, 3000f, false)]   // clear water shows it too
    [InlineData(20f, 0.7f, 40f, false)]     // a pond that covers no whole chunk
    public void Seabed_under_covering_water_comes_as_its_own_draw(float eyeHeight, float alpha, float waterSize, bool split)
    {
        var water = SlopeIntoTheSea(alpha, waterSize);
        _camera.Transform.Position = new Vector3(0, eyeHeight, -100);
        var q = Build();
        Assert.Equal(split, q.Terrain.Any(t => t.Seabed));
        // A seabed draw must lie wholly below the surface, or shore that is in plain view would be
        // drawn as covered.
        Assert.All(q.Terrain.Where(t => t.Seabed), t => Assert.True(t.Mesh.Bounds.Max.Y < water.Level));
        // The two chunks on the half under water split into seabed and shore; the dry ones stay one draw each.
        Assert.Equal(split ? 6 : 4, q.Terrain.Count);
    }

    [Fact]
    public void Terrain_comes_nearest_first_with_the_seabed_after_everything_above_it()
    {
        SlopeIntoTheSea(0.7f, 3000f);
        // Off to the dry side and above, so the nearest chunk is dry land and distances differ from chunk to chunk.
        _camera.Transform.Position = new Vector3(30, 20, -100);
        var q = Build();
        // Takes the leading run of dry draws; checking that the rest is all seabed then proves
        // that no land comes after it.
        var land = q.Terrain.TakeWhile(t => !t.Seabed).ToList();
        var seabed = q.Terrain.Skip(land.Count).ToList();
        Assert.Equal(2, seabed.Count);
        Assert.All(seabed, t => Assert.True(t.Seabed));
        foreach (var run in new[] { land, seabed }) Assert.Equal(run.Select(t => t.Distance).Order(), run.Select(t => t.Distance));
        // The order check would also pass if the distances were equal, so this makes sure that
        // they really differ.
        Assert.True(land[0].Distance < land[^1].Distance && seabed[0].Distance < seabed[1].Distance);
    }

    /// <summary>A 128 m field sloping from 8 m under a water at level 0 to 8 m above it along X.</summary>
    private Water SlopeIntoTheSea(float alpha, float waterSize)
    {
        var field = new Tidefall.Host.Landscape.Heightfield(65, new Vector3(-64, 0, -64), new Vector2(128, 128));
        for (var j = 0; j < 65; j++)
        {
            // 65 samples over 128 m lie 2 m apart. Height depends on i alone: i = 0 gives -8, i =
            // 32 gives 0 and i = 64 gives 8, so the waterline runs along x = 0.
            for (var i = 0; i < 65; i++) field.SetHeight(i, j, (i - 32) * 0.25f);
        }
        new SceneObject(_host.Engine, "Terrain").AddComponent(new Tidefall.Host.Landscape.Terrain { Heightfield = field });
        var water = new SceneObject(_host.Engine, "Sea").AddComponent<Water>();
        water.Size = waterSize;
        // Only alpha changes; the rest of the water colour stays as it was.
        water.Material.Color = water.Material.Color with { A = alpha };
        return water;
    }
}
