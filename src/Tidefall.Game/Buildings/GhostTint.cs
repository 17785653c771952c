using Tidefall.Host.Mathematics;
using Tidefall.Host.Rendering.Meshes;

namespace Tidefall.Game.Buildings;

/// <summary>Tints a ghost through its renderers' own material instances, so the shared materials of real objects stay as they are.</summary>
public static class GhostTint
{
    public static void Apply(IReadOnlyList<MeshRenderer> renderers, Color color, bool keepAlpha)
    {
        foreach (var renderer in renderers)
        {
            if (renderer is not { IsAlive: true }) continue;
            foreach (var material in renderer.Materials) material.Color = keepAlpha ? color with { A = material.Color.A } : color;
        }
    }
}
