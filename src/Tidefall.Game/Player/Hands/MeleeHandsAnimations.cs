/*
 * Animation values that MeleeHandsController maps to animator triggers.
 */
namespace Tidefall.Game.Player.Hands;

public enum MeleeHandsAnimations
{
    Idle,
    Attack,
    Run,
    Show,
}
