using System.Globalization;
using Tidefall.Host.Rendering.Materials;
using Tidefall.Host.Rendering.Meshes;

namespace Tidefall.Game.Core.Helpers;

/// <summary>Time-span texts and material lookups.</summary>
public static class CommonHelpers
{
    public static string FormatDuration(float seconds) => FormatTimeSpan(TimeSpan.FromSeconds(seconds));

    /// <summary>"h: 1 m: 2 s: 5" for 3725 s; each part is the span's component (hours 0-23).</summary>
    public static string FormatTimeSpan(TimeSpan span) =>
        string.Create(CultureInfo.InvariantCulture, $"h: {span.Hours} m: {span.Minutes} s: {span.Seconds}");

    /// <summary>The renderer's own copy of the material called <paramref name="name"/>, or null.</summary>
    public static Material? FindInstanceMaterial(MeshRenderer renderer, string name)
    {
        var instanceName = name + Material.InstanceSuffix;
        foreach (var material in renderer.Materials)
        {
            if (material.Name == instanceName) return material;
        }
        return null;
    }
}
