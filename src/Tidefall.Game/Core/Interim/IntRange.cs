namespace Tidefall.Game.Core;

// Interim: the kernel helpers bring the full range type; this is only what the data records need.

/// <summary>A min and max pair of ints, read from {"min", "max"}.</summary>
public sealed class IntRange(int min, int max)
{
    public int Min { get; set; } = min;

    public int Max { get; set; } = max;
}
