/*
 * Moves a creature's body through a character controller and uses a navigation agent only to plan
 * the way. Init stops the agent from moving or turning the body itself, registers for water
 * changes and starts with the agent off. Callers then set the area, speed and target, and Tick
 * runs one step while both the component and the controller are enabled. OnTargetReached tells
 * listeners that a move has ended, and OnMovingStateChanged passes on the moving state.
 */
using System.Numerics;
using Tidefall.Game.World.Water;
using Tidefall.Host.Logging;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Navigation;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Creatures.Movement;

/// <summary>
/// Moves a creature's body with its character controller, steering along its agent's planned path while it stands
/// on a surface inside its bounds provider's bounds, else straight at the target. The agent only plans.
/// </summary>
public sealed partial class CharacterAndNavMeshAgent : Component, IWaterSensorListener
{
    public const float FallSpeed = 9.8f;
    public const float FarDistanceSqr = 225f;
    public const float FarReplanPeriod = 1f;
    public const float NearReplanPeriod = 0.1f;
    public const float SnapRayLength = 3f;
    public const float SampleRadius = 3f;
    public const float StuckTurnDegrees = 5f;
    public const float StuckSpeedSqr = 0.1f;
    public const float FacingDegrees = 0.1f;
    public const float OnMeshDistanceSqr = 0.001f;
    public const float MaxTurnLengthDelta = 10f;
    /// <summary>
    /// In bits, -5 is ~4: a mask with every bit set but bit 2.
    /// </summary>
    private const int AllButIgnoreRaycast = -5;

    private float _replanTimer;

    /// <summary>
    /// False on arrival, true when given up as stuck. Stopped is set and the agent dropped before
    /// it is raised, so a handler can start a new move.
    /// </summary>
    public event Action<bool>? OnTargetReached;

    public event Action<string>? OnMovingStateChanged;

    [TemplateField]
    public CharacterController? CharacterCollider { get; set; }

    [TemplateField]
    public NavMeshAgent? NavigationAgent { get; set; }

    [TemplateField]
    public WaterSensor? WaterSensor { get; set; }

    public Transform? BodyTransform { get; private set; }

    public float ReachDistanceSqr { get; set; }

    public Vector3 Target { get; private set; }

    public float LastDistanceSqr { get; private set; }

    public int AreaMask { get; private set; } = NavAreas.AllAreas;

    public INavBoundsProvider? BoundsProvider { get; private set; }

    public bool Stopped { get; private set; }

    public float Speed { get; private set; }

    public bool AgentInUse { get; private set; }

    public Vector3 AgentDestination { get; private set; }

    public float RemainingTurnAngle { get; private set; }

    /// <summary>Radians per second.</summary>
    public float TurnRate { get; private set; } = MathF.PI / 4f;

    /// <summary>
    /// At 20 units the square, 400, exceeds 225 and gives 1 second; at 15 units or less it gives
    /// 0.1.
    /// </summary>
    private float ReplanPeriod => LastDistanceSqr > FarDistanceSqr ? FarReplanPeriod : NearReplanPeriod;

    private Transform Body => BodyTransform ?? Transform;

    public void Init()
    {
        if (NavigationAgent != null)
        {
            NavigationAgent.StoppingDistance = 0f;
            // Keeps the agent's desired velocity to unit length at most, because the step
            // multiplies it by the mover's own Speed.
            NavigationAgent.Speed = 1f;
            NavigationAgent.UpdateUpAxis = false;
            // Two movers would pull the body apart, so the agent stays passive and SyncAgent feeds
            // it the body's position.
            NavigationAgent.UpdatePosition = false;
            NavigationAgent.UpdateRotation = false;
        }
        if (WaterSensor != null) WaterSensor.Listener = this;
        DisableAgent();
        BodyTransform = Transform;
    }

    public void Tick(float dt)
    {
        if (Enabled && CharacterCollider is { Enabled: true }) Step(dt);
    }

    public void SetSpeed(float speed)
    {
        Speed = speed;
        // Speed 5 turns at pi radians, half a circle, per second. The clamp keeps a speed of 0
        // turning at pi / 5 and caps the rate at 2 pi from speed 10 up.
        TurnRate = Math.Clamp(speed, 1f, 10f) / 5f * MathF.PI;
        RaiseMovingState();
    }

    public void SetStopped(bool stopped)
    {
        Stopped = stopped;
        if (stopped)
        {
            DisableAgent();
            return;
        }
        // Target is kept, so the body heads for it again on the next step, while the first arrival
        // check waits a full period.
        _replanTimer = ReplanPeriod;
        RaiseMovingState();
    }

    public Vector3 GetTarget() => Target;

    public void SetNavArea(INavBoundsProvider? provider, string areaName)
    {
        BoundsProvider = provider;
        var area = NavAreas.GetAreaFromName(areaName);
        if (area < 0) Log.Warning($"{Name}: no navigation area '{areaName}'; the mover plans over every area.");
        // A known area becomes a mask of one bit: index 3 gives 8.
        AreaMask = area < 0 ? NavAreas.AllAreas : 1 << area;
        if (NavigationAgent != null) NavigationAgent.AreaMask = AreaMask;
        // Any current path was planned under the old mask and bounds; a later target check brings
        // the agent back if the new ones allow it.
        DisableAgent();
    }

    public void Warp(Vector3 point) => Body.Position = point;

    public void Pause()
    {
        // Tick steps only with an enabled controller, so this halts movement but leaves Target and
        // Stopped as they were for Resume.
        if (CharacterCollider != null) CharacterCollider.Enabled = false;
    }

    public void Resume()
    {
        if (CharacterCollider != null) CharacterCollider.Enabled = true;
    }

    protected override void OnEnabled() => Resume();

    protected override void OnDisabled() => Pause();

    /// <summary>"stay", "swim" or "walk".</summary>
    public string MovingState => Stopped ? MovingStates.Stay : IsInWater ? MovingStates.Swim : MovingStates.Walk;

    public void RaiseMovingState() => OnMovingStateChanged?.Invoke(MovingState);

    public void OnSensorChanged(WaterSensor sensor) => OnWaterStateChanged();

    public void OnWaterStateChanged() => RaiseMovingState();

    /// <summary>Turns towards the point; true once facing it.</summary>
    public bool TurnTowards(Vector3 point, float dt)
    {
        // Dropping the height keeps the body upright when the point lies above or below it.
        RotateTowards((point - Body.Position) with { Y = 0 }, dt);
        return RemainingTurnAngle < FacingDegrees;
    }

    public Vector3 RotateTowards(Vector3 direction, float dt)
    {
        // Turns by at most TurnRate * dt: at pi radians per second, a step of 0.1 seconds allows
        // 18 degrees.
        var turned = Steering.RotateTowards(Body.Forward, direction, TurnRate * dt, MaxTurnLengthDelta);
        // A zero vector has no heading, so the body keeps its rotation.
        if (turned.LengthSquared() > 0f) Body.Rotation = Angles.LookRotation(turned);
        // IsStuck and TurnTowards read this angle, so it must be refreshed on each turn.
        RemainingTurnAngle = Angles.Angle(direction, turned);
        return turned;
    }

    public float GetHorizontalSpeedSqr() => CharacterCollider == null ? 0f : (CharacterCollider.Velocity with { Y = 0 }).LengthSquared();

    public bool IsInWater => WaterSensor is { IsInWater: true };

    public void EnableAgent()
    {
        if (NavigationAgent is { Enabled: false }) NavigationAgent.Enabled = true;
        AgentInUse = true;
    }

    /// <summary>
    /// May be called repeatedly: the flag is cleared even if the agent is absent or already off,
    /// and steering then goes straight at the target.
    /// </summary>
    public void DisableAgent()
    {
        if (NavigationAgent is { Enabled: true }) NavigationAgent.Enabled = false;
        AgentInUse = false;
    }
}
