/*
 * Fires a crossbow bolt through the centre of the view, starting at the loaded bolt when the hands
 * show one and at the camera otherwise.
 */
using System.Numerics;
using Tidefall.Game.Creatures.Projectiles;
using Tidefall.Game.Creatures.WeaponEffects;
using Tidefall.Game.Player.Equipment;
using Tidefall.Game.Player.Hands;

namespace Tidefall.Game.Player.Weapons.Fire.Shooters;

/// <summary>Launches a pooled bolt from the crossbow's loaded bolt, along the view ray; the bow's arrows share its pool.</summary>
public sealed class CrossbowShooter(PlayerViewEquipmentComponent equipment) : FireWeaponShooter(equipment)
{
    public const float LaunchSpeed = 100f;
    public const float LaunchAhead = 2f;

    public override void Shoot()
    {
        // Checked before the pool is used, so no bolt is taken when there is no ray to launch it
        // along.
        if (View == null || !View.GetViewportRay(ViewportCentre, out var ray)) return;
        var arrow = ProjectilePool.Take<ArrowController>(Ammo, a =>
        {
            a.Init();
            a.Item = Ammo;
        });
        if (arrow == null) return;
        var crossbow = Equipment.HandsViews?.GetHandsView<RifleHandsController>()?.CurrentWeaponObject?.GetComponentInChildren<CrossbowItemViewController>();
        var direction = Vector3.Normalize(ray.Direction);
        // The direction has length 1, so the bolt starts exactly 2 units ahead of the chosen
        // point.
        arrow.Transform.Position = (crossbow?.ArrowObject?.Transform.Position ?? ray.Origin) + LaunchAhead * direction;
        arrow.Source = View.GetOwnTarget();
        arrow.Launch(LaunchSpeed, direction);
        // Hides the loaded bolt once its copy is flying; FireWeaponController.FinishReload sets it
        // again from the magazine.
        crossbow?.ShowLoaded(false);
    }
}
