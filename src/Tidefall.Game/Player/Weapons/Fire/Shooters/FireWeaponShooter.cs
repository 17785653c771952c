/*
 * Supplies the common steps from which concrete shooters build Shoot. Init must run for each
 * weapon first, as it sets the ammunition and range that the helpers read. A shooter can then Cast
 * through a viewport point, pass the hit to HitWhatIsThere for damage, and add a push, a particle
 * effect or the crosshair's hit indicator.
 */
using System.Numerics;
using Tidefall.Game.Context;
using Tidefall.Game.Core.UiEvents;
using Tidefall.Game.Core.Weapons;
using Tidefall.Game.Creatures.Hits;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.Player.Equipment;
using Tidefall.Game.Player.View;
using Tidefall.Game.Ui.Effects;
using Tidefall.Host.Physics;

namespace Tidefall.Game.Player.Weapons.Fire.Shooters;

/// <summary>What the shooters share: the weapon's ammunition and range, the view's rays, hits, hit effects and pushes.</summary>
public abstract class FireWeaponShooter(PlayerViewEquipmentComponent equipment) : IFireWeaponShooter
{
    public const string HitEffect = "BulletHitVfx";
    public const string BloodHitEffect = "BulletBloodHitVfx";
    public const float PushImpulse = 10f;

    protected static readonly Vector3 ViewportCentre = new(0.5f, 0.5f, 0f);

    protected GameContext Game { get; } = GameContext.Current;

    protected PlayerViewEquipmentComponent Equipment { get; } = equipment;

    protected IEquipmentPlayerView? View => Equipment.View;

    public FireWeaponTemplate? Template { get; private set; }

    public ItemBase Ammo { get; private set; } = ItemBase.NullItem;

    /// <summary>The "shoot_range" of upgrade level 0; 0 without one, which fires nowhere.</summary>
    public float Range { get; private set; }

    public void Init(FireWeaponTemplate template)
    {
        Template = template;
        // Uses the template's resolved item if present, otherwise looks it up by name.
        Ammo = template.AmmoItem ?? ItemBaseManager.GetInstance().GetItem(template.AmmoItemName);
        Range = template.UpgradeLevels?.Values.FirstOrDefault(l => l.Level == 0)?.ShootRange ?? 0;
    }

    public abstract void Shoot();

    /// <summary>The weapon cast through a viewport point over the range.</summary>
    protected bool Cast(Vector3 viewportPoint, out RaycastHit hit, out Ray ray)
    {
        // Both outputs are set up front because the && chain may stop before either call fills
        // them, as it does without a view.
        hit = default;
        ray = default;
        return View != null && View.GetViewportRay(viewportPoint, out ray) && View.RaycastAlong(ray, out hit, Range, ignoreTriggers: true);
    }

    /// <summary>Hits the hitable of the hit object, if it has one, with the ammunition; returns it.</summary>
    protected IHitable? HitWhatIsThere(RaycastHit hit)
    {
        // The hit object may have no hitable, as with plain scenery; null tells the caller that
        // nothing received the hit.
        if (HitableResolution.Find(hit.Collider.SceneObject) is not { } hitable) return null;
        hitable.Hit(HitMessage.Create(View?.GetOwnTarget(), Ammo));
        return hitable;
    }

    /// <summary>
    /// The direction is normalised so the impulse is 10 whatever its length, and a collider without
    /// a rigidbody is skipped.
    /// </summary>
    protected static void Push(RaycastHit hit, Vector3 direction) => hit.Rigidbody?.AddForce(PushImpulse * Vector3.Normalize(direction), ForceMode.Impulse);

    protected void SpawnHitEffect(Vector3 point, Vector3 normal, bool blood)
    {
        // Comparing with true makes missing settings count as effects switched off.
        if (Game.GameSettingsIfAny?.Graphics?.ParticleEffects != true) return;
        PoolableParticleController.PlayAt(blood ? BloodHitEffect : HitEffect, point, normal);
    }

    protected void PublishHitIndicator() =>
        Game.UiEvents.Publish(UiEventType.CrosshairEvents, new UiEvent(UiEventType.CrosshairEvents, UiEventNames.ShowHitIndicator, null));
}
