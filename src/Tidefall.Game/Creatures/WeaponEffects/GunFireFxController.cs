/*
 * Plays the effects of a gun's shot and feeds its recoil to the crosshair. Init takes the tracer
 * and crosshair from the weapon's view, so it has to run before the other calls can use them.
 * PlayShot starts each configured effect independently and ends with the OnAfterShot hook, while
 * PlayReload does nothing but call OnReload, which subclasses override.
 */
using System.Collections;
using Tidefall.Game.Core.Settings;
using Tidefall.Game.Player.Weapons.Fire;
using Tidefall.Game.PlayerUi.Crosshairs;
using Tidefall.Host.Animation;
using Tidefall.Host.Objects;
using Tidefall.Host.Rendering.Effects;
using Tidefall.Host.Templates;
using Tidefall.Host.Timing;

namespace Tidefall.Game.Creatures.WeaponEffects;

/// <summary>A gun's muzzle flash, bullet tracer, fire clip and the crosshair spread that follows its recoil.</summary>
public class GunFireFxController : Component, IWeaponFireEffect
{
    public const float FlashSeconds = 0.05f;

    private ParticleEmitter? _tracer;
    private UiFireWeaponCrosshairView? _crosshair;
    private Routine? _flash;

    [TemplateField]
    public SceneObject? WeaponMeshObject { get; set; }

    [TemplateField]
    public SceneObject? FireEffectGo { get; set; }

    [TemplateField]
    public bool WithTracer { get; set; }

    [TemplateField]
    public LegacyAnimation? WeaponAnimation { get; set; }

    [TemplateField]
    public string WeaponAnimationName { get; set; } = "";

    public FireWeaponController? Weapon { get; private set; }

    public void Init(FireWeaponController controller)
    {
        Weapon = controller;
        _tracer = controller.View?.GetBulletTracer();
        _crosshair = controller.View?.GetFireWeaponCrosshair();
        FireEffectGo?.SetActive(false);
        PlaceTracer();
    }

    /// <summary>
    /// A missing flash object, tracer or clip name skips that effect alone. The tracer needs both
    /// WithTracer and the player's particle setting; settings that are null count as off, hence the
    /// comparison with true.
    /// </summary>
    public void PlayShot()
    {
        if (FireEffectGo != null) _flash = StartRoutine(Flash(FireEffectGo));
        if (WithTracer && GameSettingsManager.Settings?.Graphics?.ParticleEffects == true) _tracer?.Play();
        if (WeaponAnimationName.Length > 0) WeaponAnimation?.Play(WeaponAnimationName);
        OnAfterShot();
    }

    public void PlayReload() => OnReload();

    /// <summary>
    /// Moves the tracer to the muzzle flash's position at the time of the call, so call it again
    /// once the muzzle has moved. Init calls it after fetching the tracer, as it does nothing
    /// without one.
    /// </summary>
    public void PlaceTracer()
    {
        if (_tracer != null && FireEffectGo != null) _tracer.Transform.Position = FireEffectGo.Transform.Position;
    }

    public void HideWeaponMesh() => WeaponMeshObject?.SetActive(false);

    public void ShowWeaponMesh() => WeaponMeshObject?.SetActive(true);

    public void Tick(float dt) => _crosshair?.SetSpread(1f - (Weapon?.Recoil ?? 0f));

    protected virtual void OnAfterShot()
    {
    }

    protected virtual void OnReload()
    {
    }

    /// <summary>
    /// An override must call this base method, or the remembered flash routine is not stopped.
    /// </summary>
    protected override void OnDestroyed() => StopRoutine(_flash);

    // Each shot's routine ends its own flash; a later shot only replaces the one remembered for the destroy.
    private static IEnumerator Flash(SceneObject flash)
    {
        flash.SetActive(true);
        yield return new WaitForSeconds(FlashSeconds);
        flash.SetActive(false);
    }
}
