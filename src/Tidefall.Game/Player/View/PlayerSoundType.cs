/*
 * Names the player's sounds, such as Hurt, which TakeDamage plays.
 */
namespace Tidefall.Game.Player.View;

public enum PlayerSoundType
{
    GroundStep = 0,
    WaterStep = 1,
    Swim = 2,
    Hurt = 3,
    DrinkWater = 4,
    ConcreteStep = 5,
}
