/*
 * Casts one ray and passes what it meets to HitWhatIsThere, then leaves an effect and a push at
 * the hit point; a ray that meets nothing ends the shot there.
 */
using Tidefall.Game.Creatures.Hits;
using Tidefall.Game.Player.Equipment;

namespace Tidefall.Game.Player.Weapons.Fire.Shooters;

/// <summary>Bullets and grenades of the hitscan kind: one ray from the screen centre.</summary>
public sealed class HitscanShooter(PlayerViewEquipmentComponent equipment) : FireWeaponShooter(equipment)
{
    public override void Shoot()
    {
        if (!Cast(ViewportCentre, out var hit, out var ray)) return;
        var blood = false;
        if (HitWhatIsThere(hit) is { } hitable)
        {
            blood = hitable.GetMaterialType() == HitableMaterialType.Meat;
            PublishHitIndicator();
        }
        // Runs for surfaces that are not hitable too, with blood false and no hit indicator.
        SpawnHitEffect(hit.Point, hit.Normal, blood);
        Push(hit, ray.Direction);
    }
}
