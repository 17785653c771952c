/*
 * Draws 5000 seeded values through GameUtilitiesManager and checks that they reach both ends of
 * the range and leave no gap.
 */
using Tidefall.Game.Core;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Testing;

namespace Tidefall.Game.Tests.Core.Startup;

public sealed class GameUtilitiesManagerTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Create();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Random_offset_covers_4_to_101_inclusive()
    {
        GameRandom.Seed(3);
        var seen = new HashSet<int>();
        for (var i = 0; i < 5000; i++)
        {
            GameUtilitiesManager.GenerateRandomInt();
            seen.Add(GameUtilitiesManager.RandomInt);
        }
        Assert.Equal(4, seen.Min());
        Assert.Equal(101, seen.Max());
        // From 4 to 101 there are 101 - 4 + 1 = 98 integers, so 98 distinct values means none is
        // missing.
        Assert.Equal(98, seen.Count);
    }
}
