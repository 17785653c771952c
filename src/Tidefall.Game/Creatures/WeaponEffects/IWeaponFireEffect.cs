using Tidefall.Game.Player.Weapons.Fire;

namespace Tidefall.Game.Creatures.WeaponEffects;

/// <summary>What the in-hand model of a fire weapon shows: flash, tracer, shot and reload clips, the scope's hidden mesh.</summary>
public interface IWeaponFireEffect
{
    void Init(FireWeaponController controller);

    void PlayShot();

    void PlayReload();

    void PlaceTracer();

    void HideWeaponMesh();

    void ShowWeaponMesh();

    /// <summary>Every frame: the crosshair opens with the weapon's recoil.</summary>
    void Tick(float dt);
}
