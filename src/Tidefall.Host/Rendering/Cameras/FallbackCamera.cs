using System.Numerics;
using Tidefall.Host.Logging;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;
using Tidefall.Host.Rendering.Meshes;

namespace Tidefall.Host.Rendering.Cameras;

/// <summary>
/// A view for a loaded scene that has things to draw but no active camera (a level opened on its own, without
/// the game that spawns its player): after a short grace period, which covers cameras that arrive a few frames
/// after the load, it warns once per scene and frames everything from above at an angle. A scene that has shown
/// a camera of its own and then switched it off (the world hidden under a full-screen panel) is meant to show
/// nothing and gets none.
/// </summary>
public sealed class FallbackCamera
{
    /// <summary>Unscaled seconds a loaded scene may go without a camera before the fallback shows it.</summary>
    public const float GraceSeconds = 1f;

    private SceneObject? _object;
    private Camera? _camera;
    private string? _scene;
    private float _cameraMissingSince = float.NaN;
    private string _warnedScene = "";
    private string? _sceneWithCamera;

    /// <summary>The camera to draw through this frame; null when the scene has a camera, is loading or shows nothing.</summary>
    public Camera? Resolve(Engine engine)
    {
        if (Camera.AllIn(engine).Count > 0 && !engine.Scenes.IsLoading) _sceneWithCamera = engine.Scenes.ActiveScene;
        if (Camera.AllIn(engine).Count > 0 || engine.Scenes.IsLoading || _sceneWithCamera == engine.Scenes.ActiveScene
            || !TryGetBounds(engine, out var bounds))
        {
            _cameraMissingSince = float.NaN;
            return null;
        }
        var now = engine.Time.UnscaledTime;
        if (float.IsNaN(_cameraMissingSince)) _cameraMissingSince = now;
        if (now - _cameraMissingSince < GraceSeconds) return null;
        var scene = engine.Scenes.ActiveScene;
        if (_warnedScene != scene)
        {
            _warnedScene = scene;
            Log.Warning($"Scene '{scene}' has no active camera; it is shown through a fallback camera.");
        }
        if (_object is not { IsAlive: true } || _scene != scene)
        {
            _object = new SceneObject(engine, "Fallback camera");
            // Disabled, so it stays out of the scene's own camera list; the backend draws through it directly.
            _camera = _object.AddComponent<Camera>();
            _camera.Enabled = false;
            _scene = scene;
            Frame(_camera, bounds);
        }
        return _camera;
    }

    /// <summary>Looks at the centre of <paramref name="bounds"/> from above and to the south-west, far enough to see it all.</summary>
    internal static void Frame(Camera camera, Bounds bounds)
    {
        var radius = MathF.Max(bounds.Extents.Length(), 1f);
        var direction = Vector3.Normalize(new Vector3(-0.6f, 0.7f, -0.6f));
        var distance = radius / MathF.Sin(camera.FieldOfView * 0.5f * Angles.Deg2Rad);
        camera.FarClipPlane = MathF.Max(camera.FarClipPlane, distance + radius * 2f);
        camera.Transform.Position = bounds.Center + direction * distance;
        camera.Transform.LookAt(bounds.Center);
    }

    private static bool TryGetBounds(Engine engine, out Bounds bounds)
    {
        Bounds? all = null;
        foreach (var terrain in Landscape.Terrain.ActiveTerrainsIn(engine))
        {
            if (terrain.Heightfield is not { } h) continue;
            var b = Bounds.FromMinMax(new Vector3(h.Origin.X, h.MinHeight, h.Origin.Z), new Vector3(h.Origin.X + h.Size.X, h.MaxHeight, h.Origin.Z + h.Size.Y));
            all = all?.Encapsulate(b) ?? b;
        }
        foreach (var renderer in MeshRenderer.AllIn(engine))
        {
            var b = renderer.WorldBounds;
            all = all?.Encapsulate(b) ?? b;
        }
        bounds = all ?? default;
        return all != null;
    }
}
