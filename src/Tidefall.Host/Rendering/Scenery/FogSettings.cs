using Tidefall.Host.Mathematics;
using Tidefall.Host.Rendering.Cameras;

namespace Tidefall.Host.Rendering.Scenery;

/// <summary>The fog one camera draws with: its own when it has one, else the scene's active <see cref="Fog"/>.</summary>
public readonly record struct FogSettings(bool Enabled, FogMode Mode, float Start, float End, float Density, Color Color)
{
    private static readonly Color NoFogColor = Color.Gray;

    /// <summary>The fog <paramref name="camera"/> draws with.</summary>
    public static FogSettings ForCamera(Camera camera)
    {
        if (camera.FogOverride is { } own)
            return new FogSettings(own.FogEnabled, FogMode.Linear, own.FogStartDistance, own.FogEndDistance, 0f, own.FogColor);
        var active = Fog.ActiveIn(camera.Engine);
        return active is { Enabled: true } fog
            ? new FogSettings(true, fog.Mode, fog.Start, fog.End, fog.Density, fog.CurrentColor)
            : new FogSettings(false, FogMode.Linear, 0f, 0f, 0f, active?.CurrentColor ?? NoFogColor);
    }
}
