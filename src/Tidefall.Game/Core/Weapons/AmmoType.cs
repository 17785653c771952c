/*
 * Ammunition kinds; Bullet is zero, hence also the unset value.
 */
namespace Tidefall.Game.Core.Weapons;

public enum AmmoType
{
    Bullet,
    Rocket,
    Grenade,
    Fraction,
    Arrow,
}
