/*
 * Loads a small island scene and checks that its terrain collider agrees with the height data, and
 * that TreeGrid agrees with the terrain's tree list. The collider is probed by rays and by dropped
 * balls, first as loaded and then after the heights change. The tree grid is compared with a plain
 * scan over the same trees, before and after one is removed.
 */
using System.Numerics;
using Tidefall.Host.Landscape;
using Tidefall.Host.Physics;

namespace Tidefall.Host.Tests.Physics;

public sealed class TerrainSceneTests
{
    private const string Scene = """
        { "terrain": { "resolution": 65, "seed": 3, "islands": [ { "center": [0, 0], "radius": 150, "height": 10 } ],
          "treePrototypes": [ { "name": "pine" } ], "trees": [ { "prototype": 0, "count": 200, "radius": 140 } ] } }
        """;

    [Fact]
    public void SceneTerrain_IsHitByRaysAndCarriesBodiesAndFollowsHeightChanges()
    {
        using var f = new PhysicsFixture();
        // The collision mesh is built once while the scene loads, not again at the first physics steps.
        f.Engine.Scenes.RegisterInline("island", Scene);
        var load = f.Engine.Scenes.LoadScene("island");
        // Compares by reference, so a rebuilt shape counts as a second entry even if it equals the
        // first.
        var meshes = new HashSet<object>(ReferenceEqualityComparer.Instance);
        // Runs until the load is done but for at least 3 frames, so that a rebuild in the first
        // steps would be seen; 600 frames is the limit for a load that never ends.
        for (var frame = 0; frame < 600 && (!load.IsDone || frame < 3); frame++)
        {
            f.Host.Step();
            if (Terrain.Active?.GetComponent<TerrainCollider>() is { Shapes.Count: > 0 } built) meshes.Add(built.Shapes[0]);
        }
        Assert.Single(meshes);
        var terrain = Terrain.Active!;

        Assert.True(f.World.Raycast(new Vector3(20, 100, 30), -Vector3.UnitY, out var hit));
        Assert.Equal(terrain.SampleHeight(hit.Point), hit.Point.Y, 0.005f);

        var ball = f.Dynamic<SphereCollider>("ball", new Vector3(20, hit.Point.Y + 3, 30));
        f.Steps(100);
        // At rest the ball's centre is one radius, 0.5, above the ground.
        Assert.Equal(hit.Point.Y + 0.5f, ball.Transform.Position.Y, 0.15f);

        // Raise the land: rays and bodies meet the new surface.
        var field = terrain.Heightfield!;
        for (var j = 0; j < field.Resolution; j++)
            for (var i = 0; i < field.Resolution; i++) field.SetHeight(i, j, field.GetHeight(i, j) + 5f);
        // Called once after the whole batch of height edits; the step after it comes before the
        // next ray.
        field.NotifyChanged();
        f.Steps(1);
        Assert.True(f.World.Raycast(new Vector3(20, 100, 30), -Vector3.UnitY, out var raised));
        Assert.Equal(hit.Point.Y + 5f, raised.Point.Y, 0.01f);
        var second = f.Dynamic<SphereCollider>("second", new Vector3(20, raised.Point.Y + 3, 30));
        f.Steps(100);
        Assert.Equal(raised.Point.Y + 0.5f, second.Transform.Position.Y, 0.15f);
        Assert.NotNull(ball);
    }

    [Fact]
    public void TreeGrid_ListsExactlyTheTreesOfAnArea()
    {
        using var f = new PhysicsFixture();
        f.Host.LoadScene("island", Scene);
        var terrain = Terrain.Active!;
        Assert.NotEmpty(terrain.Trees);
        var grid = new TreeGrid(terrain, 32f);
        var min = new Vector2(-40, -10);
        var max = new Vector2(50, 70);
        var found = new List<int>();
        grid.GetTrees(min, max, found);
        var expected = Enumerable.Range(0, terrain.Trees.Count).Where(i =>
        {
            var p = terrain.Trees[i].Position;
            // The corners are 2D, so their Y holds the world's Z.
            return p.X >= min.X && p.X <= max.X && p.Z >= min.Y && p.Z <= max.Y;
        });
        // Both sides are sorted because the grid's order does not matter, but a missing, extra or
        // repeated index still fails.
        Assert.Equal(expected.Order(), found.Order());

        // The same grid is asked again without being rebuilt, so it has to notice the removal
        // itself.
        terrain.RemoveTree(found[0]);
        var after = new List<int>();
        grid.GetTrees(min, max, after);
        Assert.Equal(found.Count - 1, after.Count);
    }
}
