using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Tidefall.Host.Physics;

/// <summary>
/// Makes the colliders on its object and children one moving body. Dynamic bodies are moved by the simulation and
/// write their pose back to the transform after each fixed step; kinematic bodies follow their transform and push
/// dynamic bodies on the way.
/// </summary>
public sealed class Rigidbody : Objects.Component
{
    private float _mass = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private bool _useGravity = true;
    private bool _isKinematic;
    private RigidbodyConstraints _constraints;
    private Vector3 _centerOfMass;

    internal RigidBody? Body;
    internal PhysicsWorld? World;
    internal readonly List<Collider> Colliders = [];
    internal int SyncedVersion = -1;

    /// <summary>Mass in kilograms.</summary>
    public float Mass
    {
        get => _mass;
        set { _mass = MathF.Max(value, 1e-4f); World?.RefreshMass(this); }
    }

    /// <summary>Linear drag: the share of velocity lost per second is about drag × seconds at small values.</summary>
    public float Drag
    {
        get => _drag;
        set { _drag = MathF.Max(value, 0f); ApplySettings(); }
    }

    /// <summary>How fast spinning slows down.</summary>
    public float AngularDrag
    {
        get => _angularDrag;
        set { _angularDrag = MathF.Max(value, 0f); ApplySettings(); }
    }

    /// <summary>Whether gravity pulls the body.</summary>
    public bool UseGravity
    {
        get => _useGravity;
        set { _useGravity = value; ApplySettings(); }
    }

    /// <summary>Whether the body is moved by its transform only, pushing others without being pushed.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set { _isKinematic = value; ApplySettings(); }
    }

    /// <summary>Axes the body may not move or turn along.</summary>
    public RigidbodyConstraints Constraints
    {
        get => _constraints;
        set { _constraints = value; ApplySettings(); }
    }

    /// <summary>Centre of mass in the object's local space; forces at it turn nothing.</summary>
    public Vector3 CenterOfMass
    {
        get => _centerOfMass;
        set { _centerOfMass = value; World?.RebuildRigidbody(this); }
    }

    /// <summary>The centre of mass in the world.</summary>
    public Vector3 WorldCenterOfMass => Transform.TransformPoint(_centerOfMass);

    /// <summary>Velocity in metres per second.</summary>
    public Vector3 Velocity
    {
        get => Body?.Velocity.ToNumerics() ?? Vector3.Zero;
        set
        {
            if (Body == null || _isKinematic) return;
            Body.Velocity = value.ToJ();
            Body.SetActivationState(true);
        }
    }

    /// <summary>Radians per second about world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => Body?.AngularVelocity.ToNumerics() ?? Vector3.Zero;
        set
        {
            if (Body == null || _isKinematic) return;
            Body.AngularVelocity = value.ToJ();
            Body.SetActivationState(true);
        }
    }

    /// <summary>The body's world position.</summary>
    public Vector3 Position => Transform.Position;

    /// <summary>The body's world rotation.</summary>
    public Quaternion Rotation => Transform.Rotation;

    /// <summary>Whether the simulation put the body to rest.</summary>
    public bool IsSleeping => Body != null && !Body.IsActive;

    /// <summary>Wakes a resting body.</summary>
    public void WakeUp() => Body?.SetActivationState(true);

    /// <summary>Velocity of the body's material at a world point, turning included.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint)
    {
        if (Body == null) return Vector3.Zero;
        var r = worldPoint - Body.Position.ToNumerics();
        return Body.Velocity.ToNumerics() + Vector3.Cross(Body.AngularVelocity.ToNumerics(), r);
    }

    /// <summary>Pushes the body at its centre of mass.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!CanPush(out var body)) return;
        var impulse = ToImpulse(force, mode);
        body.ApplyImpulse(impulse.ToJ());
    }

    /// <summary>Pushes the body at a world point, which also turns it.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 worldPoint, ForceMode mode = ForceMode.Force)
    {
        if (!CanPush(out var body)) return;
        var impulse = ToImpulse(force, mode);
        body.ApplyImpulse(impulse.ToJ(), worldPoint.ToJ());
    }

    /// <summary>Pushes the body along a direction of its own space.</summary>
    public void AddRelativeForce(Vector3 localForce, ForceMode mode = ForceMode.Force) =>
        AddForce(Transform.TransformDirection(localForce), mode);

    /// <summary>Torque about world axes (newton-metres for <see cref="ForceMode.Force"/>).</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (!CanPush(out var body)) return;
        var dt = Timing.GameTime.FixedStep;
        var angular = mode switch
        {
            ForceMode.Force => JVector.Transform((torque * dt).ToJ(), body.InverseInertia),
            ForceMode.Impulse => JVector.Transform(torque.ToJ(), body.InverseInertia),
            ForceMode.Acceleration => (torque * dt).ToJ(),
            _ => torque.ToJ(),
        };
        body.AngularVelocity += angular;
        body.SetActivationState(true);
    }

    /// <summary>Turns the body about an axis of its own space.</summary>
    public void AddRelativeTorque(Vector3 localTorque, ForceMode mode = ForceMode.Force) =>
        AddTorque(Transform.TransformDirection(localTorque), mode);

    /// <summary>
    /// A blast at <paramref name="position"/>: full <paramref name="force"/> at the centre falling to nothing at
    /// <paramref name="radius"/>, pushing from a point <paramref name="upwardsModifier"/> below the blast so the body
    /// is thrown up as well. A radius of 0 does nothing.
    /// </summary>
    public void AddExplosionForce(float force, Vector3 position, float radius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        if (radius <= 0 || Body == null) return;
        var target = Colliders.Count > 0 ? Colliders[0].ClosestPoint(position) : WorldCenterOfMass;
        var distance = Vector3.Distance(target, position);
        if (distance > radius) return;
        var from = position - Vector3.UnitY * upwardsModifier;
        var dir = WorldCenterOfMass - from;
        dir = dir.LengthSquared() < 1e-10f ? Vector3.UnitY : Vector3.Normalize(dir);
        AddForceAtPosition(dir * (force * (1f - distance / radius)), target, mode);
    }

    /// <summary>Moves a kinematic body to a pose over the next step; a dynamic one is teleported.</summary>
    public void MovePosition(Vector3 position) => Transform.Position = position;

    /// <summary>Sets the body's world rotation.</summary>
    public void MoveRotation(Quaternion rotation) => Transform.Rotation = rotation;

    private bool CanPush(out RigidBody body)
    {
        body = Body!;
        return Body != null && !_isKinematic;
    }

    private Vector3 ToImpulse(Vector3 force, ForceMode mode) => mode switch
    {
        ForceMode.Force => force * Timing.GameTime.FixedStep,
        ForceMode.Acceleration => force * (Timing.GameTime.FixedStep * _mass),
        ForceMode.Impulse => force,
        _ => force * _mass,
    };

    internal void ApplySettings()
    {
        if (Body == null) return;
        var dt = Timing.GameTime.FixedStep;
        Body.Damping = (Math.Clamp(1f - 1f / (1f + _drag * dt), 0f, 1f), Math.Clamp(1f - 1f / (1f + _angularDrag * dt), 0f, 1f));
        Body.AffectedByGravity = _useGravity;
        Body.MotionType = _isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        var axes = MotionAxes.All;
        if (_constraints.HasFlag(RigidbodyConstraints.FreezePositionX)) axes &= ~MotionAxes.LinearX;
        if (_constraints.HasFlag(RigidbodyConstraints.FreezePositionY)) axes &= ~MotionAxes.LinearY;
        if (_constraints.HasFlag(RigidbodyConstraints.FreezePositionZ)) axes &= ~MotionAxes.LinearZ;
        if (_constraints.HasFlag(RigidbodyConstraints.FreezeRotationX)) axes &= ~MotionAxes.AngularX;
        if (_constraints.HasFlag(RigidbodyConstraints.FreezeRotationY)) axes &= ~MotionAxes.AngularY;
        if (_constraints.HasFlag(RigidbodyConstraints.FreezeRotationZ)) axes &= ~MotionAxes.AngularZ;
        Body.AllowedMotion = axes;
        Body.SetActivationState(true);
    }

    /// <inheritdoc/>
    protected internal override void OnEnabled() => Engine.GetSystem<PhysicsWorld>()?.AddRigidbody(this);

    /// <inheritdoc/>
    protected internal override void OnDisabled() => World?.RemoveRigidbody(this);
}
