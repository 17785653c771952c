/*
 * Shows a crossbow as loaded or spent, plays its fire and reload clips and drives the crosshair
 * spread. Init must come first, because it stores the weapon and crosshair that Tick reads and
 * sets the starting look from the ammo. PlayShot and PlayReload only start clips; the bolt and
 * strings switch in ShowLoaded, so the caller has to pair the two.
 */
using Tidefall.Game.Player.Weapons.Fire;
using Tidefall.Game.PlayerUi.Crosshairs;
using Tidefall.Host.Animation;
using Tidefall.Host.Objects;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Creatures.WeaponEffects;

/// <summary>The crossbow's bolt and its two strings, loaded or spent, and its fire and reload clips.</summary>
public sealed class CrossbowItemViewController : Component, IWeaponFireEffect
{
    private UiFireWeaponCrosshairView? _crosshair;

    [TemplateField]
    public LegacyAnimation? WeaponAnimation { get; set; }

    [TemplateField]
    public string FireAnimationName { get; set; } = "";

    [TemplateField]
    public string ReloadAnimationName { get; set; } = "";

    /// <summary>The bolt on the crossbow; the shooter launches its arrow from here.</summary>
    [TemplateField]
    public SceneObject? ArrowObject { get; set; }

    [TemplateField]
    public SceneObject? StringLoadedObject { get; set; }

    [TemplateField]
    public SceneObject? StringEmptyObject { get; set; }

    public FireWeaponController? Weapon { get; private set; }

    public void Init(FireWeaponController controller)
    {
        Weapon = controller;
        _crosshair = controller.View?.GetFireWeaponCrosshair();
        ShowLoaded(controller.Holder.FireWeaponProperty.Ammo > 0);
    }

    /// <summary>
    /// Keeps the two strings opposite: with 0 ammo at Init, the bolt and loaded string are hidden
    /// and the empty string shows.
    /// </summary>
    public void ShowLoaded(bool loaded)
    {
        StringLoadedObject?.SetActive(loaded);
        ArrowObject?.SetActive(loaded);
        StringEmptyObject?.SetActive(!loaded);
    }

    public void PlayShot() => Play(FireAnimationName);

    public void PlayReload() => Play(ReloadAnimationName);

    public void PlaceTracer()
    {
    }

    public void HideWeaponMesh()
    {
    }

    public void ShowWeaponMesh()
    {
    }

    /// <summary>
    /// Spread is one minus recoil, so recoil 0.25 gives 0.75; before Init there is no crosshair and
    /// nothing happens.
    /// </summary>
    public void Tick(float dt) => _crosshair?.SetSpread(1f - (Weapon?.Recoil ?? 0f));

    private void Play(string clip)
    {
        if (clip.Length > 0) WeaponAnimation?.Play(clip);
    }
}
