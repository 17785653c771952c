using Tidefall.Game.Ui;
using Tidefall.Game.Ui.Views;

namespace Tidefall.Game.Frontend.InGame;

/// <summary>Opens the map panel for the global map view once, then shows, hides and closes that same panel.</summary>
public sealed class GlobalMapPanelOpener
{
    public const string MapPanelName = "MapPanel";

    private UiBasePanelView? _panel;

    /// <summary>The opened panel; none until the first <see cref="Open"/> and after <see cref="Close"/>.</summary>
    public UiBasePanelView? Panel => _panel is { IsAlive: true } ? _panel : null;

    public void Open()
    {
        if (Panel is { } panel)
        {
            panel.Show(null);
            return;
        }
        var display = DisplayManager.Instance;
        _panel = display?.OpenPanel(MapPanelName, null);
        _panel?.AnchorTo(display?.GetCurrentScreen()?.Root?.Transform);
    }

    public void Hide() => Panel?.Hide();

    /// <summary>A closed panel is gone; the next <see cref="Open"/> makes a new one.</summary>
    public void Close()
    {
        Panel?.Close();
        _panel = null;
    }
}
