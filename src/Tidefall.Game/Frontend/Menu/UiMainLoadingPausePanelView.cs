/*
 * Holds the launch between two ways on: continuing the saved game or starting a new one. OnInit
 * hides the buttons, wires them and adds a PauseLoadingController, whose finished wait calls
 * ContinueLoading. A touch that stops the wait shows the buttons, and from then on a click
 * decides.
 */
using Tidefall.Game.Context;
using Tidefall.Game.Core.Settings;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Interaction;

namespace Tidefall.Game.Frontend.Menu;

/// <summary>
/// A pause at launch that continues the saved game by itself; a touch during the wait offers to continue, to
/// start a new game (after a confirmation) or to reset the graphics to Low. Nothing opens it on the desktop.
/// </summary>
public sealed class UiMainLoadingPausePanelView : UiBasePanelView
{
    public const string PanelName = "MainLoadingPausePanel";
    public const int ConfirmDepth = 5002;

    public SceneObject? ButtonsRoot { get; set; }

    public SceneObject? ActivationCollider { get; set; }

    public SceneObject? ContinueLoadingButton { get; set; }

    public SceneObject? NewGameButton { get; set; }

    public SceneObject? ResetSettingsButton { get; set; }

    public PauseLoadingController? Controller { get; private set; }

    protected override void OnInit(IReadOnlyDictionary<string, object?>? parameters)
    {
        ButtonsRoot?.SetActive(false);
        if (ActivationCollider != null) UiEventListener.Get(ActivationCollider).Clicked += OnTouch;
        if (ContinueLoadingButton != null) UiEventListener.Get(ContinueLoadingButton).Clicked += ContinueLoading;
        if (NewGameButton != null) UiEventListener.Get(NewGameButton).Clicked += AskNewGame;
        if (ResetSettingsButton != null) UiEventListener.Get(ResetSettingsButton).Clicked += ResetSettings;
        Controller = SceneObject.AddComponent<PauseLoadingController>();
        // Comes last, once the buttons are wired: Begin starts the wait at once or opens the
        // privacy dialog, which starts it on acceptance.
        Controller.Begin(this);
    }

    public void ContinueLoading()
    {
        GameContext.Current.World.ContinueGame();
        Close();
    }

    private void OnTouch()
    {
        // TryStopWait is false before the policy is accepted and after the wait has ended or been
        // stopped, so such touches change nothing.
        if (Controller != null && Controller.TryStopWait()) ButtonsRoot?.SetActive(true);
    }

    private void AskNewGame()
    {
        if (GameContext.Current.Display.OpenDialog(UiConfirmStartNewGameDialogView.DialogName, new Dictionary<string, object?> { [DepthParameter] = ConfirmDepth })
            is not UiConfirmStartNewGameDialogView confirm) return;
        confirm.OnResultAction += accepted =>
        {
            // The answer may come after this panel is gone; it must not start or continue a game
            // then.
            if (!IsAlive) return;
            if (!accepted)
            {
                // Cancel does not return to the buttons; it continues the saved game.
                ContinueLoading();
                return;
            }
            GameContext.Current.World.StartNewGame();
            Close();
        };
    }

    private void ResetSettings()
    {
        var context = GameContext.Current;
        context.GameSettings.Graphics.ApplyPreset(GraphicsPresets.Low);
        context.SettingsManager.SaveSettings();
        ContinueLoading();
    }
}
