namespace Tidefall.Game.Ui.Views;

/// <summary>A panel that covers the whole screen: while shown, world cameras, HUD and equipment are off.</summary>
public class UiFullScreenPanelView : UiBasePanelView
{
}
