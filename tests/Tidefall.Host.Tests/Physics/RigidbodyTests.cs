/*
 * Puts bodies into a PhysicsFixture world and checks how forces, explosions and transform edits
 * show up after stepping. Each test builds its own fixture, acts on the bodies, then calls Steps
 * before it reads velocities, poses or query results. Gravity is switched off wherever a stray
 * fall would blur the measured value; only the kinematic test keeps it, with a floor under its
 * boxes. The last two tests go the other way round: they write to the Transform and ask the
 * world's queries whether the physics side followed.
 */
using System.Numerics;
using Tidefall.Host.Physics;

namespace Tidefall.Host.Tests.Physics;

public sealed class RigidbodyTests
{
    /// <summary>
    /// The body weighs 2. An impulse of 2 gives 2 / 2 = 1, while a velocity change of 2 ignores the
    /// mass. The other two modes act over one step, and the expected values fit a step of 0.02 s:
    /// 100 / 2 * 0.02 = 1 for a force, 100 * 0.02 = 2 for an acceleration.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Impulse, 2f, 1f)]
    [InlineData(ForceMode.VelocityChange, 2f, 2f)]
    [InlineData(ForceMode.Force, 100f, 1f)]
    [InlineData(ForceMode.Acceleration, 100f, 2f)]
    public void Forces_ChangeVelocityByMode(ForceMode mode, float amount, float expected)
    {
        using var f = new PhysicsFixture();
        var rb = f.Dynamic<SphereCollider>("ball", Vector3.Zero, mass: 2f);
        rb.UseGravity = false;
        rb.AddForce(new Vector3(amount, 0, 0), mode);
        f.Steps(1);
        Assert.Equal(expected, rb.Velocity.X, 0.05f);
    }

    [Fact]
    public void PointForcesTorqueAndConstraints()
    {
        using var f = new PhysicsFixture();
        var rb = f.Dynamic<BoxCollider>("crate", Vector3.Zero);
        rb.UseGravity = false;
        // The push along Z acts one unit out along X, so its torque (1,0,0) x (0,0,1) points along
        // -Y. The check below takes the absolute value and asks only that there is spin about Y.
        rb.AddForceAtPosition(new Vector3(0, 0, 1), new Vector3(1, 0, 0), ForceMode.Impulse);
        f.Steps(1);
        Assert.True(MathF.Abs(rb.AngularVelocity.Y) > 0.1f);
        var p = new Vector3(1, 0, 0);
        // Velocity of a point on a rigid body: linear velocity plus spin crossed with the arm from
        // the centre of mass.
        Assert.Equal(rb.Velocity + Vector3.Cross(rb.AngularVelocity, p - rb.WorldCenterOfMass), rb.GetPointVelocity(p), new Vector3Comparer(1e-3f));

        rb.Constraints = RigidbodyConstraints.FreezeRotation | RigidbodyConstraints.FreezePositionY;
        // Clears the spin left by the first half, so that any spin measured below could come only
        // from the new torque.
        rb.AngularVelocity = Vector3.Zero;
        rb.AddTorque(new Vector3(0, 5, 0), ForceMode.Impulse);
        // Without the freeze on Y this would leave an upward speed of 10.
        rb.AddForce(new Vector3(0, 10, 0), ForceMode.VelocityChange);
        f.Steps(5);
        Assert.Equal(0f, rb.AngularVelocity.Length(), 0.01f);
        Assert.Equal(0f, rb.Velocity.Y, 0.01f);
    }

    [Fact]
    public void ExplosionForce_PushesAwayAndUpWithinRadiusOnly()
    {
        using var f = new PhysicsFixture();
        var near = f.Dynamic<SphereCollider>("near", new Vector3(2, 0, 0));
        var far = f.Dynamic<SphereCollider>("far", new Vector3(20, 0, 0));
        var zeroRadius = f.Dynamic<SphereCollider>("zero radius", new Vector3(0, 0, -2));
        near.UseGravity = far.UseGravity = zeroRadius.UseGravity = false;
        // The body lies level with the centre, so its upward speed below can come only from the
        // lift argument, the 1 after the radius. Its distance of 2 is inside the radius of 5; the
        // far body's 20 is not.
        near.AddExplosionForce(10, Vector3.Zero, 5, 1, ForceMode.Impulse);
        far.AddExplosionForce(10, Vector3.Zero, 5, 1, ForceMode.Impulse);
        // An explosion of radius 0 reaches nothing, even a body right beside its centre.
        zeroRadius.AddExplosionForce(10, Vector3.Zero, 0, 1, ForceMode.Impulse);
        f.Steps(1);
        Assert.True(near.Velocity.X > 1f && near.Velocity.Y > 0.1f);
        // Exact equality holds because, with gravity off, nothing else touches these bodies.
        Assert.Equal(Vector3.Zero, far.Velocity);
        Assert.Equal(Vector3.Zero, zeroRadius.Velocity);
    }

    [Fact]
    public void KinematicBody_FollowsItsTransformAndPushesDynamics()
    {
        using var f = new PhysicsFixture();
        f.Box("floor", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
        var pusher = f.Dynamic<BoxCollider>("pusher", new Vector3(-3, 0.5f, 0));
        pusher.IsKinematic = true;
        var crate = f.Dynamic<BoxCollider>("crate", new Vector3(0, 0.5f, 0));
        // 100 moves of 0.05 take the pusher from -3 to 2. With boxes one unit wide, its front face
        // ends at 2.5 and the crate's centre near 3, so the limit of 2.5 leaves some slack.
        for (var i = 0; i < 100; i++)
        {
            // Moved a little before each step, so the pusher meets the crate by contact and does
            // not jump past it.
            pusher.Transform.Position += new Vector3(0.05f, 0, 0);
            f.Steps(1);
        }
        Assert.Equal(2f, pusher.Transform.Position.X, 0.01f);
        Assert.True(crate.Transform.Position.X > 2.5f, $"crate at {crate.Transform.Position}");
    }

    /// <summary>
    /// A body turned through its transform keeps the turn through the step, whether the sync passes the broadphase
    /// by (a centred sphere) or moves it (a box, whose turned corner a query must then find).
    /// </summary>
    [Fact]
    public void A_body_turned_through_its_transform_keeps_the_turn_and_its_turned_bounds()
    {
        using var f = new PhysicsFixture();
        var ball = f.Dynamic<SphereCollider>("ball", Vector3.Zero);
        var bar = f.Dynamic<BoxCollider>("bar", new Vector3(10, 0, 0), b => b.Size = new Vector3(4, 0.2f, 0.2f));
        ball.UseGravity = bar.UseGravity = false;
        // Steps once in the unturned pose, so the turn has to reach bodies that are already
        // simulated.
        f.Steps(1);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        ball.Transform.Rotation = turn;
        bar.Transform.Rotation = turn;
        f.Steps(2);
        // q and -q are the same rotation, so the dot product is compared by its absolute value.
        Assert.All(new[] { ball, bar }, rb => Assert.True(MathF.Abs(Quaternion.Dot(turn, rb.Transform.Rotation)) > 0.9999f, $"{rb.SceneObject.Name} at {rb.Transform.Rotation}"));
        var found = new List<Collider>();
        // The bar is 4 long, so after a quarter turn about Y it reaches z = 2 and covers this
        // point. Unturned it reaches only z = 0.1, and a query using the old bounds would find
        // nothing.
        f.World.OverlapSphere(new Vector3(10, 0, 1.8f), 0.1f, found);
        Assert.Equal(["bar"], found.Select(c => c.SceneObject.Name));
    }

    /// <summary>
    /// A body moved through its transform, turned with it or not, awake or asleep (a sleeping body's shapes are left
    /// where they were by the step, so only the sync moves them), is found at its new place and no longer at the old.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    [InlineData(true, true, false)]
    [InlineData(false, true, true)]
    [InlineData(true, true, true)]
    public void A_body_moved_through_its_transform_is_found_where_it_went(bool box, bool turned, bool asleep)
    {
        using var f = new PhysicsFixture();
        var rb = box ? f.Dynamic<BoxCollider>("body", Vector3.Zero) : f.Dynamic<SphereCollider>("body", Vector3.Zero);
        rb.UseGravity = false;
        // 300 steps without forces let the body fall asleep, one step leaves it awake. The next
        // assertion proves that the case really starts in the state it names.
        f.Steps(asleep ? 300 : 1);
        Assert.Equal(!asleep, rb.Body!.IsActive);
        var to = new Vector3(20, 0, 5);
        rb.Transform.Position = to;
        if (turned) rb.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);
        f.Steps(1);
        // Joins the names of the colliders found near a point: an empty string means none, and a
        // body listed twice would read "body, body" and fail.
        string There(Vector3 at)
        {
            var found = new List<Collider>();
            f.World.OverlapSphere(at, 0.1f, found);
            return string.Join(", ", found.Select(c => c.SceneObject.Name));
        }
        Assert.Equal(("body", ""), (There(to), There(Vector3.Zero)));
        // The ray starts 5 above the body and may run 10, so it has to pass through the new place.
        Assert.True(f.World.Raycast(to + new Vector3(0, 5, 0), -Vector3.UnitY, out var hit, 10f));
        Assert.Equal("body", hit.Collider.SceneObject.Name);
    }
}
