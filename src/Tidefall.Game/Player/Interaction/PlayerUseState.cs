/*
 * Stages of a Use press, driven by PlayerViewWorldInteractionComponent.
 */
namespace Tidefall.Game.Player.Interaction;

public enum PlayerUseState
{
    None = 0,
    Continuous = 1,
    Use = 2,
    LongTap = 3,
}
