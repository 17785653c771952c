using System.Collections;
using System.Numerics;
using Tidefall.Game.Context;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Objects;
using Tidefall.Host.Timing;
using Tidefall.Host.Tweens;
using Tidefall.Host.Ui.Effects;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Frontend.Menu;

/// <summary>
/// The main menu over the menu island: play (the save slots), the cloud, the options and quit. It appears from
/// behind a full-screen fade with its buttons sliding in one after the other, and slides them away again when a
/// game starts. At most one button acts per frame.
/// </summary>
public sealed class MainMenuPanelView : UiBasePanelView
{
    public const string SlotDialogName = "SelectSaveGameSlotToLoadDialog";
    public const string LoginDialogName = "LoginToGooglePlayGamesDialog";
    public const string MainMenuControllerParameter = "main_menu_controller";
    public const int SlotDialogDepth = 5002;
    public const float SlideDistance = 1200f;
    public const float ShowDelaySeconds = 1f;
    public const float ShowFadeSeconds = 1.5f;
    public const float ShowWaitSeconds = 1.8f;
    public const float SlideInSeconds = 0.2f;
    public const float SlideOutSeconds = 0.15f;
    public const float ButtonGapSeconds = 0.1f;
    public const float HideFadeSeconds = 1f;
    public const float HideWaitSeconds = 1.1f;

    private readonly Dictionary<SceneObject, Vector3> _buttonPositions = [];
    private readonly ButtonGuard<MainMenuPanelState> _buttons = new();
    private Routine? _animation;

    public SceneObject? PlayGameButton { get; set; }

    public SceneObject? LoginToAccountButton { get; set; }

    public SceneObject? GameSettingsButton { get; set; }

    /// <summary>The desktop's way out; a phone leaves by its home button.</summary>
    public SceneObject? QuitButton { get; set; }

    /// <summary>Covers the menu at alpha 1.</summary>
    public UiWidget? FadeOutWidget { get; set; }

    public MainMenuPanelState State => _buttons.State;

    /// <summary>True once the buttons have slid in and until the hide starts.</summary>
    public bool IsReady { get; private set; }

    private MainMenuController? Controller => GameContext.Current.Game.MainMenuController;

    // Slid out and back from the bottom button to the top one.
    private IEnumerable<SceneObject> Buttons => new[] { QuitButton, GameSettingsButton, LoginToAccountButton, PlayGameButton }.OfType<SceneObject>();

    protected override void OnInit(IReadOnlyDictionary<string, object?>? parameters)
    {
        _buttons.Wire(PlayGameButton, MainMenuPanelState.OpenPlayGameView, () => GameContext.Current.Display.OpenDialog(SlotDialogName,
            new Dictionary<string, object?> { [DepthParameter] = SlotDialogDepth, [MainMenuControllerParameter] = Controller }));
        _buttons.Wire(LoginToAccountButton, MainMenuPanelState.OpenLoginView, () => GameContext.Current.Display.OpenDialog(LoginDialogName, null));
        _buttons.Wire(GameSettingsButton, MainMenuPanelState.OpenGameSettingsView, () => GameContext.Current.Display.OpenDialog(UiMainMenuOptionsDialogView.DialogName, null));
        _buttons.Wire(QuitButton, MainMenuPanelState.QuitGame, Engine.Quit);
        // Remembered once: a show after a failed start must not take the slid-out places for the real ones.
        foreach (var button in Buttons) _buttonPositions[button] = button.Transform.LocalPosition;
        SetFade(1f);
    }

    protected override void OnShow(IReadOnlyDictionary<string, object?>? parameters)
    {
        SetFade(1f);
        Animate(ShowRoutine());
    }

    protected override void OnUpdate(float dt) => _buttons.Reset();

    /// <summary>Slides the buttons away and fades the menu out; the controller starts the game after it.</summary>
    public void StartHideRoutine() => Animate(HideRoutine());

    private void Animate(IEnumerator routine)
    {
        StopRoutine(_animation);
        IsReady = false;
        _animation = StartRoutine(routine);
    }

    private IEnumerator ShowRoutine()
    {
        foreach (var button in Buttons)
        {
            TweenSystem.Get(Engine).Kill(button.Transform);
            button.Transform.LocalPosition = _buttonPositions[button] - new Vector3(SlideDistance, 0, 0);
        }
        yield return new WaitForSeconds(ShowDelaySeconds);
        FadeOutWidget?.TweenAlpha(0f, ShowFadeSeconds);
        yield return new WaitForSeconds(ShowWaitSeconds);
        foreach (var button in Buttons)
        {
            button.Transform.TweenMoveLocal(_buttonPositions[button], SlideInSeconds);
            yield return new WaitForSeconds(ButtonGapSeconds);
        }
        // Ready once the last slide has ended, not as it starts.
        yield return new WaitForSeconds(SlideInSeconds - ButtonGapSeconds);
        IsReady = true;
        _animation = null;
    }

    private IEnumerator HideRoutine()
    {
        var buttons = Buttons.ToArray();
        for (var i = 0; i < buttons.Length; i++)
        {
            var button = buttons[i];
            button.Transform.TweenMoveLocal(_buttonPositions[button] - new Vector3(SlideDistance, 0, 0), SlideOutSeconds);
            if (i == buttons.Length - 1) FadeOutWidget?.TweenAlpha(1f, HideFadeSeconds);
            else yield return new WaitForSeconds(ButtonGapSeconds);
        }
        yield return new WaitForSeconds(HideWaitSeconds);
        _animation = null;
    }

    private void SetFade(float alpha)
    {
        if (FadeOutWidget == null) return;
        TweenSystem.Get(Engine).Kill(FadeOutWidget);
        FadeOutWidget.Alpha = alpha;
    }
}
