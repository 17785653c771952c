using Tidefall.Host.Mathematics;

namespace Tidefall.Game.Core.Helpers;

/// <summary>An int range read from {"min", "max"}; a random draw includes both ends.</summary>
public sealed class IntRange
{
    public IntRange()
    {
    }

    public IntRange(int min, int max)
    {
        Min = min;
        Max = max;
    }

    public int Min { get; set; }

    public int Max { get; set; }

    public int GetRandom() => GameRandom.Range(Min, Max + 1);
}
