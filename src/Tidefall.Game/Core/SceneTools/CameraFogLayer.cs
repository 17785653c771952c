using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;
using Tidefall.Host.Rendering;

namespace Tidefall.Game.Core.SceneTools;

/// <summary>
/// Gives one camera its own fog: the scene's fog is saved and replaced just before that camera renders and put
/// back just after. An enabled layer switches fog on for its camera, a disabled one switches it off. The renderer
/// draws the camera on its object with this fog instead of the scene's, which it leaves untouched.
/// </summary>
public sealed class CameraFogLayer : Component, ICameraFog
{
    private Camera? _camera;
    private bool _savedEnabled;
    private float _savedStart;
    private float _savedEnd;
    private Color _savedColor;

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

    /// <summary>Called by the renderer just before this object's camera renders.</summary>
    public void BeforeCameraRender(ISceneFog fog)
    {
        _savedEnabled = fog.Enabled;
        _savedStart = fog.StartDistance;
        _savedEnd = fog.EndDistance;
        _savedColor = fog.Color;
        fog.Enabled = Enabled;
        fog.StartDistance = FogStartDistance;
        fog.EndDistance = FogEndDistance;
        fog.Color = FogColor;
    }

    /// <summary>Called by the renderer just after this object's camera has rendered.</summary>
    public void AfterCameraRender(ISceneFog fog)
    {
        fog.Enabled = _savedEnabled;
        fog.StartDistance = _savedStart;
        fog.EndDistance = _savedEnd;
        fog.Color = _savedColor;
    }
}
