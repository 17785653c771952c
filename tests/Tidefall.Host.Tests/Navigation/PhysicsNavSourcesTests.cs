/*
 * Checks which physics colliders are offered as sources for a navigation bake. Four boxes are
 * placed, three of them within the queried bounds, and only the solid one without a Rigidbody may
 * come back. The source must keep its owner, shape and position.
 */
using System.Numerics;
using Tidefall.Host.Navigation;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;
using Tidefall.Host.Testing;

namespace Tidefall.Host.Tests.Navigation;

public sealed class PhysicsNavSourcesTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Create();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// No engine is passed to the SceneObject, so this relies on _host having been created first,
    /// which the field initializer ensures.
    /// </summary>
    private SceneObject Box(string name, Vector3 position, bool trigger = false, bool dynamic = false)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        o.AddComponent<BoxCollider>().IsTrigger = trigger;
        if (dynamic) o.AddComponent<Rigidbody>();
        return o;
    }

    [Fact]
    public void Solid_static_colliders_become_bake_sources_and_the_rest_are_left_out()
    {
        var world = PhysicsWorld.Install(_host.Engine);
        var wall = Box("wall", new Vector3(2, 0, 0));
        Box("zone", new Vector3(-2, 0, 0), trigger: true);
        Box("crate", new Vector3(0, 0, 2), dynamic: true);
        Box("far", new Vector3(100, 0, 0));
        // Carries the positions into the physics world without running a frame, so the query finds
        // the boxes where they were placed.
        world.SyncTransforms();

        var results = new List<NavBuildSource>();
        // The bounds reach 5 m from the origin. The zone and the crate lie inside them and must be
        // rejected for what they are, while "far" is rejected by distance. A mask of -1 has every
        // layer bit set.
        new PhysicsNavSources(world).CollectSources(new NavBounds(Vector3.Zero, new Vector3(10, 10, 10)), -1, NavAreas.Walkable, results);

        var source = Assert.Single(results);
        Assert.Same(wall, source.Owner);
        Assert.Equal(NavSourceShape.Box, source.Shape);
        Assert.Equal(new Vector3(2, 0, 0), source.Transform.Translation);
    }
}
