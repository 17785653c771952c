/*
 * Names the turret's modes; the default value means no ammunition.
 */
namespace Tidefall.Game.Creatures.Turrets;

public enum TurretState
{
    NoAmmo = 0,
    Patrol = 1,
    Attack = 2,
}
