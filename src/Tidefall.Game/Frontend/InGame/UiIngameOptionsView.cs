/*
 * Offers the actions of a paused game. OnInit wires four buttons through the guard, each with the
 * state that stands for its action, and the close button straight to Close. Saving and respawning
 * run here and then close the dialog, while settings and exit open a further dialog and leave this
 * one open. OnUpdate resets the guard.
 */
using Tidefall.Game.Context;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Frontend.Menu;
using Tidefall.Game.PlayerUi;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Localization;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Interaction;

namespace Tidefall.Game.Frontend.InGame;

/// <summary>The pause options of a running game: save, the options dialog, respawn, and leaving for the main menu.</summary>
public sealed class UiIngameOptionsView : UiBaseDialogView, IPausesWorld
{
    public const string DialogName = "IngameOptionsPanel";
    public const string GameSavedKey = "ui-game_saved";

    /// <summary>
    /// Taken once at construction, while the static lambdas in OnInit look up the current context
    /// at each click.
    /// </summary>
    private readonly GameContext _game = GameContext.Current;
    private readonly ButtonGuard<IngameOptionsViewState> _buttons = new();

    public SceneObject? SaveButton { get; set; }

    public SceneObject? OptionsButton { get; set; }

    public SceneObject? RespawnButton { get; set; }

    public SceneObject? ExitButton { get; set; }

    public SceneObject? CloseWindowButton { get; set; }

    public IngameOptionsViewState State => _buttons.State;

    /// <summary>What the HUD's options button and the Esc key open.</summary>
    public static UiIngameOptionsView? Open() => GameContext.Current.Display.OpenDialog(DialogName, null) as UiIngameOptionsView;

    protected override void OnInit(IReadOnlyDictionary<string, object?>? parameters)
    {
        _buttons.Wire(SaveButton, IngameOptionsViewState.SaveGame, SaveGame);
        _buttons.Wire(OptionsButton, IngameOptionsViewState.OpenSettings, static () => GameContext.Current.Display.OpenDialog(UiMainMenuOptionsDialogView.DialogName, null));
        _buttons.Wire(RespawnButton, IngameOptionsViewState.RespawnPlayer, Respawn);
        _buttons.Wire(ExitButton, IngameOptionsViewState.ExitToMainMenu, static () => GameContext.Current.Display.OpenDialog(UiConfirmExitGameDialogView.DialogName, null));
        if (CloseWindowButton != null) UiEventListener.Get(CloseWindowButton).Clicked += Close;
    }

    protected override void OnUpdate(float dt) => _buttons.Reset();

    private void SaveGame()
    {
        var bus = EventBusController.GetInstance();
        // LastSaveFailure is read right after this call, so the save has to be finished when
        // Publish returns; a deferred one would be judged by an earlier result.
        bus.Publish(new EventBusMessage(Topic.SaveGame, EventBusNames.SaveGame.SaveGameSync, null));
        // Only a save that was written is announced; a failed one has told the player why.
        if (_game.SavesIfAny?.LastSaveFailure == null)
        {
            bus.Publish(new EventBusMessage(Topic.NotificationEvents, EventBusNames.NotificationEvents.GameSaved,
                ResourceIncomeNotification.CreateText(Localization.Get(GameSavedKey))));
        }
        Close();
    }

    private void Respawn()
    {
        // Without a level player, or a component on it that takes the request, nothing respawns
        // and the dialog still closes.
        _game.LevelPlayer?.Component.GetComponent<IPlayerRespawnRequest>()?.Respawn();
        Close();
    }
}
