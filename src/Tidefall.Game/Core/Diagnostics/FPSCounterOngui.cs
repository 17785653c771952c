using System.Globalization;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Core.Diagnostics;

/// <summary>
/// A smoothed frame-time counter. It only counts: the overlay draws <see cref="Text"/> at the top left, white, in
/// a label as wide as the screen and <see cref="LabelHeight"/> high.
/// </summary>
public sealed class FPSCounterOngui : Component, IFrameUpdate
{
    private const float Smoothing = 0.1f;

    /// <summary>Smoothed unscaled frame time in seconds.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>For example "20.0 ms (50 fps)".</summary>
    public string Text => string.Format(CultureInfo.InvariantCulture, "{0:0.0} ms ({1:0.} fps)",
        DeltaTime * 1000f, DeltaTime > 0f ? 1f / DeltaTime : 0f);

    /// <summary>Label height and font size for a screen of that height.</summary>
    public static int LabelHeight(int screenHeight) => screenHeight * 2 / 100;

    public void OnFrame() => DeltaTime += (Engine.Time.UnscaledDeltaTime - DeltaTime) * Smoothing;
}
