/*
 * Takes hits for the player and gives the equipment code its way to the player's components. Hits
 * and health go through the stats helpers, while the explicit equipment members pass on to the
 * cameras, the UI and the input handler, and give null or do nothing when that component is
 * absent. AdvancedRaycast builds a ray through the viewport centre, casts it past the player's own
 * collider and has HitableResolution turn the hit into the result.
 */
using Tidefall.Game.Creatures.Hits;
using Tidefall.Game.Entities.Targets;
using Tidefall.Game.Player.Cameras;
using Tidefall.Game.Player.Equipment;
using Tidefall.Game.PlayerUi.Crosshairs;
using Tidefall.Host.Rendering.Effects;

namespace Tidefall.Game.Player.View;

public sealed partial class PlayerViewController
{
    /// <summary>A hit costs the hitting item's damage points times the hit's coefficient; where it came from does not matter.</summary>
    public void Hit(HitMessage message) => TakeDamage(message.Item.CommonItemProperties.DamagePoints * message.DamageCoeff);

    public HitableMaterialType GetMaterialType() => HitableMaterialType.Meat;

    public float GetMaxHealth() => MaxHealth();

    public float GetHealth() => Health();

    public bool ShowDamage() => false;

    bool IHitable.IsAlive => IsPlayerAlive();

    /// <summary>The centre ray's hit with the hitable it reached, directly or through a hitable reference.</summary>
    public bool AdvancedRaycast(out AdvancedRaycastHitInfo<IHitable> info, float distance, bool ignoreTriggers)
    {
        // Filled in stages: with the cameras hidden it stays empty, and on a miss it holds only
        // the ray direction.
        info = new AdvancedRaycastHitInfo<IHitable>();
        if (!GetViewportRay(ViewportCentre, out var ray)) return false;
        info.HitRayDirection = ray.Direction;
        if (!RaycastIgnoringSelf(ray, out var hit, distance, ignoreTriggers) || hit.Collider == null) return false;
        info = HitableResolution.ToHitInfo(hit, ray.Direction);
        return true;
    }

    ImTarget? IEquipmentPlayerView.GetOwnTarget() => OwnTarget;

    /// <summary>
    /// Folds the success flag into the result, so a miss is null; triggers are passed through.
    /// </summary>
    AdvancedRaycastHitInfo<IHitable>? IEquipmentPlayerView.AdvancedRaycast(float distance) =>
        AdvancedRaycast(out var info, distance, ignoreTriggers: true) ? info : null;

    void IEquipmentPlayerView.SetHandsMode(PlayerHudMode mode) => Ui?.SetHandsMode(mode);

    PlayerViewCamerasComponent? IEquipmentPlayerView.GetCameras() => Cameras;

    ParticleEmitter? IEquipmentPlayerView.GetBulletTracer() => Cameras?.GetBulletTracer();

    UiFireWeaponCrosshairView? IEquipmentPlayerView.GetFireWeaponCrosshair() => Ui?.PlayerHudPanel?.GetFireWeaponCrosshair();

    void IEquipmentPlayerView.SetLookSensitivityFactor(float factor)
    {
        if (InputHandler != null) InputHandler.MouseLook.SensitivityFactor = factor;
    }
}
