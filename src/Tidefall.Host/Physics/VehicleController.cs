using System.Numerics;
using Tidefall.Host.Objects;

namespace Tidefall.Host.Physics;

/// <summary>
/// Drives the <see cref="WheelCollider"/>s under its <see cref="Rigidbody"/> from four inputs: steer, throttle,
/// brake and handbrake. Wheels ahead of the body's centre steer; the handbrake holds the rear wheels. Reports speed
/// and an engine rate for the dashboard.
/// </summary>
public sealed class VehicleController : Component, IPhysicsStepListener
{
    /// <summary>Torque of the engine at full throttle, in newton metres.</summary>
    public float MaxMotorTorque = 1200f;
    /// <summary>Torque of the brakes at full brake.</summary>
    public float MaxBrakeTorque = 3000f;
    /// <summary>Torque of the handbrake on the rear wheels.</summary>
    public float HandbrakeTorque = 6000f;

    /// <summary>Degrees of steer at full input.</summary>
    public float MaxSteerAngle = 30f;

    /// <summary>Top speed in km/h; no drive beyond it.</summary>
    public float MaxSpeed = 120f;

    /// <summary>Engine speed at rest.</summary>
    public float IdleRpm = 800f;
    /// <summary>Highest engine speed.</summary>
    public float MaxRpm = 6000f;

    /// <summary>Engine turns per wheel turn.</summary>
    public float GearRatio = 4f;

    /// <summary>Which wheels the engine drives.</summary>
    public VehicleDriveType DriveType = VehicleDriveType.RearWheels;

    private float _steer;
    private float _throttle;
    private float _brake;
    private float _handbrake;
    private PhysicsWorld? _world;
    private readonly List<WheelCollider> _wheels = [];

    /// <summary>-1 (left) to 1 (right).</summary>
    public float Steer
    {
        get => _steer;
        set => _steer = Math.Clamp(value, -1f, 1f);
    }

    /// <summary>-1 (backward) to 1 (forward); against the direction of travel it brakes.</summary>
    public float Throttle
    {
        get => _throttle;
        set => _throttle = Math.Clamp(value, -1f, 1f);
    }

    /// <summary>Brake, from 0 to 1.</summary>
    public float Brake
    {
        get => _brake;
        set => _brake = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Handbrake, from 0 to 1.</summary>
    public float Handbrake
    {
        get => _handbrake;
        set => _handbrake = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Speed over the ground in km/h.</summary>
    public float Speed => Body == null ? 0f : Body.Velocity.Length() * 3.6f;

    /// <summary>Signed speed along the body's forward axis in m/s.</summary>
    public float ForwardSpeed => Body == null ? 0f : Vector3.Dot(Body.Velocity, Body.Transform.Forward);

    /// <summary>Engine speed in turns per minute.</summary>
    public float EngineRpm { get; private set; }

    /// <summary>The wheels under the vehicle's body.</summary>
    public IReadOnlyList<WheelCollider> Wheels => _wheels;

    private Rigidbody? Body => GetComponentInParent<Rigidbody>();

    void IPhysicsStepListener.BeforeStep(float dt)
    {
        var rb = Body;
        if (rb == null) return;
        _wheels.Clear();
        rb.GetComponentsInChildren(_wheels);
        var forwardSpeed = ForwardSpeed;
        var against = (_throttle < 0 && forwardSpeed > 1f) || (_throttle > 0 && forwardSpeed < -1f);
        var brake = MathF.Max(_brake, against ? MathF.Abs(_throttle) : 0f);
        var drive = against || (Speed >= MaxSpeed && MathF.Sign(_throttle) == MathF.Sign(forwardSpeed)) ? 0f : _throttle;
        var drivenCount = 0;
        var drivenRpm = 0f;
        foreach (var w in _wheels)
        {
            var front = rb.Transform.InverseTransformPoint(w.Transform.Position).Z > 0;
            var driven = DriveType == VehicleDriveType.AllWheels || (DriveType == VehicleDriveType.FrontWheels) == front;
            w.SteerAngle = front ? _steer * MaxSteerAngle : 0f;
            w.MotorTorque = driven ? drive * MaxMotorTorque : 0f;
            w.BrakeTorque = brake * MaxBrakeTorque + (front ? 0f : _handbrake * HandbrakeTorque);
            if (!driven) continue;
            drivenCount++;
            drivenRpm += MathF.Abs(w.Rpm);
        }
        var wheelRpm = drivenCount > 0 ? drivenRpm / drivenCount : 0f;
        EngineRpm = Math.Clamp(IdleRpm + wheelRpm * GearRatio, IdleRpm, MaxRpm);
    }

    /// <inheritdoc/>
    protected internal override void OnEnabled()
    {
        // A vehicle enabled before anything else needed physics brings the world in.
        _world = PhysicsWorld.Install(Engine);
        // Ahead of the wheels, so they use this step's inputs.
        _world.AddListener(this, first: true);
    }

    /// <inheritdoc/>
    protected internal override void OnDisabled()
    {
        _world?.RemoveListener(this);
        _world = null;
    }
}
