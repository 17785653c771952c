using System.Numerics;
using Tidefall.Host.Input;

namespace Tidefall.Game.Core.Input;

/// <summary>Sends button 0 (press, drag, release) and the wheel to one receiver, in game screen space.</summary>
public sealed class MouseInputController(InputState input)
{
    private const float MinDragDistanceSquared = 1e-10f;

    private IMouseInputReceiver? _receiver;
    private Vector2 _current;
    private Vector2 _last;

    public void SetReceiver(IMouseInputReceiver? receiver) => _receiver = receiver;

    public void Tick()
    {
        if (_receiver == null) return;
        _current = ScreenSpace.MousePosition(input);
        if (input.WasMousePressed(MouseButton.Left))
        {
            _receiver.OnPress(_current);
            // A click whose press and release fell in one poll (a quick or a synthetic one) ends in this frame too.
            if (!input.IsMouseDown(MouseButton.Left)) _receiver.OnRelease(_current);
        }
        else if (input.IsMouseDown(MouseButton.Left))
        {
            if (Vector2.DistanceSquared(_current, _last) >= MinDragDistanceSquared) _receiver.OnDrag(_current);
        }
        else if (input.WasMouseReleased(MouseButton.Left)) _receiver.OnRelease(_current);
        if (input.MouseWheel != 0f) _receiver.OnScroll(_current, input.MouseWheel);
        _last = _current;
    }
}
