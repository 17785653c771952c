/*
 * Checks how a resource pool of size 3 turns elapsed time into units at 60 seconds each, carries
 * the remainder over and stops when full.
 */
using Tidefall.Game.Items.Templates;
using Tidefall.Game.Level.Spawners;

namespace Tidefall.Game.Tests.Level.Spawners;

public sealed class UnderfootResourcePoolTests
{
    /// <summary>
    /// First row: 70 + 60 = 130 seconds give two units and leave 10, so 1 becomes 3. In the third,
    /// 59 seconds are kept but yield nothing; in the last, a full pool ignores the time.
    /// </summary>
    [Theory]
    [InlineData(1, 70f, 60f, 3, 10f)]
    [InlineData(0, 0f, 130f, 2, 10f)]
    [InlineData(2, 0f, 59f, 2, 59f)]
    [InlineData(3, 0f, 500f, 3, 0f)]
    public void Regeneration_adds_whole_units_keeps_the_rest_and_stops_at_the_pool_size(int available, float accumulated, float seconds, int expectedAvailable, float expectedAccumulated)
    {
        var pool = new UnderfootResourcePool(ItemBase.NullItem, 3, 1, 60) { Available = available, AccumulatedSeconds = accumulated };
        pool.Regenerate(seconds);
        Assert.Equal(expectedAvailable, pool.Available);
        Assert.Equal(expectedAccumulated, pool.AccumulatedSeconds, 3);
    }

    [Fact]
    public void A_full_pool_gathers_no_time_and_starts_from_its_leftover_once_below_full()
    {
        var pool = new UnderfootResourcePool(ItemBase.NullItem, 3, 1, 60) { Available = 2, AccumulatedSeconds = 0 };
        pool.Regenerate(70);
        Assert.Equal((3, 10f), (pool.Available, pool.AccumulatedSeconds));
        pool.Regenerate(1000);
        Assert.Equal(10f, pool.AccumulatedSeconds);
        pool.Available = 2;
        // The 10 seconds left from before the pool was full join these 50 and make exactly one
        // unit, leaving 0.
        pool.Regenerate(50);
        Assert.Equal((3, 0f), (pool.Available, pool.AccumulatedSeconds));
    }
}
