using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Core.SceneTools;

/// <summary>
/// Gives one camera its own fog: the scene's fog is saved and replaced just before that camera renders and put
/// back just after. An enabled layer switches fog on for its camera, a disabled one switches it off.
/// </summary>
public sealed class CameraFogLayer : Component
{
    private bool _savedEnabled;
    private float _savedStart;
    private float _savedEnd;
    private Color _savedColor;

    public Color FogColor { get; set; } = Color.White;

    public float FogStartDistance { get; set; }

    public float FogEndDistance { get; set; }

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
