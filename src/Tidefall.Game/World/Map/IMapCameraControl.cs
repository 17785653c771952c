using System.Numerics;

namespace Tidefall.Game.World.Map;

/// <summary>What the map's touch control drives: pinch spread and finger movement in pixels, taps at screen points.</summary>
public interface IMapCameraControl
{
    void Zoom(float delta);

    void Pan(Vector2 delta);

    void Tap(Vector2 screenPosition);
}
