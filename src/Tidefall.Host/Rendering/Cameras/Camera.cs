using System.Numerics;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;
using Tidefall.Host.Rendering.Scenery;

namespace Tidefall.Host.Rendering.Cameras;

/// <summary>
/// A view of the scene: a perspective projection from the object's pose, drawn into a viewport rectangle of the
/// screen or into a <see cref="TargetTexture"/>. Cameras draw in ascending <see cref="Depth"/>.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>The tag of the camera <see cref="Main"/> prefers.</summary>
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView = 60f;

    /// <summary>Nearest distance drawn, in metres.</summary>
    public float NearClipPlane = 0.3f;

    /// <summary>Farthest distance drawn, in metres.</summary>
    public float FarClipPlane = 1000f;

    /// <summary>Props and terrain trees farther than this are not drawn (the terrain itself goes to the far plane).</summary>
    public float DetailDistance = 400f;

    /// <summary>What the viewport is cleared to before drawing.</summary>
    public CameraClearFlags ClearFlags = CameraClearFlags.Skybox;

    /// <summary>The clear colour without a sky.</summary>
    public Color BackgroundColor = new(0.19f, 0.3f, 0.47f);

    /// <summary>Drawing order among cameras: lower first.</summary>
    public float Depth;

    /// <summary>Bit per layer; objects on layers outside the mask are not drawn.</summary>
    public int CullingMask = -1;

    /// <summary>Viewport as fractions of the screen: x, y (from the bottom left), width, height.</summary>
    public Vector4 Rect = new(0, 0, 1, 1);

    /// <summary>Draws into this image instead of the screen.</summary>
    public RenderTarget? TargetTexture;

    /// <summary>This camera's own fog, drawn instead of the scene's; null for the scene's.</summary>
    public ICameraFog? FogOverride;

    /// <summary>Enabled cameras, in the order they were enabled.</summary>
    public static IReadOnlyList<Camera> All => AllIn(Engine.Current);

    /// <summary>The enabled ones of <paramref name="engine"/>, in the order they were enabled.</summary>
    public static IReadOnlyList<Camera> AllIn(Engine engine) => engine.Enabled.Of<Camera>();

    /// <summary>The first enabled camera tagged "MainCamera", else the first enabled camera.</summary>
    public static Camera? Main => MainIn(Engine.Current);

    /// <summary>The main camera of <paramref name="engine"/>, as <see cref="Main"/>.</summary>
    public static Camera? MainIn(Engine engine)
    {
        var cameras = AllIn(engine);
        foreach (var camera in cameras)
        {
            if (camera.SceneObject.Tag == MainCameraTag) return camera;
        }
        return cameras.Count > 0 ? cameras[0] : null;
    }

    /// <summary>Whether the camera draws objects on <paramref name="layer"/>.</summary>
    public bool DrawsLayer(int layer) => (CullingMask & (1 << layer)) != 0;

    /// <summary>The viewport in pixels (x, y from the bottom left, width, height) for a target of <paramref name="size"/>.</summary>
    public Vector4 PixelRect(Vector2 size)
    {
        if (TargetTexture != null) size = new Vector2(TargetTexture.Width, TargetTexture.Height);
        var x0 = Math.Clamp(Rect.X, 0f, 1f);
        var y0 = Math.Clamp(Rect.Y, 0f, 1f);
        var x1 = Math.Clamp(Rect.X + Rect.Z, 0f, 1f);
        var y1 = Math.Clamp(Rect.Y + Rect.W, 0f, 1f);
        return new Vector4(MathF.Round(x0 * size.X), MathF.Round(y0 * size.Y), MathF.Round((x1 - x0) * size.X), MathF.Round((y1 - y0) * size.Y));
    }

    /// <summary>Width over height of a pixel viewport; 1 when it has no height.</summary>
    public static float AspectOf(Vector4 pixelRect) => pixelRect.W > 0 ? pixelRect.Z / pixelRect.W : 1f;

    /// <summary>The view volume for a viewport of <paramref name="aspect"/> width over height.</summary>
    public Frustum GetFrustum(float aspect) =>
        Frustum.FromView(Transform.Position, Transform.Rotation, FieldOfView, aspect, NearClipPlane, FarClipPlane);

    /// <summary>
    /// The world direction through a screen point (pixels from the top left of a screen of <paramref name="screenSize"/>);
    /// rays start at the camera's position.
    /// </summary>
    public Vector3 ScreenPointToDirection(Vector2 screenPoint, Vector2 screenSize)
    {
        var r = PixelRect(screenSize);
        var fromBottom = screenSize.Y - screenPoint.Y;
        var nx = r.Z > 0 ? (screenPoint.X - r.X) / r.Z * 2f - 1f : 0f;
        var ny = r.W > 0 ? (fromBottom - r.Y) / r.W * 2f - 1f : 0f;
        var tanY = MathF.Tan(FieldOfView * 0.5f * Angles.Deg2Rad);
        var local = new Vector3(nx * tanY * AspectOf(r), ny * tanY, 1f);
        return Vector3.Normalize(Transform.TransformDirection(local));
    }

    /// <summary>Screen pixels (from the top left) and the distance along the view axis; Z is negative behind the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world, Vector2 screenSize)
    {
        var r = PixelRect(screenSize);
        var local = Transform.InverseTransformDirection(world - Transform.Position);
        var tanY = MathF.Tan(FieldOfView * 0.5f * Angles.Deg2Rad);
        var z = local.Z;
        var safe = MathF.Abs(z) < 1e-6f ? 1e-6f : z;
        var nx = local.X / (safe * tanY * AspectOf(r));
        var ny = local.Y / (safe * tanY);
        var x = r.X + (nx + 1f) * 0.5f * r.Z;
        var yFromBottom = r.Y + (ny + 1f) * 0.5f * r.W;
        return new Vector3(x, screenSize.Y - yFromBottom, z);
    }

    /// <inheritdoc/>
    protected internal override void OnEnabled() => Engine.Enabled.Add(this);

    /// <inheritdoc/>
    protected internal override void OnDisabled() => Engine.Enabled.Remove(this);

    /// <summary>
    /// Fills <paramref name="cameras"/> with the enabled cameras of <paramref name="engine"/> in drawing order: ascending depth, equal depths in the
    /// order they were enabled. An insertion sort, as it is stable and the list is short and reused every frame.
    /// </summary>
    public static void InDrawOrder(Engine engine, List<Camera> cameras)
    {
        cameras.Clear();
        foreach (var camera in AllIn(engine))
        {
            var i = cameras.Count;
            while (i > 0 && cameras[i - 1].Depth > camera.Depth) i--;
            cameras.Insert(i, camera);
        }
    }
}
