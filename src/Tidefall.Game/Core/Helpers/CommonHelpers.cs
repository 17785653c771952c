using System.Globalization;

namespace Tidefall.Game.Core.Helpers;

/// <summary>Time-span texts.</summary>
public static class CommonHelpers
{
    public static string FormatDuration(float seconds) => FormatTimeSpan(TimeSpan.FromSeconds(seconds));

    /// <summary>"h: 1 m: 2 s: 5" for 3725 s; each part is the span's component (hours 0-23).</summary>
    public static string FormatTimeSpan(TimeSpan span) =>
        string.Create(CultureInfo.InvariantCulture, $"h: {span.Hours} m: {span.Minutes} s: {span.Seconds}");
}
