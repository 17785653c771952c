/*
 * Animation values that BowHandsController maps to animator triggers.
 */
namespace Tidefall.Game.Player.Hands;

public enum BowHandsAnimations
{
    Idle,
    Attack,
    Run,
    Reload,
    Show,
}
