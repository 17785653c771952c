using Tidefall.Game.Core.Weapons;

namespace Tidefall.Game.Player.Weapons.Fire.Sounds;

/// <summary>The shot, tail, empty and reload sounds of a fire weapon, chosen by its fire type.</summary>
public interface IFireWeaponSoundPlayer
{
    void Init(FireWeaponTemplate template);

    void OnFireStart();

    void OnFireEnd();

    void OnStop();

    void OnEmptyClick();

    void OnShot();

    void OnReloadStart();

    void OnReloaded();

    void OnReloadStop();
}
