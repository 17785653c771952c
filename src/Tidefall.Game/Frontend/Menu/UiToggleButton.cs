/*
 * Keeps an on/off state and colours the icon by it. Clicks and outside callers both go through
 * SetState, whose notify flag decides whether subscribers hear of it.
 */
using Tidefall.Game.Core.Ui;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Ui.Interaction;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Frontend.Menu;

/// <summary>An on/off button of the menus: a click flips it, and its icon takes the scheme's on or off colour.</summary>
public sealed class UiToggleButton : UiBaseWidgetView
{
    public const string EnabledColorName = "button_toggle_enabled_color";
    public const string DisabledColorName = "button_toggle_disabled_color";

    private bool _state;

    public UiSprite? ButtonIcon { get; set; }

    public event Action<bool>? OnStateChanged;

    protected override void OnInit(IReadOnlyDictionary<string, object?>? parameters)
    {
        UiEventListener.Get(SceneObject).Clicked += () => SetState(!_state, notify: true);
        // Forces the state to off without an event, so a stored setting has to be applied after
        // initialisation.
        SetState(false, notify: false);
    }

    public bool GetState() => _state;

    public void SetState(bool state, bool notify)
    {
        _state = state;
        if (ButtonIcon != null) ButtonIcon.Color = UiColorSchemeRegistry.GetColor(state ? EnabledColorName : DisabledColorName);
        // Raised last, so handlers see the new state; it is raised even when the state did not
        // change.
        if (notify) OnStateChanged?.Invoke(state);
    }
}
