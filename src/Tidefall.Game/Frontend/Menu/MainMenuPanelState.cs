/*
 * Names the actions that the main menu panel's buttons are wired to.
 */
namespace Tidefall.Game.Frontend.Menu;

public enum MainMenuPanelState
{
    None,
    OpenPlayGameView,
    OpenLoginView,
    OpenGameSettingsView,
    QuitGame,
}
