using System.Numerics;
using Tidefall.Host.Input;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Core.Input;

/// <summary>Tracks at most two touches in two reusable slots and sends their phases to one receiver.</summary>
public sealed class TouchInputController(InputState input)
{
    private readonly TrackedTouch _first = new();
    private readonly TrackedTouch _second = new();
    private ITouchInputReceiver? _receiver;

    /// <summary>The UI object under a screen position (game screen space), set by the UI; none without it.</summary>
    public Func<Vector2, SceneObject?>? UiRaycast { get; set; }

    public ITouchInputReceiver? Receiver => _receiver;

    public void SetReceiver(ITouchInputReceiver? receiver) => _receiver = receiver;

    public void Tick(float dt)
    {
        if (_receiver == null) return;
        ReadTouches();
        if (!_first.IsFree) _first.AddDuration(dt);
        if (!_second.IsFree) _second.AddDuration(dt);
    }

    /// <summary>A touch that is already tracked begins again in its slot; a third finger is ignored.</summary>
    public void TouchBegan(int fingerId, Vector2 position)
    {
        var slot = FindTouch(fingerId) ?? (_first.IsFree ? _first : _second.IsFree ? _second : null);
        if (slot == null) return;
        slot.Begin(position, fingerId, UiRaycast?.Invoke(position));
        _receiver?.OnTouchBegan(slot);
    }

    public void TouchMoved(int fingerId, Vector2 position)
    {
        var slot = FindTouch(fingerId);
        if (slot == null) return;
        slot.CurrentPosition = position;
        _receiver?.OnTouchMoved(slot);
    }

    public void TouchEnded(int fingerId, Vector2 position)
    {
        var slot = FindTouch(fingerId);
        if (slot == null) return;
        slot.CurrentPosition = position;
        _receiver?.OnTouchEnded(slot);
        slot.Release();
    }

    public TrackedTouch? FindTouch(int fingerId) =>
        _first.FingerId == fingerId ? _first : _second.FingerId == fingerId ? _second : null;

    private void ReadTouches()
    {
        foreach (var touch in input.Touches)
        {
            var position = ScreenSpace.FromHost(input, touch.Position);
            switch (touch.Phase)
            {
                case TouchPhase.Began: TouchBegan(touch.FingerId, position); break;
                case TouchPhase.Moved: TouchMoved(touch.FingerId, position); break;
                case TouchPhase.Ended or TouchPhase.Canceled: TouchEnded(touch.FingerId, position); break;
                case TouchPhase.Stationary: break;
            }
        }
    }
}
