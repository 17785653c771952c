using Tidefall.Game.Core.Input;
using Tidefall.Game.Level;
using Tidefall.Game.Ui;
using Tidefall.Host.Input;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui;
using Tidefall.Host.Ui.Interaction;

namespace Tidefall.Game.PlayerUi.InventoryScreen;

/// <summary>
/// The inventory screen's own desktop key: I closes the screen when it shows, silent while a text field has the
/// keyboard. Opening it (I), Esc and the quick-slot keys 1 to 5 go through the player's input and the front end's Esc.
/// </summary>
public sealed class InventoryScreenShortcuts : Component, IFrameUpdate
{
    // The player's I may have opened the screen earlier in this very frame: only a screen shown before closes.
    private bool _shownBefore;

    public void OnFrame()
    {
        var shownBefore = _shownBefore;
        _shownBefore = false;
        if (DisplayManager.Instance?.GetCurrentScreen() is not { } screen || LevelManager.Instance?.Player == null) return;
        var panel = screen.FindPanel(UiPlayerInventoryPanel.PanelName);
        _shownBefore = panel is { IsShownFlag: true };
        if (!shownBefore || !_shownBefore || UiSystem.Get(Engine).SelectedObject?.GetComponent<UiInput>() != null
            || KeyboardTextInput.GetInstance().HasKeyboard) return;
        if (Engine.Input.WasKeyPressed(Key.I))
        {
            panel!.Hide();
            _shownBefore = false;
        }
    }
}
