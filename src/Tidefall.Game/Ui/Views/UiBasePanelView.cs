namespace Tidefall.Game.Ui.Views;

/// <summary>A panel: reused by name when opened again; plain panels (HUD, control panels) never detach the player's input.</summary>
public class UiBasePanelView : UiBaseRootView
{
}
