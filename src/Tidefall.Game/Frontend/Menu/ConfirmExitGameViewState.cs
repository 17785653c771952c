/*
 * Choices of the exit confirmation, with None as the default value.
 */
namespace Tidefall.Game.Frontend.Menu;

public enum ConfirmExitGameViewState
{
    None,
    ExitGame,
    ReturnToGame,
}
