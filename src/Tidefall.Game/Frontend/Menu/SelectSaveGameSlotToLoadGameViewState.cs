/*
 * Lists four view states, starting from None, the zero value.
 */
namespace Tidefall.Game.Frontend.Menu;

public enum SelectSaveGameSlotToLoadGameViewState
{
    None,
    Back,
    ContinueGame,
    NewGame,
}
