/*
 * Runs a state machine over the numbers kept in SecurityCameraDataComponent. Init sets the
 * starting angles; Restore then picks the first state from the camera's health and subscribes to
 * level-of-detail and death messages. While registered as updatable, each Tick first decides the
 * state from CanSeePlayer and then turns heading and tilt towards that state's targets. The state
 * methods go through SetState, which raises the message for listeners. UpdateState does not leave
 * Disabled; ResetState does, through StartPatrol.
 */
using Tidefall.Game.Context;
using Tidefall.Game.Creatures.Health;
using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Entities.Lod;
using Tidefall.Game.Level.Locations;
using Tidefall.Host.Physics;

namespace Tidefall.Game.Creatures.Bunker;

/// <summary>
/// A ceiling camera: it sweeps between its two headings, locks on to the player it sees for 2 s and then follows
/// him, which arms its ceiling turrets. Shot down it goes dark until the location is renewed. It works only while
/// near (level of detail 0 or 1).
/// </summary>
public sealed class SecurityCameraLogicComponent : EntityLogicComponent, IEntityUpdatable, IRenewableSecurityCamera
{
    public const string SECURITY_CAMERA_STATE_CHANGED_MESSAGE_NAME = "security_camera_state_changed";
    public const float CaptureSeconds = 2f;
    public const float PatrolTilt = 15f;
    public const float SweepTolerance = 0.01f;

    private readonly GameContext _game = GameContext.Current;
    private SecurityCameraDataComponent? _data;

    public SecurityCameraDataComponent? Data => _data;

    protected override void Init()
    {
        _data = Entity!.GetDataComponent<SecurityCameraDataComponent>()!;
        // The forward direction at start is kept as the reference for headings; the camera's
        // turning changes only the angles in the data.
        _data.CameraForward = Entity.Transform.Forward;
        _data.HorizontalRotationAngle = _data.FromPatrolAngle;
        _data.VerticalRotationAngle = PatrolTilt;
    }

    protected override void Restore()
    {
        var entity = Entity!;
        // The player may not exist yet, so Tick tries again until one is found.
        _data!.Player ??= _game.LevelPlayer?.Component as ISecurityTarget;
        _data.HealthLogicComponent = entity.GetLogicComponent<HealthLogicComponent>();
        // A camera restored with its health gone stays dark; one without a health component
        // patrols.
        if (_data.HealthLogicComponent is { } health && !health.IsAliveByHealth()) Disable();
        else StartPatrol();
        // Applies the current level at once, since the subscription below reports only later
        // changes. Without a level-of-detail component the camera is not updated.
        SetLodState(entity.GetLogicComponentByInterface<ILodComponent>()?.CurrentLodState() ?? EntityLodState.Disabled);
        Subscribe(LodEvents.LodStateChanged, p => SetLodState(p is EntityLodState state ? state : EntityLodState.Disabled));
        Subscribe(HealthLogicComponent.ON_DEATH_MESSAGE_NAME, _ => Disable());
        entity.RegisterForSave();
    }

    public SecurityCameraState GetState() => _data?.CurrentState ?? SecurityCameraState.Disabled;

    public float GetHorizontalAngle() => _data?.HorizontalRotationAngle ?? 0f;

    /// <summary>Near (0 or 1) runs the camera; anything farther freezes it where it is.</summary>
    public void SetLodState(EntityLodState state)
    {
        if (state is EntityLodState.Lod0 or EntityLodState.Lod1) Entity?.AddUpdatable(this);
        else Entity?.RemoveUpdatable(this);
    }

    /// <summary>Repaired by a location renewal: full health and sweeping again.</summary>
    public void ResetState()
    {
        // Health comes back before the state changes, so listeners to the state message find a
        // repaired camera.
        _data?.HealthLogicComponent?.RestoreHealth();
        StartPatrol();
    }

    public void Update(float dt) => Tick(dt);

    public void Tick(float dt)
    {
        if (_data == null) return;
        _data.Player ??= _game.LevelPlayer?.Component as ISecurityTarget;
        // The state comes first, so a player seen in this tick already steers the rotation in the
        // same tick.
        UpdateState(dt);
        UpdateRotation(dt);
    }

    /// <summary>
    /// Sends the camera towards FromPatrolAngle from wherever it points; the angles themselves do
    /// not jump.
    /// </summary>
    public void StartPatrol()
    {
        _data!.TargetHorizontalRotationAngle = _data.FromPatrolAngle;
        _data.TargetVerticalRotationAngle = PatrolTilt;
        SetState(SecurityCameraState.Patrol);
    }

    public void Disable() => SetState(SecurityCameraState.Disabled);

    /// <summary>
    /// Refills the timer at each capture, so time from an earlier, broken-off capture does not
    /// count.
    /// </summary>
    public void StartCapture()
    {
        _data!.CaptureTargetTimer = CaptureSeconds;
        SetState(SecurityCameraState.CaptureTarget);
    }

    public void StartFollow() => SetState(SecurityCameraState.FollowTarget);

    /// <summary>Below the camera, inside its field of view and on a clear line (only the player himself may be hit).</summary>
    public bool CanSeePlayer()
    {
        if (_data?.Player is not { } player) return false;
        var p = player.Transform.Position;
        var c = Transform.Position;
        // A player level with the camera or above it is out of sight whatever the heading.
        if (p.Y - c.Y >= 0f) return false;
        var a = SecuritySight.AnglesTo(_data.CameraForward, c, p).Heading;
        // Half the field lies on each side of the present heading: with 60 degrees and a heading
        // of 10, a player at 35 is 25 off and may be seen, one at 45 is 35 off and is not.
        if (MathF.Abs(_data.HorizontalRotationAngle - a) > _data.ViewAngle * 0.5f) return false;
        // Comes last, after the cheaper tests. The hit is compared with the player's own
        // transform, which works because his collider sits on his root.
        return !SecuritySight.Linecast(PhysicsWorld.Install(Engine), c, p, out var hit) || ReferenceEquals(hit.Collider.Transform, player.Transform);
    }

    private void SetState(SecurityCameraState state)
    {
        // Written before the message is raised, since the message carries no state and listeners
        // must read it from GetState. It is raised even when the state stays the same.
        _data!.CurrentState = state;
        RaiseEvent(SECURITY_CAMERA_STATE_CHANGED_MESSAGE_NAME);
    }

    private void UpdateState(float dt)
    {
        var data = _data!;
        if (data.CurrentState == SecurityCameraState.Disabled) return;
        var seen = CanSeePlayer();
        // At most one transition per tick. A patrol that sees nobody and a follow that still sees
        // the player match no case and go on unchanged.
        switch (data.CurrentState)
        {
            case SecurityCameraState.Patrol when seen:
                StartCapture();
                break;
            case SecurityCameraState.CaptureTarget when seen:
                // With ticks of 0.5 s the 2 s run down 1.5, 1, 0.5, 0, and the fourth tick after
                // the capture began starts the follow.
                data.CaptureTargetTimer -= dt;
                if (data.CaptureTargetTimer <= 0f) StartFollow();
                break;
            // A single tick without sight is enough to give up the player; there is no grace time.
            case SecurityCameraState.CaptureTarget or SecurityCameraState.FollowTarget when !seen:
                StartPatrol();
                break;
        }
    }

    private void UpdateRotation(float dt)
    {
        var data = _data!;
        float maxSpeed;
        switch (data.CurrentState)
        {
            // The targets are worked out anew each tick, so the camera keeps after a moving
            // player.
            case SecurityCameraState.CaptureTarget or SecurityCameraState.FollowTarget when data.Player != null:
                (data.TargetHorizontalRotationAngle, data.TargetVerticalRotationAngle) =
                    SecuritySight.AnglesTo(data.CameraForward, Transform.Position, data.Player.Transform.Position);
                maxSpeed = data.FollowRotationSpeed;
                break;
            case SecurityCameraState.Patrol:
                // Reverses the sweep on arrival. With -60 and 60, a fresh camera starts at -60
                // with target -60, so its first tick sets the target to 60; on reaching 60 it is
                // set back to -60.
                if (MathF.Abs(data.TargetHorizontalRotationAngle - data.HorizontalRotationAngle) < SweepTolerance)
                {
                    data.TargetHorizontalRotationAngle = MathF.Abs(data.HorizontalRotationAngle - data.FromPatrolAngle) < SweepTolerance
                        ? data.ToPatrolAngle : data.FromPatrolAngle;
                }
                maxSpeed = data.PatrolRotationSpeed;
                break;
            // A disabled camera ends here and keeps the heading and tilt it had.
            default:
                return;
        }
        // The velocity is passed by reference and carried from tick to tick, which is why the data
        // component holds it as a field: a property cannot be passed by ref. Heading and tilt have
        // separate velocities but share the speed limit.
        data.HorizontalRotationAngle = SecuritySight.Turn(data.HorizontalRotationAngle, data.TargetHorizontalRotationAngle,
            ref data.CurrentHorizontalVelocity, maxSpeed, dt);
        data.VerticalRotationAngle = SecuritySight.Turn(data.VerticalRotationAngle, data.TargetVerticalRotationAngle,
            ref data.CurrentVerticalVelocity, maxSpeed, dt);
    }
}
