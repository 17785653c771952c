using Tidefall.Game.Core.Weapons;

namespace Tidefall.Game.Player.Weapons.Fire.Shooters;

/// <summary>Puts one shot of the equipped fire weapon into the world.</summary>
public interface IFireWeaponShooter
{
    void Init(FireWeaponTemplate template);

    void Shoot();
}
