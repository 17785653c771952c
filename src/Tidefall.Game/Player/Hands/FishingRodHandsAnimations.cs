/*
 * Animation values that FishingRodHandsController maps to animator triggers.
 */
namespace Tidefall.Game.Player.Hands;

public enum FishingRodHandsAnimations
{
    BaseIdle,
    Pull,
    Show,
    Run,
    FishBite,
}
