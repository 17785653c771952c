/*
 * States of the options dialog: None, or saving the settings.
 */
namespace Tidefall.Game.Frontend.Menu;

public enum MainMenuOptionsDialogState
{
    None,
    SaveSettings,
}
