using System.Numerics;
using Tidefall.Game.Core.Helpers;
using Tidefall.Game.Entities.Components;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;
using Tidefall.Host.Templates;
using Tidefall.Host.Timing;

namespace Tidefall.Game.Vehicles.Boats;

/// <summary>
/// Moves a boat in each physics step: it floats while its sensor is in water, takes the driver's thrust, steering and
/// a banking lean there, and is kept from tipping over when nobody steers it in water or it is driven on land.
/// </summary>
public sealed class BoatPhysicsLogicComponent : EntityLogicComponent, IFixedFrameUpdate
{
    public const float ForwardThrust = 700f;
    public const float BackwardThrust = 120f;
    public const float SteeringTorque = 150f;
    public const float PushFactor = 3f;
    public const float ForwardLift = 0.1f;
    public const float UprightLimit = 30f;
    public const float RollLimit = 10f;
    public const float SteeringDeadZone = 0.01f;
    public const float BankSeconds = 0.3f;
    public const float BankDegrees = -8f;
    public const float BankStiffness = 10f;

    private float _uprightTimer = 3f;
    private float _bank;

    [TemplateField]
    public BoatWaterSensorController? WaterSensor { get; private set; }

    public Rigidbody? Body { get; private set; }

    public BuoyancyLogicComponent? Buoyancy { get; private set; }

    public float Mass { get; private set; }

    public bool InWater { get; private set; }

    public float WaterLevel { get; private set; }

    public bool Driven { get; private set; }

    /// <summary>Engine power times throttle, -1 to 1.</summary>
    public float ThrustInput { get; set; }

    /// <summary>-1 to 1.</summary>
    public float SteeringInput { get; set; }

    public void SetDriven(bool driven) => Driven = driven;

    public bool IsInWater() => InWater;

    /// <summary>Finds the hull's body and buoyancy and takes the sensor's state; the object's own init calls it.</summary>
    public void Setup()
    {
        Body = GetComponent<Rigidbody>();
        Buoyancy = GetComponent<BuoyancyLogicComponent>();
        Mass = Body?.Mass ?? 0f;
        WaterSensor?.Init();
        TakeWaterState();
    }

    /// <summary>Upright, keeping the heading.</summary>
    public void ResetRotation() => Transform.LocalRotation = Angles.Euler(0f, Transform.LocalEulerAngles.Y, 0f);

    /// <summary>Pushes a boat lying on land away from the player, at the point the player pushes.</summary>
    public void Push(Vector3 playerPosition, Vector3 pushPoint)
    {
        var p = Transform.Position;
        var impulse = new Vector3((p.X - playerPosition.X) * Mass * PushFactor, 0f, (p.Z - playerPosition.Z) * Mass * PushFactor);
        Body?.AddForceAtPosition(impulse, pushPoint, ForceMode.Impulse);
    }

    public void OnFixedFrame() => Step(GameTime.FixedStep);

    public void Step(float dt)
    {
        if (Body == null) return;
        if (WaterSensor != null && WaterSensor.IsInWater != InWater) TakeWaterState();
        if (InWater)
        {
            Buoyancy?.ApplyForces();
            if (Driven)
            {
                Drive(dt);
                return;
            }
        }
        else if (!Driven) return;
        KeepUpright(dt);
    }

    private void TakeWaterState()
    {
        if (WaterSensor == null) return;
        InWater = WaterSensor.IsInWater;
        WaterLevel = WaterSensor.WaterLevel;
        if (Buoyancy != null) Buoyancy.WaterLevel = WaterLevel;
    }

    private void Drive(float dt)
    {
        var steering = Transform.Up * (SteeringTorque * SteeringInput * Mass * dt);
        var thrust = Thrust(dt);
        var bankTorque = Bank(dt);
        var torque = steering + bankTorque;
        if (torque != Vector3.Zero) Body!.AddTorque(torque);
        if (thrust != Vector3.Zero) Body!.AddForce(thrust);
    }

    private Vector3 Thrust(float dt)
    {
        var t = ThrustInput;
        if (t == 0f) return Vector3.Zero;
        var forward = Vector3.Normalize(Transform.Forward);
        if (t < 0f) return new Vector3(forward.X, 0f, forward.Z) * (BackwardThrust * Mass * t * dt);
        // A small fixed lift rather than the hull's pitch.
        var push = ForwardThrust * Mass * t * dt;
        return new Vector3(forward.X * push, push * ForwardLift, forward.Z * push);
    }

    /// <summary>Leans into the turn, or back towards level, and returns the torque that follows the lean.</summary>
    private Vector3 Bank(float dt)
    {
        var local = Transform.LocalEulerAngles;
        var roll = Math.Clamp(MathUtils.WrapAngle(local.Z), -RollLimit, RollLimit);
        var target = MathF.Abs(SteeringInput) > SteeringDeadZone ? SteeringInput : roll * 0.1f;
        _bank = MathUtils.StepTowards(_bank, target, dt, BankSeconds);
        var current = Transform.EulerAngles;
        var targetRotation = new Vector3(0f, local.Y, _bank * BankDegrees);
        Transform.LocalRotation = Angles.Euler(targetRotation);
        // Towards the lean just set: pushing away from it, the hull rocked past the upright limit between its checks.
        return BankStiffness * MathUtils.WrapAngles(Transform.EulerAngles - current);
    }

    private void KeepUpright(float dt)
    {
        _uprightTimer -= dt;
        if (_uprightTimer > 0f) return;
        var e = Transform.EulerAngles;
        var pitch = Math.Clamp(MathUtils.WrapAngle(e.X), -UprightLimit, UprightLimit);
        var roll = Math.Clamp(MathUtils.WrapAngle(e.Z), -UprightLimit, UprightLimit);
        Transform.Rotation = Angles.Euler(pitch, e.Y, roll);
        _uprightTimer = 1f;
    }

    protected override void Init() => Setup();
}
