/*
 * Labels what a hitable is made of; unset fields read None.
 */
namespace Tidefall.Game.Creatures.Hits;

public enum HitableMaterialType
{
    None = 0,
    Wood = 1,
    Stone = 2,
    Meat = 3,
}
