namespace Tidefall.Game.Core.Helpers;

/// <summary>Range tests.</summary>
public static class RangeHelpers
{
    /// <summary>Exclusive: min &lt; v &lt; max; else min &lt;= v &lt;= max.</summary>
    public static bool IsInRange(float v, float min, float max, bool exclusive) => MathUtils.IsInRange(v, min, max, exclusive);
}
