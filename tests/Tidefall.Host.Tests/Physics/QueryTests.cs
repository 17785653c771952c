/*
 * Checks rays, sweeps, overlaps, closest points and bounds against distances that can be worked
 * out by hand. One theory runs the same casts on each collider shape, placed so that the near face
 * is at the same distance; others cover terrain, the filters and the spatial queries of single
 * colliders. Queries run straight after the objects are placed, except where a test syncs or steps
 * first. Vector3Comparer supplies the tolerance for comparing points.
 */
using System.Numerics;
using Tidefall.Host.Physics;

namespace Tidefall.Host.Tests.Physics;

public sealed class QueryTests
{
    /// <summary>
    /// Each shape reaches 1 m from its center towards the ray, hence 10 - 1 = 9 throughout. The
    /// names must match the cases in Place.
    /// </summary>
    public static TheoryData<string, float> Shapes => new()
    {
        // Shape placed at (0, 0, 10); a ray along +Z from the origin meets its near face at the given distance.
        { "box", 9f },
        { "sphere", 9f },
        { "capsule", 9f },
        { "convex", 9f },
        { "mesh", 9f },
    };

    private static Collider Place(PhysicsFixture f, string kind)
    {
        var at = new Vector3(0, 0, 10);
        Vector3[] cube =
        [
            new(-1, -1, -1), new(1, -1, -1), new(1, 1, -1), new(-1, 1, -1),
            new(-1, -1, 1), new(1, -1, 1), new(1, 1, 1), new(-1, 1, 1),
        ];
        // Any name without a case of its own ends up as the mesh. There the index order 0, 2, 1
        // gives the cross product (3, 4, 0) x (6, 0, 0) = (0, 0, -24), which points to -Z and so
        // makes the front face the ray's origin.
        return kind switch
        {
            "box" => f.Box("b", at, new Vector3(2)),
            "sphere" => f.Add<SphereCollider>("s", at, s => s.Radius = 1),
            "capsule" => f.Add<CapsuleCollider>("c", at, c => { c.Radius = 1; c.Height = 4; }),
            "convex" => f.Add<MeshCollider>("h", at, m => { m.Convex = true; m.Vertices = cube; }),
            // One triangle facing the ray (its front is the side of (v1 - v0) x (v2 - v0)).
            _ => f.Add<MeshCollider>("m", at, m => m.SetMesh([new(-3, -1, -1), new(3, -1, -1), new(0, 3, -1)], [0, 2, 1])),
        };
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Casts_HitEachShapeAtItsSurface(string kind, float expected)
    {
        using var f = new PhysicsFixture();
        var target = Place(f, kind);

        Assert.True(f.World.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 100));
        Assert.Same(target, hit.Collider);
        Assert.Equal(expected, hit.Distance, 0.02f);
        Assert.Equal(new Vector3(0, 0, expected), hit.Point, new Vector3Comparer(0.02f));
        Assert.True(hit.Normal.Z < -0.95f);

        Assert.True(f.World.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitZ, out var sphere, 100));
        Assert.Same(target, sphere.Collider);
        // The distance is how far the sphere's center travels, so contact comes one radius early,
        // at 8.5. The same holds for the upright capsule below, which has the same radius.
        Assert.Equal(expected - 0.5f, sphere.Distance, 0.03f);

        Assert.True(f.World.CapsuleCast(new Vector3(0, -0.3f, 0), new Vector3(0, 0.3f, 0), 0.5f, Vector3.UnitZ, out var capsule, 100));
        Assert.Equal(expected - 0.5f, capsule.Distance, 0.03f);

        // A limit of 8.9 ends the ray 0.1 short of the surface, so nothing may be reported.
        Assert.False(f.World.Raycast(Vector3.Zero, Vector3.UnitZ, out _, expected - 0.1f));
        var overlaps = new List<Collider>();
        // A sphere at 8.6 with radius 0.5 reaches to 9.1 and touches the shape, while one at 8.4
        // reaches only to 8.9. Both calls use the same list, so the 0 also shows that the result
        // counts the finds of one call.
        Assert.Equal(1, f.World.OverlapSphere(new Vector3(0, 0, expected - 0.4f), 0.5f, overlaps));
        Assert.Equal(0, f.World.OverlapSphere(new Vector3(0, 0, expected - 0.6f), 0.5f, overlaps));
    }

    [Fact]
    public void TerrainRaycasts_MatchTheAnalyticHeight()
    {
        using var f = new PhysicsFixture();
        // The heights lie between -3 and 13, so rays from y = 50 start above the ground and the
        // one from -50 below it.
        var terrain = f.Terrain(129, (x, z) => 8f * MathF.Sin(x * 0.03f) * MathF.Cos(z * 0.05f) + 5f);
        var random = new Random(4);
        for (var i = 0; i < 200; i++)
        {
            // Keeps the samples within 250 m of the center, inside the terrain's edge at 256.
            var x = random.NextSingle() * 500 - 250;
            var z = random.NextSingle() * 500 - 250;
            Assert.True(f.World.Raycast(new Vector3(x, 50, z), -Vector3.UnitY, out var hit));
            Assert.IsType<TerrainCollider>(hit.Collider);
            // The expected height is sampled from the terrain, not taken from the sine formula,
            // because between vertices 4 m apart the surface only approximates the curve.
            Assert.Equal(terrain.SampleHeight(new Vector3(x, 0, z)), hit.Point.Y, 0.005f);
            Assert.True(Vector3.Dot(hit.Normal, terrain.SampleNormal(hit.Point)) > 0.999f);
        }
        // A slanted ray meets the surface where the height function says, and rays from below pass through.
        Assert.True(f.World.Raycast(new Vector3(-200, 40, 0), new Vector3(1, -0.2f, 0.3f), out var slanted));
        // The direction given was not of unit length, and the hit point must lie on the surface
        // all the same.
        Assert.Equal(terrain.SampleHeight(slanted.Point), slanted.Point.Y, 0.01f);
        Assert.False(f.World.Raycast(new Vector3(0, -50, 0), Vector3.UnitY, out _));
        // Sweeps meet the collision mesh, which has the same surface.
        Assert.True(f.World.SphereCast(new Vector3(10, 50, 10), 0.5f, -Vector3.UnitY, out var sphere));
        // The point compared is where the sphere touches the ground, not its center, which is a
        // radius away.
        Assert.Equal(terrain.SampleHeight(sphere.Point), sphere.Point.Y, 0.02f);
    }

    [Fact]
    public void Filters_LayerMaskTriggerRuleAndSkippedColliders()
    {
        using var f = new PhysicsFixture();
        // The four boxes stand one behind the other, so each filter that removes the nearest one
        // reveals the next. The second call below shows that the default mask leaves out layer 2.
        var near = f.Add<BoxCollider>("ignored layer", new Vector3(0, 0, 3), layer: 2);
        var trigger = f.Add<BoxCollider>("trigger", new Vector3(0, 0, 5), b => b.IsTrigger = true);
        var own = f.Add<BoxCollider>("own", new Vector3(0, 0, 7));
        var far = f.Add<BoxCollider>("far", new Vector3(0, 0, 9), layer: 5);

        Hit(LayerMask.Everything, QueryTriggerInteraction.Collide, null, near);
        Hit(LayerMask.DefaultRaycastLayers, QueryTriggerInteraction.Collide, null, trigger);
        Hit(LayerMask.DefaultRaycastLayers, QueryTriggerInteraction.Ignore, null, own);
        Hit(LayerMask.DefaultRaycastLayers, QueryTriggerInteraction.Ignore, [own], far);
        // The mask admits layer 0 alone: the trigger is dropped by the rule, "own" by the ignore
        // list and "far" by its layer 5, so nothing is left.
        Hit(LayerMask.GetMask(0), QueryTriggerInteraction.Ignore, [own], null);
        // This switch decides only for UseGlobal. The RaycastAll further down asks for Collide
        // explicitly and still finds the trigger.
        f.World.QueriesHitTriggers = false;
        Hit(LayerMask.DefaultRaycastLayers, QueryTriggerInteraction.UseGlobal, null, own);

        // Switching a collider off takes it out of queries; switching it on brings it back.
        own.Enabled = false;
        Hit(LayerMask.DefaultRaycastLayers, QueryTriggerInteraction.Ignore, null, far);
        own.Enabled = true;
        Hit(LayerMask.DefaultRaycastLayers, QueryTriggerInteraction.Ignore, null, own);

        var all = f.World.RaycastAll(Vector3.Zero, Vector3.UnitZ, 100, LayerMask.Everything, QueryTriggerInteraction.Collide);
        // Sequences are compared in order, so the hits must also come sorted from near to far.
        Assert.Equal([near, trigger, own, far], all.Select(h => h.Collider));
        var boxes = new List<Collider>();
        // The box lies between the trigger at z = 5 and "own" at z = 7, and the rule keeps the
        // trigger out of the result.
        f.World.OverlapBox(new Vector3(0, 0, 6), new Vector3(0.2f, 0.2f, 1.2f), Quaternion.Identity, boxes, LayerMask.DefaultRaycastLayers, QueryTriggerInteraction.Ignore);
        Assert.Equal([own], boxes);

        // A null expected collider means that the ray must miss. The hit is read only when one is
        // expected.
        void Hit(int mask, QueryTriggerInteraction triggers, Collider[]? ignore, Collider? expected)
        {
            var found = f.World.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 100, mask, triggers, ignore);
            Assert.Equal(expected != null, found);
            if (expected != null) Assert.Same(expected, hit.Collider);
        }
    }

    [Fact]
    public void ClosestPointAndBounds_FollowTheShape()
    {
        using var f = new PhysicsFixture();
        var box = f.Box("b", new Vector3(5, 0, 0), new Vector3(2, 4, 2), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4));
        var sphere = f.Add<SphereCollider>("s", new Vector3(0, 10, 0), s => s.Radius = 2);
        // Hands the poses to the world without running a step, so the shapes are queried where
        // their transforms stand.
        f.World.SyncTransforms();

        Assert.Equal(new Vector3(0, 8, 0), sphere.ClosestPoint(Vector3.Zero), new Vector3Comparer(0.01f));
        // A point inside the shape is its own closest point and comes back exactly, hence no
        // tolerance. From the origin the nearest point is at 10 - 2 = 8.
        Assert.Equal(new Vector3(0, 10.5f, 0), sphere.ClosestPoint(new Vector3(0, 10.5f, 0)));
        Assert.Equal(new Vector3(5, 2, 0), box.ClosestPoint(new Vector3(5, 9, 0)), new Vector3Comparer(0.01f));
        var b = box.Bounds;
        // Turned by 45 degrees, the 2 by 2 footprint reaches cos 45 + sin 45 = 1.414 along X. The
        // turn is about Y, so the half height stays 2.
        Assert.Equal(MathF.Sqrt(2), b.Extents.X, 0.05f);
        Assert.Equal(2f, b.Extents.Y, 0.05f);

        // A static collider moved by its transform is found where it now is.
        sphere.Transform.Position = new Vector3(0, 20, 0);
        f.Steps(1);
        Assert.True(f.World.Raycast(new Vector3(0, 30, 0), -Vector3.UnitY, out var hit));
        // The top of the moved sphere is at 20 + 2 = 22.
        Assert.Equal(22f, hit.Point.Y, 0.02f);
    }
}

/// <summary>
/// Lets Assert.Equal accept two points that are at most the tolerance apart.
/// </summary>
internal sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

    /// <summary>
    /// Vectors that count as equal must share a hash code. Closeness can chain from one vector to
    /// the next across all of space, so only a constant keeps that rule.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}
