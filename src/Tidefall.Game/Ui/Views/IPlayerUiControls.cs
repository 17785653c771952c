namespace Tidefall.Game.Ui.Views;

/// <summary>
/// What the screen asks of the player's view while UI covers the game: input off while a dialog or full-screen
/// panel is shown, world cameras, HUD and equipment off while a full-screen panel is shown.
/// </summary>
public interface IPlayerUiControls
{
    void DisableInput();

    void EnableInput();

    void SetControlsVisible(bool visible);
}
