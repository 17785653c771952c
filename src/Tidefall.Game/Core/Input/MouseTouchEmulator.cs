using System.Numerics;

namespace Tidefall.Game.Core.Input;

/// <summary>
/// Turns the mouse into touches for touch-written controls: button 0 is the finger -2, and each wheel step plays a
/// whole two-finger pinch with the fingers -3 and -4.
/// </summary>
public sealed class MouseTouchEmulator : IMouseInputReceiver
{
    public const float PinchSpread = 50f;

    private readonly TouchInputController _touch;

    public MouseTouchEmulator(MouseInputController mouse, TouchInputController touch)
    {
        _touch = touch;
        mouse.SetReceiver(this);
    }

    public void OnPress(Vector2 position) => _touch.TouchBegan(TrackedTouch.MouseFingerId, position);

    public void OnDrag(Vector2 position) => _touch.TouchMoved(TrackedTouch.MouseFingerId, position);

    public void OnRelease(Vector2 position) => _touch.TouchEnded(TrackedTouch.MouseFingerId, position);

    /// <summary>Scrolling up spreads the fingers apart from the pointer; scrolling down closes them onto it.</summary>
    public void OnScroll(Vector2 position, float delta)
    {
        var o = Vector2.One * delta * PinchSpread;
        var (startA, startB, endA, endB) = delta > 0 ? (position, position, position - o, position + o) : (position - o, position + o, position, position);
        _touch.TouchBegan(TrackedTouch.PinchFingerA, startA);
        _touch.TouchBegan(TrackedTouch.PinchFingerB, startB);
        _touch.TouchMoved(TrackedTouch.PinchFingerA, endA);
        _touch.TouchMoved(TrackedTouch.PinchFingerB, endB);
        _touch.TouchEnded(TrackedTouch.PinchFingerA, endA);
        _touch.TouchEnded(TrackedTouch.PinchFingerB, endB);
    }
}
