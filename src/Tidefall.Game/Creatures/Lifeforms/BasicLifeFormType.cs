/*
 * Lists the creature kinds; None is zero, so an unset field of this type holds it.
 */
namespace Tidefall.Game.Creatures.Lifeforms;

public enum BasicLifeFormType
{
    None = 0,
    Bear = 1,
    Boar = 2,
    Deer = 3,
    Rabbit = 4,
    Wolf = 5,
    Fox = 6,
    Mutant = 7,
    Zombie = 8,
    HumanoidEnemy1 = 9,
    HumanoidEnemy2 = 10,
    HumanoidEnemy3 = 11,
    HumanoidRaider = 12,
}
