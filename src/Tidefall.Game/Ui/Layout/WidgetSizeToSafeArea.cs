using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Ui.Layout;

/// <summary>On very wide screens pulls its widget's anchored sides in, clear of rounded corners and notches.</summary>
public sealed class WidgetSizeToSafeArea : Component
{
    public const float WideAspect = 2.1f;
    public const float SideOffset = 130f;
    public const float BottomOffset = 22f;

    protected override void OnCreated()
    {
        var widget = GetComponent<UiWidget>();
        var screen = Engine.Input.ScreenSize;
        if (widget == null || screen.Y <= 0 || screen.X / screen.Y <= WideAspect) return;
        if (widget.LeftAnchor != null) widget.LeftAnchor.Absolute = SideOffset;
        if (widget.RightAnchor != null) widget.RightAnchor.Absolute = -SideOffset;
        if (widget.BottomAnchor != null) widget.BottomAnchor.Absolute = BottomOffset;
    }
}
