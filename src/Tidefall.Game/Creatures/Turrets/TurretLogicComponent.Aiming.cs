using System.Numerics;
using Tidefall.Game.Core.Helpers;
using Tidefall.Game.Core.Physics;
using Tidefall.Game.Creatures.Hits;
using Tidefall.Game.Entities.Targets;
using Tidefall.Game.Items.Inventories;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Physics;
using Tidefall.Host.Tweens;

namespace Tidefall.Game.Creatures.Turrets;

public sealed partial class TurretLogicComponent
{
    public const float AlignedDegrees = 15f;
    public const float LookRadius = 3f;

    private Tween? _gunTurn;
    private Tween? _towerTurn;
    private Collider[]? _ownCollider;

    // The tower's authored tilt that carries its Z axis up; read before any turn, as a tilted tower's Euler angles read back locked.
    private Vector3 _towerTilt;

    /// <summary>Where sight rays and shots start.</summary>
    public Vector3 GunPosition => (GunTransform ?? Transform).Position;

    /// <summary>
    /// Turns the gun (about its Y, for elevation) and the tower (about its Z, for heading) toward the point over the
    /// duration; true when the tower already faced within 15 degrees of it, headings compared wrapped.
    /// </summary>
    public bool AimAt(Vector3 point, float duration)
    {
        _gunTurn?.Kill();
        _towerTurn?.Kill();
        if (TowerTransform == null || GunTransform == null) return false;
        // Headings are the tower's own, so a turret placed turned aims as true as one placed straight.
        var toPoint = point - GunPosition;
        var local = TowerTransform.Parent is { } parent ? Vector3.Transform(toPoint, Quaternion.Inverse(parent.Rotation)) : toPoint;
        var elevation = Angles.Angle(Vector3.UnitY, local) - 90f;
        var gun = Angles.ToEuler(GunTransform.LocalRotation);
        _gunTurn = GunTransform.TweenRotateLocal(new Vector3(gun.X, elevation, gun.Z), duration);
        var heading = HeadingOf(local);
        var current = CurrentHeading();
        _towerTurn = TowerTransform.TweenRotateLocal(_towerTilt with { Z = heading }, duration);
        return MathF.Abs(MathUtils.WrapAngle(current - heading)) < AlignedDegrees;
    }

    /// <summary>The tower's heading now: where its right axis points in its parent's horizontal plane.</summary>
    public float CurrentHeading() => HeadingOf(Vector3.Transform(Vector3.UnitX, TowerTransform!.LocalRotation));

    /// <summary>The Euler Y angle that turns the right axis onto a direction's horizontal part, in [0, 360).</summary>
    private static float HeadingOf(Vector3 direction) => Angles.Wrap360(MathF.Atan2(-direction.Z, direction.X) * Angles.Rad2Deg);

    private Vector3 RandomLookPoint()
    {
        var v = GameRandom.OnUnitSphere;
        return GunPosition + LookRadius * (v with { Y = MathF.Abs(v.Y) });
    }

    private static Vector3 TargetPosition(ImTarget target) => (target.TargetTransform ?? target.Transform).Position;

    /// <summary>Whether a ray from the gun along the direction meets the target's own hitable first (the turret's collider passed).</summary>
    public bool HasLineOfSight(ImTarget target, Vector3 direction, out RaycastHit hit)
    {
        _ownCollider ??= MainCollider != null ? [MainCollider] : [];
        var range = _level?.ShootRange ?? 0;
        return PhysicsWorld.Install(Engine).Raycast(GunPosition, direction, out hit, range, GameLayers.AllButIgnoreRaycast, QueryTriggerInteraction.Ignore,
                _ownCollider)
            && target.Hitable != null && ReferenceEquals(HitableResolution.Find(hit.Collider.SceneObject), target.Hitable);
    }

    private void Shoot()
    {
        if (!HasAmmo() || _target is not { Hitable: { } hitable } target) return;
        var direction = TargetPosition(target) - GunPosition;
        if (!HasLineOfSight(target, direction, out var hit)) return;
        RaiseEvent(ON_SHOT, HitableResolution.ToHitInfo(hit, Vector3.Normalize(direction)));
        hitable.Hit(HitMessage.Create(PlayerTarget(), _ammo));
        _ammoInventory!.TryRemoveItem(_ammo, 1);
    }

    /// <summary>The player's own target, so that the turret's kills are his.</summary>
    private static ImTarget? PlayerTarget()
    {
        foreach (var target in ImTarget.ActiveTargets)
        {
            if (target.Player) return target;
        }
        return null;
    }
}
