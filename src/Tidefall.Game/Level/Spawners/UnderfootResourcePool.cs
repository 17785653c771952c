using Tidefall.Game.Items.Templates;

namespace Tidefall.Game.Level.Spawners;

/// <summary>The units of one underfoot pickup that may still be placed, refilled over time; a full pool gathers no time.</summary>
public sealed class UnderfootResourcePool(ItemBase item, int poolSize, int capAtOnce, float secondsPerUnit)
{
    public ItemBase Item { get; } = item;

    public int PoolSize { get; } = poolSize;

    public int Available { get; set; } = poolSize;

    /// <summary>The most items of the kind that may lie placed at the same time.</summary>
    public int CapAtOnce { get; } = capAtOnce;

    public float SecondsPerUnit { get; } = secondsPerUnit;

    public float AccumulatedSeconds { get; set; }

    public void Regenerate(float seconds)
    {
        if (Available == PoolSize) return;
        AccumulatedSeconds += seconds;
        var units = AccumulatedSeconds / SecondsPerUnit;
        if (units < 1) return;
        var missing = PoolSize - Available;
        if (units >= missing)
        {
            AccumulatedSeconds -= SecondsPerUnit * missing;
            Available = PoolSize;
            return;
        }
        var n = (int)MathF.Floor(units);
        Available += n;
        AccumulatedSeconds -= SecondsPerUnit * n;
    }
}
