namespace Tidefall.Game.Core;

// Interim: the kernel helpers bring the full range type; this is only what the data records need.

/// <summary>A min and max pair of floats, read from {"min", "max"}.</summary>
public sealed class FloatRange(float min, float max)
{
    public float Min { get; set; } = min;

    public float Max { get; set; } = max;
}
