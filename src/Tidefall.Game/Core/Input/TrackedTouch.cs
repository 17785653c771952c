using System.Numerics;
using Tidefall.Host;
using Tidefall.Host.Objects;
using Tidefall.Host.Rendering.Cameras;

namespace Tidefall.Game.Core.Input;

/// <summary>One of the touch controller's two touch slots; finger id -1 marks a free slot.</summary>
public sealed class TrackedTouch
{
    public const int FreeFingerId = -1;
    public const int MouseFingerId = -2;
    public const int PinchFingerA = -3;
    public const int PinchFingerB = -4;

    public int FingerId { get; set; } = FreeFingerId;

    public Vector2 StartPosition { get; set; }

    public Vector2 CurrentPosition { get; set; }

    /// <summary>Seconds since the touch began.</summary>
    public float Duration { get; set; }

    /// <summary>The UI object under the start position, or null.</summary>
    public SceneObject? StartObject { get; set; }

    public bool IsFree => FingerId == FreeFingerId;

    public void Begin(Vector2 position, int fingerId, SceneObject? startObject)
    {
        FingerId = fingerId;
        StartPosition = position;
        CurrentPosition = position;
        Duration = 0f;
        StartObject = startObject;
    }

    public void Release() => FingerId = FreeFingerId;

    public void AddDuration(float dt) => Duration += dt;

    public Vector2 GetStartViewportPosition(Camera camera) => ToViewport(camera, StartPosition);

    public Vector2 GetCurrentViewportPosition(Camera camera) => ToViewport(camera, CurrentPosition);

    /// <summary>0 to 1 across the camera's rectangle; positions and the rectangle both count from the bottom left.</summary>
    private static Vector2 ToViewport(Camera camera, Vector2 position)
    {
        var r = camera.PixelRect(Engine.Current.Input.ScreenSize);
        return new Vector2(r.Z > 0 ? (position.X - r.X) / r.Z : 0f, r.W > 0 ? (position.Y - r.Y) / r.W : 0f);
    }
}
