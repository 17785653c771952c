using Tidefall.Game.Ui.Views;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.PlayerUi.Crosshairs;

/// <summary>The plain circle in the middle of the screen.</summary>
public sealed class UiCircleCrosshairView : UiBaseWidgetView
{
    public UiSprite? CircleSprite { get; set; }
}
