using System.Numerics;
using Tidefall.Game.Core.Input;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Objects;

namespace Tidefall.Game.World.Map;

/// <summary>
/// One finger pans the map camera, two pinch it, and a short still touch of the first finger taps. Receives the
/// touches only while the map is open.
/// </summary>
public sealed class TouchInputCameraController : Component, ITouchInputReceiver
{
    public const float TapMaxSeconds = 0.2f;
    public const float TapMaxPixels = 20f;

    private IMapCameraControl? _target;
    private TrackedTouch? _first;
    private TrackedTouch? _second;
    private Vector2 _lastPinch;
    private Vector2 _lastPosition;

    public bool IsPinching => _first != null && _second != null;

    public bool IsEnabled => InputManager.Instance?.GetTouch().Receiver == this;

    public void SetTarget(IMapCameraControl target) => _target = target;

    /// <summary>Takes the touch receiver over from whoever held it (the screen joystick).</summary>
    public void Enable()
    {
        _first = _second = null;
        InputManager.GetInstance().GetTouch().SetReceiver(this);
    }

    public void Disable()
    {
        if (InputManager.Instance is { } input && input.GetTouch().Receiver == this) input.GetTouch().SetReceiver(null);
        _first = _second = null;
    }

    /// <summary>A touch that begins on an open view (the map's close button, a dialog over the map) is the view's.</summary>
    public void OnTouchBegan(TrackedTouch touch)
    {
        if (touch.StartObject?.GetComponentInParent<UiBaseRootView>() != null) return;
        if (_first == null) _first = touch;
        else if (_second == null) _second = touch;
        else return;
        ResetReference();
    }

    public void OnTouchMoved(TrackedTouch touch)
    {
        if (_first != null && _second != null)
        {
            var v = _first.CurrentPosition - _second.CurrentPosition;
            _target?.Zoom(v.Length() - _lastPinch.Length());
            _lastPinch = v;
            return;
        }
        if ((_first ?? _second) is not { } single) return;
        _target?.Pan(single.CurrentPosition - _lastPosition);
        _lastPosition = single.CurrentPosition;
    }

    public void OnTouchEnded(TrackedTouch touch)
    {
        if (ReferenceEquals(touch, _first))
        {
            _first = null;
            if (touch.Duration < TapMaxSeconds && Vector2.Distance(touch.StartPosition, touch.CurrentPosition) < TapMaxPixels) _target?.Tap(touch.CurrentPosition);
        }
        else if (ReferenceEquals(touch, _second))
        {
            _second = null;
        }
        else
        {
            return;
        }
        ResetReference();
    }

    private void ResetReference()
    {
        if (_first != null && _second != null) _lastPinch = _first.CurrentPosition - _second.CurrentPosition;
        else if (_first != null) _lastPosition = _first.CurrentPosition;
        else if (_second != null) _lastPosition = _second.CurrentPosition;
    }
}
