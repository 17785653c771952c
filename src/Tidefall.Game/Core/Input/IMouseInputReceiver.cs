using System.Numerics;

namespace Tidefall.Game.Core.Input;

/// <summary>Takes button 0 of the mouse and its wheel; positions are screen pixels from the bottom left.</summary>
public interface IMouseInputReceiver
{
    void OnPress(Vector2 position);

    void OnRelease(Vector2 position);

    void OnDrag(Vector2 position);

    void OnScroll(Vector2 position, float delta);
}
