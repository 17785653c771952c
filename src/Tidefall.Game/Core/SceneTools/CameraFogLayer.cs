using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;
using Tidefall.Host.Rendering.Cameras;
using Tidefall.Host.Rendering.Scenery;

namespace Tidefall.Game.Core.SceneTools;

/// <summary>
/// Gives one camera its own linear fog: an enabled layer switches fog on for its camera, a disabled one switches
/// it off. The renderer draws the camera on its object with this fog instead of the scene's, which it leaves
/// untouched, so no save and restore around the camera's render is needed.
/// </summary>
public sealed class CameraFogLayer : Component, ICameraFog
{
    private Camera? _camera;

    public Color FogColor { get; set; } = Color.White;

    public float FogStartDistance { get; set; }

    public float FogEndDistance { get; set; }

    bool ICameraFog.FogEnabled => Enabled;

    protected override void OnCreated()
    {
        _camera = GetComponent<Camera>();
        if (_camera != null) _camera.FogOverride = this;
    }

    protected override void OnDestroyed()
    {
        if (_camera != null && ReferenceEquals(_camera.FogOverride, this)) _camera.FogOverride = null;
        _camera = null;
    }
}
