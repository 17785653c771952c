using Tidefall.Game.Context;

namespace Tidefall.Game.Ui.Views;

/// <summary>
/// The player's view of the loaded level in the current game: whoever creates the player attaches it to the game
/// context and detaches it when it goes.
/// </summary>
public static class PlayerUiControls
{
    public static IPlayerUiControls? Current => GameContext.Current.PlayerUiControlsIfAny;
}
