using Tidefall.Host.Mathematics;

namespace Tidefall.Host.Rendering.Scenery;

/// <summary>A camera's own linear fog, drawn instead of the scene's <see cref="Fog"/> for that camera alone.</summary>
public interface ICameraFog
{
    /// <summary>False draws the camera without fog, whatever the scene has.</summary>
    bool FogEnabled { get; }

    float FogStartDistance { get; }

    float FogEndDistance { get; }

    Color FogColor { get; }
}
