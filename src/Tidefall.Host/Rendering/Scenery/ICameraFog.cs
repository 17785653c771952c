using Tidefall.Host.Mathematics;

namespace Tidefall.Host.Rendering.Scenery;

/// <summary>A camera's own linear fog, drawn instead of the scene's <see cref="Fog"/> for that camera alone.</summary>
public interface ICameraFog
{
    /// <summary>False draws the camera without fog, whatever the scene has.</summary>
    bool FogEnabled { get; }

    /// <summary>Where the fog begins, in metres.</summary>
    float FogStartDistance { get; }

    /// <summary>Where the fog covers everything, in metres.</summary>
    float FogEndDistance { get; }

    /// <summary>The fog colour.</summary>
    Color FogColor { get; }
}
