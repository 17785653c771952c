/*
 * Checks that colliders and renderers follow being switched off and on, whether through their
 * object or their own Enabled flag. The tests change an object while it is off, switch it back on
 * and compare rays, bounds, falling bodies or the list of renderers with its present state. Many
 * of the checks come straight after the switch, with no step between, so queries have to see the
 * change at once. The class shares an xUnit collection, whose tests do not run in parallel with
 * each other.
 */
using System.Numerics;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;
using Tidefall.Host.Rendering.Meshes;

namespace Tidefall.Host.Tests.Physics;

/// <summary>Objects switched off and on again, as pooled ones are: colliders and renderers must come back where they are now.</summary>
[Collection(EngineCollection.Name)]
public sealed class PooledColliderTests
{
    /// <summary>
    /// Casts 100 m along +Z and returns null for a miss, so one value tells both whether something
    /// was hit and how far away it was.
    /// </summary>
    private static float? HitDistance(PhysicsFixture f, Vector3 origin) =>
        f.World.Raycast(origin, Vector3.UnitZ, out var hit, 100) ? hit.Distance : null;

    /// <summary>
    /// The expected distance is the box's z less half its depth: 20 - 1 = 19 when moved, 10 - 2 = 8
    /// when resized to 4, and 10 - 1 = 9 when left alone.
    /// </summary>
    [Theory]
    [InlineData(false, false, 9f)]
    [InlineData(true, false, 19f)]
    [InlineData(false, true, 8f)]
    public void A_collider_enabled_again_stands_at_its_new_place_with_its_new_shape(bool moved, bool resized, float expected)
    {
        using var f = new PhysicsFixture();
        var box = f.Box("b", new Vector3(0, 0, 10), new Vector3(2));
        box.SceneObject.SetActive(false);
        Assert.Null(HitDistance(f, Vector3.Zero));
        if (moved) box.Transform.Position = new Vector3(0, 0, 20);
        if (resized) box.Size = new Vector3(4);
        box.SceneObject.SetActive(true);
        Assert.Equal(expected, HitDistance(f, Vector3.Zero)!.Value, 3);
    }

    [Fact]
    public void A_collider_destroyed_while_off_leaves_no_body_and_one_switched_often_stays_single()
    {
        using var f = new PhysicsFixture();
        var gone = f.Box("gone", new Vector3(0, 0, 10), new Vector3(2));
        gone.SceneObject.SetActive(false);
        gone.SceneObject.Destroy();
        // Destruction is completed in a frame, so one has to run before the leftovers can be
        // judged.
        f.Host.Step();
        var box = f.Box("box", new Vector3(0, 0, 12), new Vector3(2));
        // Switches back and forth with no step between, so that any body added twice or not
        // removed would pile up.
        for (var i = 0; i < 3; i++)
        {
            box.SceneObject.SetActive(false);
            box.SceneObject.SetActive(true);
        }
        Assert.True(f.World.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 100));
        // The near face is at 12 - 1 = 11. A body left behind by the destroyed box would be hit
        // first, at 9, and a second copy of this one would show up in RaycastAll.
        Assert.Equal((box, 11f), (hit.Collider as BoxCollider, MathF.Round(hit.Distance, 3)));
        Assert.Single(f.World.RaycastAll(Vector3.Zero, Vector3.UnitZ, 100));
    }

    /// <summary>A search switches the triggers it passes off between casts of one frame and back on at its end.</summary>
    [Fact]
    public void A_trigger_switched_off_is_skipped_by_the_next_cast_of_the_same_frame_and_hit_again_once_back_on()
    {
        using var f = new PhysicsFixture();
        var near = f.Box("near", new Vector3(0, 0, 5), new Vector3(2));
        near.IsTrigger = true;
        var far = f.Box("far", new Vector3(0, 0, 10), new Vector3(2));
        far.IsTrigger = true;
        // The cast passes no trigger rule, so the world's default applies, and that lets rays hit
        // triggers. The near faces are at 5 - 1 = 4 and 10 - 1 = 9.
        Assert.Equal(4f, HitDistance(f, Vector3.Zero)!.Value, 3);
        near.Enabled = false;
        Assert.Equal(9f, HitDistance(f, Vector3.Zero)!.Value, 3);
        far.Enabled = false;
        Assert.Null(HitDistance(f, Vector3.Zero));
        near.Enabled = true;
        far.Enabled = true;
        Assert.Equal(4f, HitDistance(f, Vector3.Zero)!.Value, 3);
    }

    private sealed class FakeTriggerLog : Component, ITriggerEnterHandler
    {
        public int Enters;

        public void OnTriggerEnter(Collider other) => Enters++;
    }

    [Fact]
    public void A_disabled_collider_is_passed_by_rays_sweeps_overlaps_bodies_and_triggers()
    {
        using var f = new PhysicsFixture();
        var floor = f.Box("floor", Vector3.Zero, new Vector3(10, 1, 10));
        // The zone spans y = -5 to -1, right under the floor, so the falling ball passes through
        // it and would raise Enters if it were still active.
        var zone = f.Add<BoxCollider>("zone", new Vector3(0, -3, 0), b => { b.Size = new Vector3(4); b.IsTrigger = true; });
        var log = zone.SceneObject.AddComponent<FakeTriggerLog>();
        var ball = f.Dynamic<SphereCollider>("ball", new Vector3(0, 3, 0), s => s.Radius = 0.5f);
        // Two steps run with both colliders on, so the test covers taking them out of a running
        // simulation.
        f.Steps(2);
        floor.SceneObject.SetActive(false);
        zone.SceneObject.SetActive(false);
        var overlaps = new List<Collider>();

        // The casts go down at z = 3, well beside the ball at z = 0, so the floor and the zone are
        // the only things they could hit. The overlap reaches from y = -4 to 0 and would touch
        // both of them.
        Assert.False(f.World.Raycast(new Vector3(0, 10, 3), -Vector3.UnitY, out _, 20));
        Assert.False(f.World.SphereCast(new Vector3(0, 10, 3), 0.5f, -Vector3.UnitY, out _, 20));
        Assert.Equal(0, f.World.OverlapSphere(new Vector3(0, -2, 0), 2, overlaps));
        // In 90 steps, 1.8 s, a free fall covers almost 16 m, well past -6. An active floor would
        // have stopped the ball at y = 1.
        f.Steps(90);
        Assert.True(ball.Transform.Position.Y < -6, $"the ball stopped at {ball.Transform.Position.Y}");
        Assert.Equal(0, log.Enters);
    }

    [Fact]
    public void A_body_resting_on_a_collider_falls_once_the_collider_is_disabled()
    {
        using var f = new PhysicsFixture();
        var floor = f.Box("floor", Vector3.Zero, new Vector3(10, 1, 10));
        var ball = f.Dynamic<SphereCollider>("ball", new Vector3(0, 1.5f, 0), s => s.Radius = 0.5f);
        // After 240 steps the ball has long lain still, at 0.5 for the floor's top plus its radius
        // of 0.5. A physics engine may put such a body to sleep, and it still has to fall when its
        // support goes.
        f.Steps(240);
        var resting = ball.Transform.Position.Y;
        floor.SceneObject.SetActive(false);
        f.Steps(60);
        Assert.Equal(1f, resting, 0.05f);
        Assert.True(ball.Transform.Position.Y < -2, $"the ball stayed at {ball.Transform.Position.Y}");
    }

    [Fact]
    public void A_collider_moved_and_scaled_while_off_is_found_and_holds_bodies_at_its_new_place()
    {
        using var f = new PhysicsFixture();
        var box = f.Box("box", new Vector3(0, 0, 10), new Vector3(2));
        box.SceneObject.SetActive(false);
        box.Transform.Position = new Vector3(20, 0, 0);
        box.Transform.LocalScale = new Vector3(2);
        box.SceneObject.SetActive(true);

        // The extents are half sizes: 2 / 2 scaled by 2 gives 2. They are read right after the
        // switch, without a step.
        Assert.Equal((new Vector3(20, 0, 0), new Vector3(2)), (box.Bounds.Center, box.Bounds.Extents));
        Assert.True(f.World.Raycast(new Vector3(20, 10, 0), -Vector3.UnitY, out var hit, 20));
        // The scaled box has its top at y = 2, so the ray from y = 10 travels 8.
        Assert.Equal(8f, hit.Distance, 3);
        Assert.False(f.World.Raycast(new Vector3(0, 10, 10), -Vector3.UnitY, out _, 20));
        // One ball drops over the new place and must rest at 2 + 0.5 = 2.5. The other drops over
        // the old place, where nothing may hold it.
        var landed = f.Dynamic<SphereCollider>("landed", new Vector3(20, 3, 0), s => s.Radius = 0.5f);
        var fallen = f.Dynamic<SphereCollider>("fallen", new Vector3(0, 3, 10), s => s.Radius = 0.5f);
        f.Steps(120);
        Assert.Equal(2.5f, landed.Transform.Position.Y, 0.05f);
        Assert.True(fallen.Transform.Position.Y < -2, $"a ball stopped at the old place, at {fallen.Transform.Position.Y}");
    }

    [Fact]
    public void A_collider_scaled_and_switched_off_again_before_it_was_placed_keeps_its_new_size()
    {
        using var f = new PhysicsFixture();
        var box = f.Box("box", new Vector3(0, 0, 10), new Vector3(2));
        var other = f.Box("other", new Vector3(30, 0, 0), new Vector3(2));
        box.SceneObject.SetActive(false);
        other.SceneObject.SetActive(false);
        // Scaled while off, then switched on and off again with no step or query between; only the
        // bounds are read. The new size has to survive that short time on.
        box.Transform.LocalScale = new Vector3(2);
        box.SceneObject.SetActive(true);
        Assert.Equal(new Vector3(2), box.Bounds.Extents);
        box.SceneObject.SetActive(false);
        // Another collider placed meanwhile.
        other.SceneObject.SetActive(true);
        // The box is off and the other collider stands at x = 30, away from the ray, so nothing is
        // hit.
        Assert.Null(HitDistance(f, Vector3.Zero));
        box.SceneObject.SetActive(true);
        // The doubled box has its near face at 10 - 2 = 8. A result of 9 would mean that the old
        // size had come back.
        Assert.Equal(8f, HitDistance(f, Vector3.Zero)!.Value, 3);
    }

    [Fact]
    public void Renderers_leave_the_enabled_list_in_any_order_and_each_is_listed_once()
    {
        using var f = new PhysicsFixture();
        var renderers = Enumerable.Range(0, 5).Select(i => new SceneObject(f.Engine, "r" + i).AddComponent<MeshRenderer>()).ToList();
        // The renderers leave from the middle, the end and the start of the list, and two return
        // in between. In the end r0 is off by its own flag and r1 by its object, while r4 is back
        // on.
        renderers[1].SceneObject.SetActive(false);
        renderers[4].SceneObject.SetActive(false);
        renderers[0].Enabled = false;
        renderers[4].SceneObject.SetActive(true);
        renderers[1].SceneObject.SetActive(true);
        renderers[1].SceneObject.SetActive(false);
        // The names are sorted first, so the test checks who is listed and how often, but not the
        // order of the list itself.
        Assert.Equal(["r2", "r3", "r4"], MeshRenderer.All.Select(r => r.SceneObject.Name).Order());
    }
}
