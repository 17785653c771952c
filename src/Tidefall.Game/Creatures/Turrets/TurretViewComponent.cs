/*
 * Turns the events raised by TurretLogicComponent into light, sound and animation, without
 * deciding anything about the fight itself. OnBind subscribes to them and then reads the current
 * state once; from there a state change sets the lamps, a shot switches on the laser and effects,
 * and a lost alignment stops them. The frame update only keeps the laser's ends on gun and target
 * and switches it off when the target is gone. Interaction opens the panel, with the entity passed
 * along as its model.
 */
using System.Numerics;
using Tidefall.Game.Context;
using Tidefall.Game.Core.Weapons;
using Tidefall.Game.Creatures.Hits;
using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Entities.Interaction;
using Tidefall.Game.Entities.Loot;
using Tidefall.Game.Entities.Targets;
using Tidefall.Game.Player.Weapons.Fire.Shooters;
using Tidefall.Game.PlayerUi;
using Tidefall.Game.Ui.Effects;
using Tidefall.Host.Animation;
using Tidefall.Host.Audio;
using Tidefall.Host.Objects;
using Tidefall.Host.Rendering.Effects;
using Tidefall.Host.Rendering.Meshes;
using Tidefall.Host.Templates;
using Color = Tidefall.Host.Mathematics.Color;

namespace Tidefall.Game.Creatures.Turrets;

/// <summary>
/// Shows what the turret does: a two-light status lamp, a laser to its target while it attacks, the fire animation,
/// muzzle flash, shot sound and hit effects; E on it opens its panel.
/// </summary>
public sealed class TurretViewComponent : EntityViewComponent, IEntityUpdatable
{
    public const string PanelName = "TurretPanel";
    public const string PanelConfiguration = "turret_panel";
    public const string ModelParameter = "model";
    public const string FireParameter = "Fire";

    public static readonly Color Yellow = new(1f, 0.92f, 0.016f, 1f);
    public static readonly Color Green = new(0f, 1f, 0f, 1f);
    public static readonly Color Red = new(1f, 0f, 0f, 1f);

    private readonly GameContext _game = GameContext.Current;
    private Animator? _animator;
    /// <summary>
    /// Looked up at the first shot and dropped on unbind, so a view bound to another entity does
    /// not keep the old weapon's sound.
    /// </summary>
    private FireWeaponTemplate? _weapon;
    /// <summary>
    /// Set by the target event and followed by Tick; null makes Tick switch the laser off.
    /// </summary>
    private Transform? _laserTarget;

    [TemplateField]
    public AudioSource? ShotAudioSource { get; private set; }

    [TemplateField]
    public ParticleEmitter? ShotParticles { get; private set; }

    [TemplateField]
    public MeshRenderer? StatusLampRenderer { get; private set; }

    [TemplateField]
    public Transform? LaserStartPoint { get; private set; }

    [TemplateField]
    public LineRenderer? LaserBeam { get; private set; }

    public TurretState ShownState { get; private set; }

    protected override void OnViewCreated()
    {
        _animator = GetComponentInChildren<Animator>(includeInactive: true);
        // The beam stays dark until the first shot, whatever the template has set.
        if (LaserBeam != null) LaserBeam.Enabled = false;
    }

    protected override void OnBind()
    {
        Entity?.AddUpdatable(this);
        Subscribe(InteractionEvents.PlayerStartInteraction, _ => OpenPanel());
        // A payload that is not a state is shown as NoAmmo, which also stops the laser and the
        // fire animation.
        Subscribe(TurretLogicComponent.UPDATE_STATE, p => ShowState(p is TurretState state ? state : TurretState.NoAmmo));
        Subscribe(TurretLogicComponent.ON_SHOT, p => PlayShot(p as AdvancedRaycastHitInfo<IHitable>));
        Subscribe(TurretLogicComponent.DISABLE_FIRE_ANIMATION, _ => StopFire());
        Subscribe(TurretLogicComponent.SET_ATTACK_SPEED, p =>
        {
            // The speed is attacks per second, so an attack time of 0.5 seconds plays the animator
            // at 2, twice its normal rate.
            if (_animator != null && p is float speed) _animator.Speed = speed;
        });
        Subscribe(TurretLogicComponent.TURRET_TARGET_CHANGED, p => _laserTarget = (p as ImTarget)?.Transform);
        // States raised before this view subscribed were missed, so the present one is read
        // directly.
        if (GetLogicComponent<TurretLogicComponent>() is { } turret) ShowState(turret.State);
    }

    protected override void OnUnbind()
    {
        Entity?.RemoveUpdatable(this);
        _laserTarget = null;
        _weapon = null;
    }

    public void OpenPanel() => _game.GameplayServices.OpenInventoryInteractionPanel(new Dictionary<string, object?>
    {
        [LootboxEvents.CustomPanelKey] = PanelName,
        [LootboxEvents.CustomViewDataKey] = _game.Catalogue.CustomPanelViews.GetValueOrDefault(PanelConfiguration),
        [ModelParameter] = Entity,
    });

    /// <summary>
    /// Leaving Attack ends the laser and the fire animation, but entering it does not start them;
    /// PlayShot does that, so a turret still turning toward its target shows only the red lamp.
    /// </summary>
    public void ShowState(TurretState state)
    {
        ShownState = state;
        if (state != TurretState.Attack)
        {
            SetLaser(false);
            _animator?.SetBool(FireParameter, false);
        }
        // Gives yellow and green without ammunition, green and green on patrol, green and red in
        // an attack.
        SetLamps(state == TurretState.NoAmmo ? Yellow : Green, state == TurretState.Attack ? Red : Green);
    }

    /// <summary>
    /// Runs for each shot, so setting the laser and the fire flag again is expected. A null hit
    /// still gives flash and sound, only without an effect at the point of impact.
    /// </summary>
    public void PlayShot(AdvancedRaycastHitInfo<IHitable>? hit)
    {
        SetLaser(true);
        _animator?.SetBool(FireParameter, true);
        ShotParticles?.Play();
        // The logic component fills in the weapon during its Restore, so the lookup waits for a
        // shot, and is repeated at the next one if it found nothing.
        _weapon ??= Entity?.GetDataComponent<TurretDataComponent>()?.WeaponDataTemplate;
        if (ShotAudioSource != null && !string.IsNullOrEmpty(_weapon?.ShotSound)) _game.SoundIfAny?.PlayOnSource(_weapon.ShotSound, ShotAudioSource, false);
        if (hit != null) ShowHitEffect(hit);
    }

    /// <summary>Skipped on the lowest graphics preset; muzzle and sound still play.</summary>
    public void ShowHitEffect(AdvancedRaycastHitInfo<IHitable> hit)
    {
        // Missing settings count as effects switched off.
        if (_game.GameSettingsIfAny?.Graphics?.ParticleEffects != true) return;
        // Only meat bleeds; another material, or a hit without a component, gets the ordinary
        // effect.
        var blood = hit.HitComponent?.GetMaterialType() == HitableMaterialType.Meat;
        PoolableParticleController.PlayAt(blood ? FireWeaponShooter.BloodHitEffect : FireWeaponShooter.HitEffect, hit.HitPoint, hit.HitNormal);
    }

    /// <summary>
    /// Raised while the turret is still turning toward its target. The state stays Attack, so the
    /// lamps are left alone and the next shot brings the laser back.
    /// </summary>
    public void StopFire()
    {
        _animator?.SetBool(FireParameter, false);
        SetLaser(false);
    }

    public void Update(float dt) => Tick();

    public void Tick()
    {
        if (LaserBeam is not { Enabled: true } laser) return;
        // The target's scene object can be gone before the logic announces a new target, so it is
        // checked here before its position is read.
        if (ShownState != TurretState.Attack || _laserTarget == null || !_laserTarget.SceneObject.IsAlive)
        {
            laser.Enabled = false;
            return;
        }
        // Without a start point the beam begins at the turret's own position.
        SetPoints(laser, LaserStartPoint?.Position ?? Transform.Position, _laserTarget.Position);
    }

    private void SetLaser(bool on)
    {
        if (LaserBeam != null) LaserBeam.Enabled = on;
    }

    private static void SetPoints(LineRenderer laser, Vector3 from, Vector3 to)
    {
        // Both ends are world positions, so the line must not be placed relative to the turret.
        laser.UseWorldSpace = true;
        // The list is replaced only when it does not hold exactly two points; later frames
        // overwrite its entries without allocating a new one.
        if (laser.Points.Count != 2) laser.Points = [from, to];
        laser.Points[0] = from;
        laser.Points[1] = to;
    }

    private void SetLamps(Color first, Color second)
    {
        // The lamps are the materials at index 1 and 2, so at least three are needed; with fewer
        // the renderer is left untouched.
        if (StatusLampRenderer is not { } lamp || lamp.Materials.Count < 3) return;
        lamp.Materials[1].Color = first;
        lamp.Materials[2].Color = second;
    }
}
