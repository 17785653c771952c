/*
 * Opens, hides and closes the two HUD panels of a driven vehicle. Show opens both over the UI
 * root; Hide closes the control panel but only hides the common one, and Close closes both and
 * forgets them. A subclass names the control panel and can fill it in OnControlPanelOpened.
 */
using Tidefall.Game.Context;
using Tidefall.Game.PlayerUi;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Vehicles;

/// <summary>The driving HUD of a vehicle: its control panel and the common HUD panel, over the UI root.</summary>
public abstract class VehicleViewUiComponent : Component
{
    private readonly GameContext _game = GameContext.Current;
    private UiBasePanelView? _commonHud;

    protected abstract string ControlPanelName { get; }

    public UiBasePanelView? ControlPanel { get; private set; }

    public void Show()
    {
        if (_game.DisplayIfAny is not { } display) return;
        var root = display.UiRoot?.Transform;
        ControlPanel = display.OpenPanel(ControlPanelName, null);
        if (ControlPanel != null)
        {
            // The hook runs before the panel is anchored, and not at all when no panel was opened.
            OnControlPanelOpened(ControlPanel);
            ControlPanel.AnchorTo(root);
        }
        _commonHud = display.OpenPanel(PlayerViewUiComponent.CommonHudPanelName, null);
        _commonHud?.AnchorTo(root);
    }

    public void Hide()
    {
        // The panel may have ended by other means since Show, so it is closed only while alive.
        if (ControlPanel is { IsAlive: true }) ControlPanel.Close();
        ControlPanel = null;
        // The reference is kept, so a later Close can still close the hidden panel.
        if (_commonHud is { IsAlive: true }) _commonHud.Hide();
    }

    public void Close()
    {
        if (ControlPanel is { IsAlive: true }) ControlPanel.Close();
        if (_commonHud is { IsAlive: true }) _commonHud.Close();
        ControlPanel = null;
        _commonHud = null;
    }

    protected virtual void OnControlPanelOpened(UiBasePanelView panel)
    {
    }
}
