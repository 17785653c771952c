/*
 * Names the actions that the in-game options buttons are wired to.
 */
namespace Tidefall.Game.Frontend.InGame;

public enum IngameOptionsViewState
{
    None,
    SaveGame,
    OpenSettings,
    ExitToMainMenu,
    RespawnPlayer,
}
