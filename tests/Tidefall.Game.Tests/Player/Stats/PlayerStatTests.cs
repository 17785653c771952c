/*
 * Checks how a stat clamps its value, derives a state from it and reports changes of that state,
 * using hunger from the shared fixture data and, for a missing entry, an empty JSON object. The
 * tests call UpdateState after assigning Value, while Add is expected to refresh the state by
 * itself.
 */
using Tidefall.Game.Core.Json;
using Tidefall.Game.Player.Stats;

namespace Tidefall.Game.Tests.Player.Stats;

public sealed class PlayerStatTests
{
    // Hunger: min 0, low 20, max 100, default 80.
    private static PlayerStat Hunger() => new("Hunger", StatsFixture.MainStats());

    /// <summary>
    /// The low bound is inclusive: 20 is Low and 20.01 is Normal. Input outside the bounds is
    /// clamped before the state is taken, so -5 becomes 0 and gives Zero.
    /// </summary>
    [Theory]
    [InlineData(20f, 20f, PlayerStatState.Low)]
    [InlineData(20.01f, 20.01f, PlayerStatState.Normal)]
    [InlineData(0f, 0f, PlayerStatState.Zero)]
    [InlineData(-5f, 0f, PlayerStatState.Zero)]
    [InlineData(130f, 100f, PlayerStatState.Normal)]
    [InlineData(0.5f, 0.5f, PlayerStatState.Low)]
    public void A_value_is_clamped_into_its_bounds_and_sets_the_state(float value, float expected, PlayerStatState state)
    {
        var stat = Hunger();
        stat.Value = value;
        stat.UpdateState();
        Assert.Equal(expected, stat.Value);
        Assert.Equal(state, stat.State);
    }

    [Fact]
    public void The_state_is_raised_only_when_it_changes_and_not_a_number_changes_nothing()
    {
        var stat = Hunger();
        var raised = new List<PlayerStatState>();
        stat.OnStateChanged += raised.Add;

        // From 80 the values run 70, 15, 14, 0 (14 - 20, clamped) and 0, so the state changes
        // twice, at 15 and at the first 0.
        stat.Add(-10);
        stat.Add(-55);
        stat.Add(-1);
        stat.Add(-20);
        stat.Add(-5);
        Assert.Equal([PlayerStatState.Low, PlayerStatState.Zero], raised);

        stat.Value = float.NaN;
        stat.UpdateState();
        Assert.Equal(PlayerStatState.Zero, stat.State);
        Assert.Equal(2, raised.Count);
    }

    [Fact]
    public void A_new_stat_starts_at_its_default_and_a_missing_one_stays_at_zero()
    {
        var stat = Hunger();
        Assert.Equal(80, stat.Value);
        Assert.Equal(PlayerStatState.Normal, stat.State);
        Assert.Equal("stat-hunger", stat.LocalizedName);

        // With no entry to read, the bounds are 0 as well, and a value of 0 gives Zero.
        var missing = new PlayerStat("Hunger", JsonNode.Parse("{}"));
        Assert.Equal(0, missing.Value);
        Assert.Equal(0, missing.MaxValue);
        Assert.Equal(PlayerStatState.Zero, missing.State);
    }
}
