using Tidefall.Host.Mathematics;
using Tidefall.Host.Rendering.Scenery;

namespace Tidefall.Game.Player.Cameras;

/// <summary>A camera's own fog, drawn instead of the scene's while it is on; off it draws the scene's fog.</summary>
public sealed class CameraGlobalFog : ICameraFog
{
    public bool Enabled { get; set; }

    public float FogStartDistance { get; set; }

    public float FogEndDistance { get; set; } = 20f;

    public Color FogColor { get; set; } = new(0.1f, 0.3f, 0.4f);

    bool ICameraFog.FogEnabled => true;
}
