/*
 * Sorts weapons into kinds; an unset value is Pistol, not None.
 */
namespace Tidefall.Game.Core.Weapons;

public enum WeaponCategory
{
    Pistol,
    Rifle,
    RocketLauncher,
    None,
    SniperRifle,
    Shotgun,
    GrenadeLauncher,
    ArrowLauncher,
}
