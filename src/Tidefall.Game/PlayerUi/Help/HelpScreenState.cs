/*
 * Levels of the help browser; UiGameHelpView picks Back's action by them.
 */
namespace Tidefall.Game.PlayerUi.Help;

public enum HelpScreenState
{
    Categories = 0,
    Items = 1,
    SelectedItem = 2,
}
