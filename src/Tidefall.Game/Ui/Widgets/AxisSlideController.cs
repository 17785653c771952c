using System.Numerics;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Ui.Widgets;

/// <summary>A one-axis drag knob over a background that shows how far the knob is pushed.</summary>
public sealed class AxisSlideController : UiBaseWidgetView
{
    public AxisSliderSpriteControl? DragObject { get; set; }

    public UiWidget? BackgroundSprite { get; set; }

    protected override void OnUpdate(float dt)
    {
        if (DragObject == null) return;
        DragObject.Tick();
        if (BackgroundSprite != null) BackgroundSprite.Alpha = MathF.Abs(DragObject.CurrentValue);
    }

    /// <summary>The value on the free axis: (value, 0) for a horizontal knob, (0, value) for a vertical one.</summary>
    public Vector2 GetValue()
    {
        if (DragObject == null) return Vector2.Zero;
        if (DragObject.LockVerticalMovement) return new Vector2(DragObject.CurrentValue, 0);
        return DragObject.LockHorizontalMovement ? new Vector2(0, DragObject.CurrentValue) : Vector2.Zero;
    }
}
