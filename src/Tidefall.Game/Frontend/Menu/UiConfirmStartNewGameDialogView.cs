using Tidefall.Game.Ui.Views;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Frontend.Menu;

/// <summary>Asks before a new game replaces a saved one; the opener hears true for accept and false for cancel.</summary>
public sealed class UiConfirmStartNewGameDialogView : UiBaseDialogView
{
    public const string DialogName = "ConfirmStartNewGameDialog";

    private readonly ButtonGuard<ConfirmStartNewGameViewState> _buttons = new();

    public SceneObject? AcceptButton { get; set; }

    public SceneObject? CancelButton { get; set; }

    public event Action<bool>? OnResultAction;

    public ConfirmStartNewGameViewState State => _buttons.State;

    protected override void OnInit(IReadOnlyDictionary<string, object?>? parameters)
    {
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
