using Tidefall.Host.Mathematics;

namespace Tidefall.Game.Core.Helpers;

/// <summary>A float range read from {"min", "max"}; a random draw includes both ends.</summary>
public sealed class FloatRange
{
    public FloatRange()
    {
    }

    public FloatRange(float min, float max)
    {
        Min = min;
        Max = max;
    }

    public float Min { get; set; }

    public float Max { get; set; }

    public float GetRandom() => GameRandom.Range(Min, Max);
}
