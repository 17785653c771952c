using System.Numerics;
using Jitter2.Collision.Shapes;
using Tidefall.Host.Objects;

namespace Tidefall.Host.Physics;

/// <summary>
/// An upright capsule moved by <see cref="Move"/>: it sweeps and slides along static and kinematic colliders, climbs
/// steps up to <see cref="StepOffset"/> and slopes up to <see cref="SlopeLimit"/>, and pushes dynamic bodies by
/// moving into them. Parented to a moving platform it rides along with it, and meets the platform's static colliders
/// where they are at that moment, not where the last fixed step left them.
/// </summary>
public sealed class CharacterController : Collider
{
    private const int SlideIterations = 3;

    private float _radius = 0.5f;
    private float _height = 2f;
    private Func<Collider, bool>? _blocks;
    private Transform? _platform;
    private Matrix4x4 _platformPose;

    /// <summary>Radius of the capsule.</summary>
    public float Radius
    {
        get => _radius;
        set { _radius = MathF.Max(value, 0.01f); Rebuild(); }
    }

    /// <summary>Full height, caps included.</summary>
    public float Height
    {
        get => _height;
        set { _height = MathF.Max(value, 0.02f); Rebuild(); }
    }

    /// <summary>Obstacles up to this height are stepped onto.</summary>
    public float StepOffset { get; set; } = 0.3f;

    /// <summary>Steepest walkable ground, in degrees.</summary>
    public float SlopeLimit { get; set; } = 45f;

    /// <summary>Gap kept between the capsule and what it touches, so the next sweep does not start inside.</summary>
    public float SkinWidth { get; set; } = 0.02f;

    /// <summary>Whether the last move ended standing on something.</summary>
    public bool IsGrounded => (CollisionFlags & CollisionFlags.Below) != 0;

    /// <summary>Where the last <see cref="Move"/> touched something.</summary>
    public CollisionFlags CollisionFlags { get; private set; }

    /// <summary>The last move divided by the frame time.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Moves by <paramref name="displacement"/> (gravity included by the caller) and reports what was touched.</summary>
    public CollisionFlags Move(Vector3 displacement)
    {
        var start = Transform.Position;
        var world = World;
        if (world == null || !IsActiveAndEnabled)
        {
            Transform.Position = start + displacement;
            return CollisionFlags = CollisionFlags.None;
        }
        var flags = CollisionFlags.None;
        var wasGrounded = IsGrounded;
        var horizontal = new Vector3(displacement.X, 0, displacement.Z);
        var rise = MathF.Max(displacement.Y, 0f);
        var fall = MathF.Max(-displacement.Y, 0f);
        var lift = wasGrounded && horizontal.LengthSquared() > 1e-12f ? MathF.Max(StepOffset, 0f) : 0f;
        var snap = wasGrounded && rise == 0 ? MathF.Max(StepOffset, 0f) : 0f;
        var cosLimit = MathF.Cos(SlopeLimit * MathF.PI / 180f);

        SyncPlatform(world);
        // One delegate for the character's life: a method group would make a new one every move.
        world.BeginCustomQuery(_blocks ??= Blocks);
        try
        {
            var pos = start;
            var up = Sweep(world, pos, Vector3.UnitY, rise + lift, out var upHit);
            pos.Y += up;
            if (upHit && up < rise + lift && rise > 0) flags |= CollisionFlags.Above;
            var lifted = MathF.Max(up - rise, 0f);
            var beforeSides = pos;
            pos = Slide(world, pos, horizontal, cosLimit, ref flags);

            var down = lifted + fall + snap;
            var moved = Sweep(world, pos, -Vector3.UnitY, down, out var ground);
            // Only a step up onto steep ground is refused; the rim of an edge being walked off is no step.
            if (ground && ground.Hit.Normal.Y < cosLimit && horizontal.LengthSquared() > 1e-12f && pos != beforeSides && pos.Y - moved > start.Y + 1e-4f)
            {
                // Landing on ground too steep to stand on: the step up was onto a slope we may not climb.
                pos = new Vector3(start.X, start.Y, start.Z);
                flags = (flags & ~CollisionFlags.Below) | CollisionFlags.Sides;
                moved = Sweep(world, pos, -Vector3.UnitY, fall + snap, out ground);
            }
            else if (!ground && snap > 0)
            {
                // Nothing underfoot within the snap distance: walking off an edge, not down a slope.
                moved -= snap;
            }
            pos.Y -= moved;
            if (ground) flags |= CollisionFlags.Below;
            Transform.Position = pos;
            var dt = Engine.Time.DeltaTime;
            Velocity = dt > 0 ? (pos - start) / dt : Vector3.Zero;
        }
        finally
        {
            world.EndQuery();
        }
        return CollisionFlags = flags;
    }

    /// <summary>The object ridden (the parent) is met where it is now, but only walked again once it has moved.</summary>
    private void SyncPlatform(PhysicsWorld world)
    {
        var platform = Transform.Parent;
        if (platform == null)
        {
            _platform = null;
            return;
        }
        var pose = platform.LocalToWorldMatrix;
        if (platform == _platform && pose == _platformPose) return;
        _platform = platform;
        _platformPose = pose;
        world.SyncPlatform(platform, Transform);
    }

    private Vector3 Slide(PhysicsWorld world, Vector3 pos, Vector3 remaining, float cosLimit, ref CollisionFlags flags)
    {
        for (var i = 0; i < SlideIterations; i++)
        {
            var length = remaining.Length();
            if (length < 1e-6f) break;
            var dir = remaining / length;
            var moved = Sweep(world, pos, dir, length, out var hit);
            pos += dir * moved;
            if (!hit) break;
            var n = hit.Hit.Normal;
            if (n.Y < cosLimit)
            {
                // Walls and slopes too steep to climb block like a vertical wall.
                flags |= CollisionFlags.Sides;
                n = new Vector3(n.X, 0, n.Z);
                if (n.LengthSquared() < 1e-8f) break;
                n = Vector3.Normalize(n);
            }
            remaining = dir * (length - moved);
            remaining -= n * Vector3.Dot(remaining, n);
        }
        return pos;
    }

    private readonly record struct SweepHit(bool Found, RaycastHit Hit)
    {
        public static implicit operator bool(SweepHit h) => h.Found;
    }

    /// <summary>How far the capsule at <paramref name="pos"/> can go along <paramref name="dir"/>, keeping the skin gap.</summary>
    private float Sweep(PhysicsWorld world, Vector3 pos, Vector3 dir, float distance, out SweepHit hit)
    {
        hit = default;
        if (distance <= 0) return 0;
        var skin = MathF.Max(SkinWidth, 0f);
        var center = pos + Center;
        var half = MathF.Max(_height * 0.5f - _radius, 0f);
        var p1 = center - Vector3.UnitY * half;
        var p2 = center + Vector3.UnitY * half;
        if (!world.SweepCapsule(p1, p2, _radius, dir, distance + skin, out var h)) return distance;
        hit = new SweepHit(true, h);
        return Math.Clamp(h.Distance - skin, 0f, distance);
    }

    /// <summary>What stops the capsule: solid static and kinematic colliders that are not part of this character.</summary>
    private bool Blocks(Collider c)
    {
        if (c == this || c.IsTrigger) return false;
        if (c.AttachedRigidbody is { IsKinematic: false }) return false;
        if (c.Transform.IsChildOf(Transform)) return false;
        return World!.LayersCollide(this, c);
    }

    internal override void CreateLocalShapes(List<RigidBodyShape> shapes, Vector3 scale) =>
        shapes.Add(Offset(new CapsuleShape(_radius, MathF.Max(_height - 2f * _radius, 0f)), Vector3.One));
}
