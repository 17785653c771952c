/*
 * Shows a ceiling turret's logic in the scene. OnBind fetches the logic component, registers for
 * updates and listens for its attack message. From then on Update copies the turret's two angles
 * to the rotation roots, while each attack message runs PlayRecoil. The template's parts are
 * optional: a missing one is skipped and the others still work.
 */
using Tidefall.Game.Context;
using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Controller;
using Tidefall.Host.Audio;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;
using Tidefall.Host.Rendering.Effects;
using Tidefall.Host.Templates;
using Tidefall.Host.Tweens;

namespace Tidefall.Game.Creatures.Bunker;

/// <summary>Turns the ceiling turret's parts to its aim and kicks the gun back with a flash and a bang at each shot.</summary>
public sealed class CeilingSecurityTurretViewComponent : EntityViewComponent, IEntityUpdatable
{
    /// <summary>
    /// Local Z the gun is pushed to; the way there and the way back take RecoilSeconds each, 0.2 s
    /// in all.
    /// </summary>
    public const float RecoilDepth = -0.15f;
    public const float RecoilSeconds = 0.1f;
    public const string ShotSound = "security_turret_attack";

    private readonly GameContext _game = GameContext.Current;
    private SecurityTurretLogicComponent? _turret;
    private Sequence? _recoil;

    [TemplateField]
    public Transform? HorizontalRotationRoot { get; private set; }

    [TemplateField]
    public Transform? VerticalRotationRoot { get; private set; }

    [TemplateField]
    public Transform? GunRoot { get; private set; }

    [TemplateField]
    public ParticleEmitter? ShotParticles1 { get; private set; }

    [TemplateField]
    public ParticleEmitter? ShotParticles2 { get; private set; }

    [TemplateField]
    public AudioSource? ShotAudioSource { get; private set; }

    protected override void OnBind()
    {
        _turret = GetLogicComponent<SecurityTurretLogicComponent>();
        Entity?.AddUpdatable(this);
        Subscribe(SecurityTurretLogicComponent.SECURITY_TURRET_ATTACK_MESSAGE_NAME, _ => PlayRecoil());
    }

    protected override void OnUnbind()
    {
        Entity?.RemoveUpdatable(this);
        // The tween moves GunRoot on its own, so it is stopped here lest it run on after the view
        // is unbound.
        _recoil?.Kill();
        _recoil = null;
    }

    /// <summary>
    /// The angles are copied as they are, with no smoothing here, so the delta time is not needed.
    /// </summary>
    public void Update(float dt) => Tick();

    public void Tick()
    {
        if (_turret == null) return;
        // The heading turns about Y on one root and the tilt about X on the other, so neither
        // overwrites the other's rotation.
        if (HorizontalRotationRoot != null) HorizontalRotationRoot.LocalRotation = Angles.Euler(0f, _turret.GetHorizontalAngle(), 0f);
        if (VerticalRotationRoot != null) VerticalRotationRoot.LocalRotation = Angles.Euler(_turret.GetVerticalAngle(), 0f, 0f);
    }

    public void PlayRecoil()
    {
        // A shot during the previous recoil replaces it; otherwise two sequences would move the
        // gun at once.
        _recoil?.Kill();
        _recoil = null;
        if (GunRoot != null)
        {
            // Rest is taken as Z 0, not the current Z: a shot arriving while the gun is at -0.1
            // still brings it back to 0, so quick fire does not push it steadily backwards.
            var rest = GunRoot.LocalPosition with { Z = 0f };
            _recoil = TweenShortcuts.Sequence(Engine)
                .Append(GunRoot.TweenMoveLocal(rest with { Z = RecoilDepth }, RecoilSeconds))
                .Append(GunRoot.TweenMoveLocal(rest, RecoilSeconds));
        }
        ShotParticles1?.Play();
        ShotParticles2?.Play();
        if (ShotAudioSource != null) _game.SoundIfAny?.PlayOnSource(ShotSound, ShotAudioSource, false);
    }
}
