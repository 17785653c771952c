/*
 * Animation values that EmptyHandsController maps to animator triggers.
 */
namespace Tidefall.Game.Player.Hands;

public enum EmptyHandsAnimations
{
    Idle,
    Attack,
    Run,
}
