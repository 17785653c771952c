using Tidefall.Game.Context;
using Tidefall.Game.Ui.Views;

namespace Tidefall.Game.Frontend.Menu;

/// <summary>A panel that waits for the platform's services before the pause at launch; its countdown starts at 0, so it moves on at its first tick.</summary>
public sealed class UiInitializeServicesPanelView : UiBasePanelView
{
    public InitializeServicesOnLoadController Controller { get; } = new();

    protected override void OnUpdate(float dt)
    {
        if (!Controller.Tick(dt)) return;
        GameContext.Current.Display.OpenPanel(UiMainLoadingPausePanelView.PanelName, null);
        Close();
    }
}
