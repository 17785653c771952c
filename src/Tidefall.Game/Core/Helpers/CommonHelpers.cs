using System.Globalization;
using Tidefall.Host.Localization;
using Tidefall.Host.Rendering.Materials;
using Tidefall.Host.Rendering.Meshes;

namespace Tidefall.Game.Core.Helpers;

/// <summary>Time-span texts and material lookups.</summary>
public static class CommonHelpers
{
    public static string FormatDuration(float seconds) => FormatTimeSpan(TimeSpan.FromSeconds(seconds));

    /// <summary>The key of the span's pattern in the current language ("h: {0} m: {1} s: {2}" in English).</summary>
    public const string TimeSpanTextKey = "ui-time_span";

    private const string EnglishTimeSpan = "h: {0} m: {1} s: {2}";

    /// <summary>"h: 1 m: 2 s: 5" for 3725 s in English; each part is the span's component (hours 0-23).</summary>
    public static string FormatTimeSpan(TimeSpan span)
    {
        var pattern = Localization.Exists(TimeSpanTextKey) ? Localization.Get(TimeSpanTextKey) : EnglishTimeSpan;
        return string.Format(CultureInfo.InvariantCulture, pattern, span.Hours, span.Minutes, span.Seconds);
    }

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
