/*
 * Choices of the new game confirmation, with None as the default.
 */
namespace Tidefall.Game.Frontend.Menu;

public enum ConfirmStartNewGameViewState
{
    None,
    Confirm,
    Cancel,
}
