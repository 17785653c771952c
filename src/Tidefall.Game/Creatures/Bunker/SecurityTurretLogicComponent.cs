/*
 * Arms a turret by adding it to its entity's updatables while the linked camera is in
 * FollowTarget, and disarms it by removing it. While armed, each Tick turns the aim, counts the
 * cooldown down and, once that runs out, tries a shot. Aim and cooldown live in the data
 * component, which Restore must fetch before Tick or SetAttackTarget is called.
 */
using Tidefall.Game.Context;
using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Controller;
using Tidefall.Host.Logging;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Physics;

namespace Tidefall.Game.Creatures.Bunker;

/// <summary>
/// A ceiling turret: armed while its camera follows the player, it turns onto him and, once on target with a clear
/// line, takes its damage straight off his health at its rate.
/// </summary>
public sealed class SecurityTurretLogicComponent : EntityLogicComponent, IEntityUpdatable
{
    public const string SECURITY_TURRET_ATTACK_MESSAGE_NAME = "security_turret_attack";
    public const string NoCameraMessage = "Security turret has no camera: ";
    /// <summary>
    /// In degrees, for each axis on its own: 0.05 off still fires, 0.2 off does not.
    /// </summary>
    public const float OnTargetTolerance = 0.1f;

    private readonly GameContext _game = GameContext.Current;
    private SecurityTurretDataComponent? _data;
    private SecurityCameraLogicComponent? _camera;

    public SecurityTurretDataComponent? Data => _data;

    protected override void Restore()
    {
        var entity = Entity!;
        _data = entity.GetDataComponent<SecurityTurretDataComponent>()!;
        // The player may not exist yet at this point; Tick repeats the lookup until it finds one.
        _data.Player ??= _game.LevelPlayer?.Component as ISecurityTarget;
        _data.AttackCooldown = 0f;
        // Headings are measured from this direction, so a horizontal angle of 0 is the entity's
        // forward as it stood at restore.
        _data.TurretForward = entity.Transform.Forward;
        _camera = _data.SecurityCameraLogicComponent;
        if (_camera?.Entity is not { } cameraEntity)
        {
            // Without a camera it is never armed: a scene that forgot the link loses a turret, nothing else.
            Log.Warning(NoCameraMessage + Name);
            return;
        }
        // A camera that is already following sends no new message for it, so its present state is
        // read before subscribing.
        SetAttackTarget(_camera.GetState() == SecurityCameraState.FollowTarget);
        SubscribeTo(cameraEntity, SecurityCameraLogicComponent.SECURITY_CAMERA_STATE_CHANGED_MESSAGE_NAME, OnCameraStateChanged);
    }

    protected override void OnDestroyEntity()
    {
        // The handler sits on the camera's entity, not this one, so it is taken off there, unless
        // that entity has already gone.
        if (_camera?.Entity is { IsAlive: true } cameraEntity)
            UnsubscribeFrom(cameraEntity, SecurityCameraLogicComponent.SECURITY_CAMERA_STATE_CHANGED_MESSAGE_NAME, OnCameraStateChanged);
    }

    public float GetHorizontalAngle() => _data?.HorizontalRotationAngle ?? 0f;

    public float GetVerticalAngle() => _data?.VerticalRotationAngle ?? 0f;

    public void SetAttackTarget(bool attack)
    {
        _data!.AttackTarget = attack;
        if (attack) Entity?.AddUpdatable(this);
        else Entity?.RemoveUpdatable(this);
    }

    public void Update(float dt) => Tick(dt);

    public void Tick(float dt)
    {
        var data = _data!;
        data.Player ??= _game.LevelPlayer?.Component as ISecurityTarget;
        if (data.Player == null) return;
        Aim(dt);
        data.AttackCooldown -= dt;
        if (data.AttackCooldown > 0f) return;
        // Overshoot is dropped: 0.01 left minus a dt of 0.03 gives 0, not -0.02. It stays at 0
        // while shots are refused, so the turret tries again every tick.
        data.AttackCooldown = 0f;
        TryShoot();
    }

    private void OnCameraStateChanged(object? payload) => SetAttackTarget(_camera?.GetState() == SecurityCameraState.FollowTarget);

    private void Aim(float dt)
    {
        var data = _data!;
        // The heading is a signed angle that flips sign behind the turret. With the turret at 170
        // and a heading of -170, the difference is 20 and the target becomes 190, so the stored
        // angle may run past 180.
        var (heading, tilt) = SecuritySight.AnglesTo(data.TurretForward, Transform.Position, data.Player!.Transform.Position);
        // The nearer way round: a player passing behind the turret would otherwise send it the long way about.
        data.TargetHorizontalRotationAngle = data.HorizontalRotationAngle + Angles.DeltaAngle(data.HorizontalRotationAngle, heading);
        data.TargetVerticalRotationAngle = tilt;
        data.HorizontalRotationAngle = SecuritySight.Turn(data.HorizontalRotationAngle, data.TargetHorizontalRotationAngle,
            ref data.CurrentHorizontalVelocity, data.RotationSpeed, dt);
        data.VerticalRotationAngle = SecuritySight.Turn(data.VerticalRotationAngle, data.TargetVerticalRotationAngle,
            ref data.CurrentVerticalVelocity, data.RotationSpeed, dt);
    }

    private void TryShoot()
    {
        var data = _data!;
        if (MathF.Abs(data.TargetHorizontalRotationAngle - data.HorizontalRotationAngle) > OnTargetTolerance
            || MathF.Abs(data.TargetVerticalRotationAngle - data.VerticalRotationAngle) > OnTargetTolerance) return;
        var player = data.Player!;
        // The nearest collider on the line must sit on the player's own transform; a wall in
        // between, or no hit at all, means no shot.
        if (!SecuritySight.Linecast(PhysicsWorld.Install(Engine), Transform.Position, player.Transform.Position, out var hit)
            || !ReferenceEquals(hit.Collider.Transform, player.Transform)) return;
        player.TakeDamage(data.AttackDamage);
        // Only a shot that was fired starts the wait, so a blocked turret fires as soon as its
        // line clears.
        data.AttackCooldown = data.AttackSpeed;
        RaiseEvent(SECURITY_TURRET_ATTACK_MESSAGE_NAME);
    }
}
