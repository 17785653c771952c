/*
 * Takes a projectile from the pool, places it ahead of the weapon and launches it along a view
 * ray, giving up when there is no view, ray or pooled projectile.
 */
using System.Numerics;
using Tidefall.Game.Core.Weapons;
using Tidefall.Game.Creatures.Projectiles;
using Tidefall.Game.Player.Equipment;
using Tidefall.Game.Player.Hands;

namespace Tidefall.Game.Player.Weapons.Fire.Shooters;

/// <summary>Launches a pooled rocket or grenade two metres ahead of the rifle hands' socket, along the view ray.</summary>
public sealed class RocketShooter(PlayerViewEquipmentComponent equipment) : FireWeaponShooter(equipment)
{
    public const float GrenadeSpeed = 60f;
    public const float RocketSpeed = 50f;
    public const float LaunchAhead = 2f;
    public static readonly Vector3 LaunchViewportPoint = new(0.5f, 0.51f, 0f);

    public override void Shoot()
    {
        // Checked before the pool is touched, so a shot without a ray takes no projectile.
        if (View == null || !View.GetViewportRay(LaunchViewportPoint, out var ray)) return;
        var rocket = ProjectilePool.Take<RocketController>(Ammo, r => r.Init(Ammo));
        if (rocket == null) return;
        // Any missing link in the hands chain falls back to the ray's origin.
        var socket = Equipment.HandsViews?.GetHandsView<RifleHandsController>()?.WeaponPlacer?.Transform.Position ?? ray.Origin;
        // Unit length makes LaunchAhead a true distance and leaves the speed to Launch.
        var direction = Vector3.Normalize(ray.Direction);
        rocket.Transform.Position = socket + LaunchAhead * direction;
        rocket.Source = View.GetOwnTarget();
        rocket.Launch(Template?.WeaponCategory == WeaponCategory.GrenadeLauncher ? GrenadeSpeed : RocketSpeed, direction);
    }
}
