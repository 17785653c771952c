using Tidefall.Game.Context;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Frontend.Menu;

/// <summary>
/// Asks before a new game replaces a saved one, or another yes-or-no question given by its key; the opener hears
/// true for accept and false for cancel.
/// </summary>
public sealed class UiConfirmStartNewGameDialogView : UiBaseDialogView
{
    public const string DialogName = "ConfirmStartNewGameDialog";

    /// <summary>Above every other dialog: the question may come while the pause panel or the slot dialog is open.</summary>
    public const int Depth = 5004;

    /// <summary>The localization key of the question, when it is not the layout's.</summary>
    public const string QuestionKeyParameter = "QuestionKey";

    private readonly ButtonGuard<ConfirmStartNewGameViewState> _buttons = new();

    public SceneObject? AcceptButton { get; set; }

    public SceneObject? CancelButton { get; set; }

    public UiLocalize? Question { get; set; }

    public event Action<bool>? OnResultAction;

    public ConfirmStartNewGameViewState State => _buttons.State;

    /// <summary>
    /// Opens the dialog at <see cref="Depth"/>, asking the question of <paramref name="questionKey"/> (the layout's
    /// when null); <paramref name="answered"/> hears the answer. False when it cannot open.
    /// </summary>
    public static bool Ask(string? questionKey, Action<bool> answered)
    {
        var parameters = new Dictionary<string, object?> { [DepthParameter] = Depth };
        if (questionKey != null) parameters[QuestionKeyParameter] = questionKey;
        if (GameContext.Current.Display.OpenDialog(DialogName, parameters) is not UiConfirmStartNewGameDialogView dialog) return false;
        dialog.OnResultAction += answered;
        return true;
    }

    protected override void OnInit(IReadOnlyDictionary<string, object?>? parameters)
    {
        if (parameters?.GetValueOrDefault(QuestionKeyParameter) is string key && Question != null) Question.Key = key;
        _buttons.Wire(AcceptButton, ConfirmStartNewGameViewState.Confirm, () => Answer(true));
        _buttons.Wire(CancelButton, ConfirmStartNewGameViewState.Cancel, () => Answer(false));
    }

    protected override void OnUpdate(float dt) => _buttons.Reset();

    private void Answer(bool accepted)
    {
        Close();
        OnResultAction?.Invoke(accepted);
    }
}
