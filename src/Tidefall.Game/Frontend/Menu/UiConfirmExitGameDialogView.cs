using Tidefall.Game.Context;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Frontend.Menu;

/// <summary>
/// Leaving a game: accept saves it at once and goes back to the main menu; cancel returns to the game. When the save
/// fails the player is asked whether to leave anyway.
/// </summary>
public sealed class UiConfirmExitGameDialogView : UiBaseDialogView
{
    public const string DialogName = "ConfirmExitGameDialog";

    private readonly ButtonGuard<ConfirmExitGameViewState> _buttons = new();

    public SceneObject? AcceptButton { get; set; }

    public SceneObject? CancelButton { get; set; }

    public ConfirmExitGameViewState State => _buttons.State;

    protected override void OnInit(IReadOnlyDictionary<string, object?>? parameters)
    {
        _buttons.Wire(AcceptButton, ConfirmExitGameViewState.ExitGame, Exit);
        _buttons.Wire(CancelButton, ConfirmExitGameViewState.ReturnToGame, Close);
    }

    protected override void OnUpdate(float dt) => _buttons.Reset();

    private void Exit()
    {
        var game = GameContext.Current;
        EventBusController.GetInstance().Publish(new EventBusMessage(Topic.SaveGame, EventBusNames.SaveGame.SaveGameSync, null));
        Close();
        if (game.SavesIfAny?.LastSaveFailure == null)
        {
            game.Game.MainMenuController?.ReturnToMainMenu();
            return;
        }
        UiConfirmStartNewGameDialogView.Ask(Core.Startup.GameManager.QuitUnsavedKey, leave =>
        {
            if (leave) game.Game.MainMenuController?.ReturnToMainMenu();
        });
    }
}
