using System.Numerics;
using Tidefall.Host.Objects;

namespace Tidefall.Host.Physics;

/// <summary>
/// A raycast wheel under a <see cref="Rigidbody"/>: its object marks the top of the suspension. Each fixed step it
/// casts down, pushes the body up with a spring and damper, and grips the ground with its friction curves, driven
/// by <see cref="MotorTorque"/>, <see cref="BrakeTorque"/> and <see cref="SteerAngle"/>.
/// </summary>
public sealed class WheelCollider : Component, IPhysicsStepListener
{
    /// <summary>Radius of the wheel in metres.</summary>
    public float Radius = 0.4f;

    /// <summary>Travel of the suspension in metres.</summary>
    public float SuspensionDistance = 0.3f;

    /// <summary>Newtons per metre of compression.</summary>
    public float Spring = 35000f;

    /// <summary>Newtons per metre per second of compression speed.</summary>
    public float Damper = 4500f;

    /// <summary>Grip along the wheel's rolling direction.</summary>
    public WheelFrictionCurve ForwardFriction = new();

    /// <summary>Grip across the wheel.</summary>
    public WheelFrictionCurve SidewaysFriction = new() { ExtremumValue = 1.2f, AsymptoteValue = 0.8f };

    /// <summary>Newton-metres; negative drives backward.</summary>
    public float MotorTorque { get; set; }

    /// <summary>Braking torque on the wheel, in newton metres.</summary>
    public float BrakeTorque { get; set; }

    /// <summary>Degrees about the body's up axis; positive turns right.</summary>
    public float SteerAngle { get; set; }

    /// <summary>Whether the wheel touches ground.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>Revolutions per minute, signed with the rolling direction.</summary>
    public float Rpm { get; private set; }

    /// <summary>Current length of the suspension, 0 (fully compressed) to <see cref="SuspensionDistance"/>.</summary>
    public float SuspensionLength { get; private set; }

    private PhysicsWorld? _world;
    // Reused by the load share's count of the body's wheels, every step.
    private readonly List<WheelCollider> _siblings = [];
    private WheelHit _hit;
    private float _lastCompression;
    private float _spin;
    private readonly List<Collider> _ignore = [];

    /// <summary>The ground under the wheel; false when it touches none.</summary>
    public bool GetGroundHit(out WheelHit hit)
    {
        hit = _hit;
        return IsGrounded;
    }

    /// <summary>Where the wheel's centre is and how it is turned (steer and spin), for drawing its model.</summary>
    public void GetWorldPose(out Vector3 position, out Quaternion rotation)
    {
        var body = GetComponentInParent<Rigidbody>();
        var baseRotation = body?.Transform.Rotation ?? Transform.Rotation;
        var up = Vector3.Transform(Vector3.UnitY, baseRotation);
        position = Transform.Position - up * SuspensionLength;
        rotation = baseRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, SteerAngle * MathF.PI / 180f)
                   * Quaternion.CreateFromAxisAngle(Vector3.UnitX, _spin);
    }

    void IPhysicsStepListener.BeforeStep(float dt)
    {
        var rb = GetComponentInParent<Rigidbody>();
        if (rb == null || rb.World == null || rb.IsKinematic || _world == null)
        {
            IsGrounded = false;
            return;
        }
        var rot = rb.Transform.Rotation;
        var up = Vector3.Transform(Vector3.UnitY, rot);
        var top = Transform.Position;
        _ignore.Clear();
        _ignore.AddRange(rb.Colliders);
        var reach = SuspensionDistance + Radius;
        var mask = _world.GetLayerCollisionMask(SceneObject.Layer);
        if (!_world.Raycast(top, -up, out var ground, reach, mask, QueryTriggerInteraction.Ignore, _ignore))
        {
            IsGrounded = false;
            SuspensionLength = SuspensionDistance;
            _lastCompression = 0;
            Rpm *= 0.99f;
            _spin += Rpm * MathF.PI / 30f * dt;
            return;
        }
        IsGrounded = true;
        SuspensionLength = Math.Clamp(ground.Distance - Radius, 0f, SuspensionDistance);
        var compression = SuspensionDistance - SuspensionLength;
        var compressionSpeed = (compression - _lastCompression) / dt;
        _lastCompression = compression;
        var load = MathF.Max(Spring * compression + Damper * compressionSpeed, 0f);

        var n = ground.Normal;
        var steer = Quaternion.CreateFromAxisAngle(Vector3.UnitY, SteerAngle * MathF.PI / 180f);
        var forward = Vector3.Transform(Vector3.UnitZ, rot * steer);
        forward -= n * Vector3.Dot(forward, n);
        forward = forward.LengthSquared() < 1e-8f ? Vector3.Transform(Vector3.UnitZ, rot) : Vector3.Normalize(forward);
        var right = Vector3.Normalize(Vector3.Cross(n, forward));

        var v = rb.GetPointVelocity(ground.Point);
        var vLong = Vector3.Dot(v, forward);
        var vLat = Vector3.Dot(v, right);
        var share = rb.Mass / MathF.Max(CountWheels(rb), 1);

        // Drive and brake, the brake never pushing past a standstill; then grip limits the total.
        var fx = MotorTorque / Radius;
        var brake = MathF.Abs(BrakeTorque) / Radius;
        var stop = MathF.Abs(vLong + fx / share * dt) * share / dt;
        fx -= MathF.Sign(vLong + fx / share * dt) * MathF.Min(brake, stop);
        var gripX = ForwardFriction.Evaluate(MathF.Abs(fx) / MathF.Max(load, 1f)) * load;
        fx = Math.Clamp(fx, -gripX, gripX);
        // Sideways: the force that would stop the slide this step, up to the grip.
        var fy = -vLat * share / dt;
        var gripY = SidewaysFriction.Evaluate(vLat) * load;
        fy = Math.Clamp(fy, -gripY, gripY);

        rb.AddForceAtPosition(n * load + forward * fx + right * fy, ground.Point);
        _hit = new WheelHit(ground.Collider, ground.Point, n, load, fx / MathF.Max(load, 1f), vLat);
        Rpm = vLong / Radius * 30f / MathF.PI;
        _spin += vLong / Radius * dt;
    }

    private int CountWheels(Rigidbody rb)
    {
        _siblings.Clear();
        rb.GetComponentsInChildren(_siblings);
        var count = 0;
        foreach (var w in _siblings) if (w._world != null) count++;
        _siblings.Clear();
        return count;
    }

    /// <inheritdoc/>
    protected internal override void OnEnabled()
    {
        // A vehicle enabled before anything else needed physics brings the world in.
        _world = PhysicsWorld.Install(Engine);
        _world.AddListener(this, first: false);
    }

    /// <inheritdoc/>
    protected internal override void OnDisabled()
    {
        _world?.RemoveListener(this);
        _world = null;
        IsGrounded = false;
    }
}
