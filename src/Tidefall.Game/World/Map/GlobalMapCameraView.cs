using System.Numerics;
using Tidefall.Game.Core.Helpers;
using Tidefall.Game.Core.Input;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;
using Tidefall.Host.Rendering.Cameras;

namespace Tidefall.Game.World.Map;

/// <summary>
/// The map's camera: pans and zooms inside its box, centres over a map point, and turns a tap on an island into
/// that island's travel dialog.
/// </summary>
public sealed class GlobalMapCameraView : Component, IMapCameraControl
{
    public const float TapRayLength = 2000f;

    // The camera looks down at 60 degrees: a point stands tan(60) = sqrt(3) times further ahead than it is below.
    private const float Sqrt3 = 1.7320509f;

    public float PixelsToUnits { get; set; } = 0.05f;

    public Vec3Bounds MoveBounds { get; set; } = new(-50f, 50f, 20f, 35f, -50f, 50f);

    public Camera? Camera { get; private set; }

    public TouchInputCameraController? TouchControl { get; private set; }

    public Vector3 LocalPosition => Transform.LocalPosition;

    private GlobalWorldController? _world;

    /// <summary>Taps on islands open the travel dialogs of <paramref name="world"/>; without one they do nothing.</summary>
    public void Init(GlobalWorldController? world = null)
    {
        _world = world;
        Camera = GetComponent<Camera>();
        TouchControl = GetComponent<TouchInputCameraController>();
        TouchControl?.SetTarget(this);
    }

    public void Zoom(float delta)
    {
        var forward = Camera?.Transform.Forward ?? Transform.Forward;
        Transform.LocalPosition += forward * (delta * PixelsToUnits * 0.5f);
        ClampToBounds();
    }

    public void Pan(Vector2 delta)
    {
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X - PixelsToUnits * delta.X, p.Y, p.Z - PixelsToUnits * delta.Y);
        ClampToBounds();
    }

    /// <summary>A tap on an island opens its travel dialog; one on the sea or on a marker does nothing.</summary>
    public void Tap(Vector2 screenPosition)
    {
        if (Camera == null) return;
        var input = Engine.Input;
        var direction = Camera.ScreenPointToDirection(ScreenSpace.ToHost(input, screenPosition), input.ScreenSize);
        if (!PhysicsWorld.Install(Engine).Raycast(Camera.Transform.Position, direction, out var hit, TapRayLength, LayerMask.Everything, QueryTriggerInteraction.Collide)) return;
        if (hit.Collider.GetComponent<GlobalMapPlaceView>() is not { Place: { } place }) return;
        _world?.Travel.OpenPlaceDialog(place);
    }

    public void ClampToBounds()
    {
        var p = Transform.LocalPosition;
        var b = MoveBounds;
        Transform.LocalPosition = new Vector3(Math.Clamp(p.X, b.MinX, b.MaxX), Math.Clamp(p.Y, b.MinY, b.MaxY), Math.Clamp(p.Z, b.MinZ, b.MaxZ));
    }

    /// <summary>Keeps the height and stands back so the camera's view falls onto the point; not clamped.</summary>
    public void MoveTo(Vector3 point)
    {
        var y = Transform.LocalPosition.Y;
        Transform.LocalPosition = new Vector3(point.X, y, point.Z - (y - MoveBounds.MinY) / Sqrt3);
    }
}
