/*
 * Drives a character controller over slopes, walls, kerbs, ledges and moving floors and judges it
 * by where it ends up. Most tests take a floor and a walker from Ground, add an obstacle and call
 * Walk, which alternates one Move with one fixed step. Positions are those of the feet, so a Y of
 * 0 means standing on the floor. The expected values follow from the walking speed, the walker's
 * radius and the faces of the boxes.
 */
using System.Numerics;
using Tidefall.Host.Physics;

namespace Tidefall.Host.Tests.Physics;

public sealed class CharacterControllerTests
{
    /// <summary>
    /// The center sits at half the height (0.9 of 1.8), which puts the transform at the feet. The
    /// assertions on p.Y rely on that, and those on walls and kerbs on the radius of 0.4.
    /// </summary>
    private static CharacterController Spawn(PhysicsFixture f, Vector3 at) =>
        f.Add<CharacterController>("walker", at, c => { c.Radius = 0.4f; c.Height = 1.8f; c.Center = new Vector3(0, 0.9f, 0); });

    /// <summary>Walks along +X at 4 m/s with gravity for the given frames.</summary>
    private static void Walk(PhysicsFixture f, CharacterController c, int frames, Vector3? direction = null)
    {
        var dir = direction ?? Vector3.UnitX;
        var fall = 0f;
        for (var i = 0; i < frames; i++)
        {
            // On the ground the fall speed is reset to 1 m/s downwards, so each move still presses
            // the walker onto the floor. In the air it grows by 9.81 * 0.02, about 0.2 m/s a
            // frame.
            fall = c.IsGrounded ? -1f : fall - 9.81f * 0.02f;
            // One frame covers 4 * 0.02 = 0.08 m, so 100 unhindered frames make 8 m. The 0.02 has
            // to match the fixed step that Steps advances by.
            c.Move(dir * (4f * 0.02f) + new Vector3(0, fall * 0.02f, 0));
            f.Steps(1);
        }
    }

    /// <summary>
    /// The floor's top is at y = 0 (-0.5 plus half of 1) and the walker starts 0.05 above it. The
    /// caller owns the returned fixture and must dispose it.
    /// </summary>
    private static PhysicsFixture Ground(out CharacterController c)
    {
        var f = new PhysicsFixture();
        f.Box("floor", new Vector3(0, -0.5f, 0), new Vector3(100, 1, 100));
        c = Spawn(f, new Vector3(0, 0.05f, 0));
        return f;
    }

    [Theory]
    [InlineData(30f, true)]
    [InlineData(60f, false)]
    public void Slopes_WithinTheLimitAreClimbedSteeperOnesStop(float degrees, bool climbs)
    {
        using var f = Ground(out var c);
        // A long slab tilted about Z, its foot at x = 3.
        var angle = degrees * MathF.PI / 180f;
        var length = 20f;
        // This is the middle of the upper surface, half the length up the slope from (3, 0). The
        // box below is shifted by 0.25, half its thickness, against the surface normal, so that
        // its top face and not its core starts at the foot. At 30 degrees the middle is about
        // (11.66, 5).
        var center = new Vector3(3 + MathF.Cos(angle) * length / 2, MathF.Sin(angle) * length / 2, 0);
        f.Box("ramp", center - new Vector3(-MathF.Sin(angle), MathF.Cos(angle), 0) * 0.25f, new Vector3(length, 0.5f, 10),
            Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle));
        f.Steps(1);

        Walk(f, c, 150);

        var p = c.Transform.Position;
        if (climbs)
        {
            Assert.True(p.X > 9f, $"climbed to {p}");
            // The feet must lie on the slope: at x = 9 and 30 degrees that is 6 * 0.577, about
            // 3.46. The tolerance leaves room for the round bottom touching the slope beside the
            // feet.
            Assert.Equal((p.X - 3f) * MathF.Tan(angle), p.Y, 0.1f);
            Assert.True(c.IsGrounded);
        }
        else
        {
            Assert.True(p.X < 3.6f, $"stopped at {p}");
            Assert.True(p.Y < 1f, $"stopped at {p}");
        }
    }

    [Fact]
    public void Wall_StopsAndSlides()
    {
        using var f = Ground(out var c);
        f.Box("wall", new Vector3(5, 1.5f, 0), new Vector3(1, 3, 20));
        f.Steps(1);
        Walk(f, c, 100, Vector3.Normalize(new Vector3(1, 0, 1)));
        var p = c.Transform.Position;
        // The wall's near face is at 5 - 0.5 = 4.5, and the walker stops one radius before it. Of
        // the 8 m walked diagonally about 5.66 fall to Z, so passing 5 means that the blocked X
        // part cost hardly any sideways motion.
        Assert.Equal(4.5f - 0.4f, p.X, 0.05f);
        Assert.True(p.Z > 5f, "slid along the wall");
        Assert.True(c.IsGrounded);
        Assert.Equal(0f, p.Y, 0.05f);
    }

    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0.5f, false)]
    public void Kerbs_LowerThanTheStepOffsetAreSteppedOnto(float height, bool steps)
    {
        using var f = Ground(out var c);
        // The kerb begins at x = 5 and its top is at the given height. Spawn sets no step offset,
        // so the two cases rely on the controller's default lying between 0.2 and 0.5.
        f.Box("kerb", new Vector3(10, height / 2, 0), new Vector3(10, height, 10));
        f.Steps(1);
        Walk(f, c, 100);
        var p = c.Transform.Position;
        if (steps)
        {
            Assert.True(p.X > 6f, $"at {p}");
            Assert.Equal(height, p.Y, 0.05f);
        }
        else
        {
            Assert.Equal(5f - 0.4f, p.X, 0.05f);
            Assert.Equal(0f, p.Y, 0.05f);
        }
    }

    [Fact]
    public void Edges_AreWalkedOffNotStuckOnTheRim()
    {
        using var f = new PhysicsFixture();
        f.Box("floor", new Vector3(0, -0.5f, 0), new Vector3(100, 1, 100));
        // The ledge's top is at y = 3 and its rim at x = 1, so the walker leaves it early in the 8
        // m walk and must come down to the floor.
        f.Box("ledge", new Vector3(0, 2.5f, 0), new Vector3(2, 1, 2));
        var c = Spawn(f, new Vector3(0, 3.05f, 0));
        f.Steps(1);
        Walk(f, c, 100);
        var p = c.Transform.Position;
        Assert.True(p.X > 4f, $"at {p}");
        Assert.Equal(0f, p.Y, 0.05f);
    }

    [Fact]
    public void Character_RidesAMovingPlatformWhenParented()
    {
        using var f = new PhysicsFixture();
        var platform = f.Dynamic<BoxCollider>("lift", new Vector3(0, -0.5f, 0), b => b.Size = new Vector3(6, 1, 6));
        platform.IsKinematic = true;
        var c = Spawn(f, new Vector3(0, 0.05f, 0));
        Walk(f, c, 5, Vector3.Zero);
        c.Transform.SetParent(platform.Transform);
        for (var i = 0; i < 100; i++)
        {
            // Walk gets a zero direction, so the sideways travel comes from the parent alone: 100
            // frames of (0.02, 0.03) add up to the 2 m and 3 m expected below.
            platform.Transform.Position += new Vector3(0.02f, 0.03f, 0);
            Walk(f, c, 1, Vector3.Zero);
        }
        var p = c.Transform.Position;
        Assert.Equal(2f, p.X, 0.05f);
        Assert.Equal(3f, p.Y, 0.1f);
        Assert.True(c.IsGrounded);
    }

    // A cabin floor: a static collider on a child of the moved object, moved in frame calls between fixed steps
    // (60 frames a second against 50 steps), the rider's move coming after the cabin's in each frame.
    [Theory]
    [InlineData(2f)]
    [InlineData(-2f)]
    public void Character_StaysOnAStaticFloorOfTheObjectItRidesLegAfterLeg(float speed)
    {
        using var f = new PhysicsFixture();
        var cabin = new Tidefall.Host.Objects.SceneObject(f.Engine, "cabin");
        cabin.Transform.Position = new Vector3(0, 10, 0);
        var floor = f.Box("floor", Vector3.Zero, new Vector3(2, 0.1f, 2));
        floor.Transform.SetParent(cabin.Transform, keepWorldPose: false);
        // Half the thickness of 0.1 lifts the slab so that its top lies 0.1 above the cabin's
        // origin. That is the 0.1 subtracted when the gap is measured.
        floor.Transform.LocalPosition = new Vector3(0, 0.05f, 0);
        var c = Spawn(f, new Vector3(0, 10.12f, 0));
        f.Steps(1);
        // Closes the gap of 0.02 between the spawn height 10.12 and the floor's top at 10.1 before
        // the rider is parented.
        c.Move(new Vector3(0, -0.05f, 0));
        c.Transform.SetParent(cabin.Transform);
        const float dt = 1f / 60f;
        var worst = 0f;
        for (var leg = 0; leg < 3; leg++)
        {
            // A leg is 90 frames of 1/60 s, or 1.5 s. The second leg reverses the first, so the
            // net travel is one leg: the cabin ends at 13 for speed 2 and at 7 for -2.
            for (var i = 0; i < 90; i++)
            {
                cabin.Transform.Position += new Vector3(0, (leg == 1 ? -speed : speed) * dt, 0);
                c.Move(new Vector3(0, -0.001f, 0));
                worst = MathF.Max(worst, MathF.Abs(c.Transform.Position.Y - cabin.Transform.Position.Y - 0.1f));
                f.Host.Step(1, dt);
            }
        }
        Assert.True(worst < 0.05f, $"the feet left the floor by {worst} m");
        Assert.Equal(10f + speed * 1.5f, cabin.Transform.Position.Y, 0.01f);
        Assert.True(c.IsGrounded);
    }

    [Fact]
    public void Character_PushesDynamicBodies()
    {
        using var f = Ground(out var c);
        var crate = f.Dynamic<BoxCollider>("crate", new Vector3(3, 0.5f, 0), mass: 5f);
        f.Steps(10);
        Walk(f, c, 100);
        // The crate started at x = 3, so its center has been pushed more than 1 m.
        Assert.True(crate.Transform.Position.X > 4f, $"crate at {crate.Transform.Position}");
    }
}
