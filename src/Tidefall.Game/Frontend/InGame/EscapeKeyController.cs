using Tidefall.Game.Context;
using Tidefall.Game.Core.Input;
using Tidefall.Game.PlayerUi;
using Tidefall.Game.PlayerUi.Dialogs;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Input;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Frontend.InGame;

/// <summary>
/// The desktop's Esc: it closes the top open dialog or hides the top panel (panels are kept for their next
/// opening, and hiding runs their own clean-up; on top, the map's panel closes the map); with none open in a
/// running game it does what the HUD's options button does, while it shows. On the bare main menu it does nothing.
/// </summary>
public sealed class EscapeKeyController : Component
{
    public void Tick()
    {
        if (!Engine.Input.WasKeyPressed(Key.Escape) || KeyboardTextInput.GetInstance().HasKeyboard) return;
        var context = GameContext.Current;
        var display = context.Display;
        if (display.GetCurrentScreen() is not { } screen) return;
        var roots = screen.OpenRoots;
        for (var i = roots.Count - 1; i >= 0; i--)
        {
            if (!roots[i].IsShownFlag || !roots[i].IsAlive) continue;
            // Closing only the map's panel would leave the map open and the player's input off.
            if (roots[i] is UiGlobalMapPanel map) map.CloseMap();
            else if (roots[i] is UiBasePanelView) roots[i].Hide();
            else roots[i].Close();
            return;
        }
        var world = context.World;
        if (!world.IsBuilt || world.IsInTransition() || display.Loader is { IsVisible: true }) return;
        // With nothing open, Esc is the HUD's options button, and only while that button shows.
        if (LevelPlayerView.Current?.Ui?.CommonHudPanel is { IsOptionsButtonShown: true } common) common.OpenOptions();
    }
}
