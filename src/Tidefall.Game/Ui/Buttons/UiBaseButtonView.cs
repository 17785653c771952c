using Tidefall.Game.Ui.Views;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Interaction;

namespace Tidefall.Game.Ui.Buttons;

/// <summary>A widget view that turns clicks and presses on its <see cref="UiBaseView.Root"/> into actions.</summary>
public class UiBaseButtonView : UiBaseWidgetView
{
    private Action? _clickAction;
    private Action<bool>? _pressAction;

    protected override void OnInitialized()
    {
        var listener = UiEventListener.Get(Root);
        listener.Clicked += () => OnClick(Root);
        listener.Pressed += pressed => OnPress(Root, pressed);
    }

    public void SetClickAction(Action? action) => _clickAction = action;

    public void SetPressAction(Action<bool>? action) => _pressAction = action;

    public void OnClick(SceneObject? source)
    {
        OnStateChanged();
        _clickAction?.Invoke();
    }

    public void OnPress(SceneObject? source, bool pressed) => _pressAction?.Invoke(pressed);

    /// <summary>Runs on every click, before the click action.</summary>
    protected virtual void OnStateChanged()
    {
    }
}
