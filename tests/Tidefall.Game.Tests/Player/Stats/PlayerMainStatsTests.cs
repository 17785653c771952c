/*
 * Checks the player's main stats: oxygen, health, hunger, thirst and energy, how time, damage and
 * food change them, and when death is raised. Each test works on the stats of a StatsFixture,
 * which advances time through Run and counts deaths. Water state reaches the stats only through
 * the event bus, so the water tests publish a message before they let time pass. Several tests set
 * values by hand first to reach a limit quickly.
 */
using Tidefall.Game.Core.Events;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.Player.Saving;
using Tidefall.Game.Player.Stats;
using Tidefall.Game.World.Water;
using Tidefall.Host.Testing;

namespace Tidefall.Game.Tests.Player.Stats;

public sealed class PlayerMainStatsTests : IDisposable
{
    // The host first: it gives the test a log of its own, which the data fixture then records.
    private readonly HeadlessHost _host = HeadlessHost.Create();
    private readonly DataFixture _data = new();
    private readonly StatsFixture _bed = new();

    private PlayerMainStats Stats => _bed.Stats;

    public void Dispose()
    {
        _host.Dispose();
        _data.Dispose();
    }

    private static void PublishWaterState(PlayerInWaterState state) =>
        EventBusController.GetInstance().Publish(new EventBusMessage(Topic.PlayerWaterStateUpdate,
            EventBusNames.PlayerWaterStateUpdate.PlayerWaterStateUpdateName, state));

    [Fact]
    public void Under_water_oxygen_lasts_25_seconds_then_health_goes_at_4_60ths_of_its_maximum_a_second()
    {
        PublishWaterState(PlayerInWaterState.UnderWater);
        // Oxygen falls by 4 a second, so about 0.4 of the 100 is left after 24.9 seconds and
        // health is still untouched.
        _bed.Run(24.9f);
        Assert.True(Stats.O2Level.Value > 0);
        Assert.Equal(100, Stats.Health.Value);
        _bed.Run(0.1f);
        Assert.Equal(0, Stats.O2Level.Value);

        // Taken after oxygen has run out, so the difference covers just the next 6 seconds: 6 *
        // 100 * 4 / 60 = 40 points.
        var before = Stats.Health.Value;
        _bed.Run(6);
        Assert.Equal(6 * 100 * 4f / 60, before - Stats.Health.Value, 2);
        Assert.Equal(0, _bed.Deaths);

        // About 40 seconds under water are fatal.
        _bed.Run(9);
        Assert.True(Stats.IsDead);
        Assert.Equal(1, _bed.Deaths);
    }

    [Fact]
    public void Above_water_oxygen_climbs_8_a_second_and_is_set_to_exactly_100()
    {
        PublishWaterState(PlayerInWaterState.UnderWater);
        // 10 seconds at 4 a second leave 60. Swimming does not count as under water, so oxygen
        // then climbs: 2.5 seconds at 8 give 80, and 3 more would give 104 but stop at 100.
        _bed.Run(10);
        Assert.Equal(60, Stats.O2Level.Value, 3);

        PublishWaterState(PlayerInWaterState.Swimming);
        Assert.False(Stats.IsUnderWater);
        Stats.Tick(2.5f);
        Assert.Equal(80, Stats.O2Level.Value, 3);
        Stats.Tick(3f);
        Assert.Equal(100, Stats.O2Level.Value);
        Stats.O2Level.Value = 100.5f;
        Stats.Tick(0.1f);
        Assert.Equal(100, Stats.O2Level.Value);
    }

    [Theory]
    [InlineData(true, false, 2.5f)]
    [InlineData(false, true, 2f)]
    [InlineData(true, true, 4.5f)]
    public void Exhausted_hunger_and_thirst_each_cost_a_share_of_health_a_minute_and_add_up(bool starving, bool thirsty, float percentPerMinute)
    {
        if (starving) Stats.Hunger.Value = 0;
        if (thirsty) Stats.Thirst.Value = 0;
        _bed.Run(60, 1);
        // Health starts at 100, so a percentage of the maximum equals the same number of points.
        // With both exhausted the rates are added, 2.5 + 2 = 4.5, and the larger one does not
        // replace the other.
        Assert.Equal(100 - percentPerMinute, Stats.Health.Value, 3);
    }

    [Fact]
    public void The_tick_drains_energy_hunger_and_thirst_by_their_speeds()
    {
        _bed.Run(60, 1);
        // In 60 seconds energy loses 1.5, hunger 3 and thirst 4.2. No stat is exhausted here, so
        // the speeds are seen on their own.
        Assert.Equal(90 - 60 * 0.025f, Stats.Energy.Value, 3);
        Assert.Equal(80 - 60 * 0.05f, Stats.Hunger.Value, 3);
        Assert.Equal(80 - 60 * 0.07f, Stats.Thirst.Value, 3);
    }

    [Fact]
    public void Death_is_raised_once_and_damage_to_the_dead_is_refused_until_revived()
    {
        Assert.True(Stats.TakeDamage(30));
        Assert.Equal(70, Stats.Health.Value);
        Assert.True(Stats.TakeDamage(500));
        Assert.Equal(0, Stats.Health.Value);
        Assert.True(Stats.IsDead);

        // A refused hit returns false, and neither it nor a later tick raises death again.
        Assert.False(Stats.TakeDamage(10));
        Stats.Tick(1);
        Assert.Equal(1, _bed.Deaths);

        // Energy and hunger are set low to show the difference: reviving fills hunger to 100 but
        // leaves energy at 12.
        Stats.Energy.Value = 12;
        Stats.Hunger.Value = 3;
        Stats.Revive();
        Assert.False(Stats.IsDead);
        Assert.Equal([100f, 100f, 100f, 100f, 12f],
            [Stats.Health.Value, Stats.Hunger.Value, Stats.Thirst.Value, Stats.O2Level.Value, Stats.Energy.Value]);
        Assert.True(Stats.TakeDamage(100));
        // Reviving also arms the death event again, so a second death is counted.
        Assert.Equal(2, _bed.Deaths);
    }

    [Fact]
    public void Negative_damage_heals_up_to_the_maximum()
    {
        Stats.TakeDamage(40);
        Stats.TakeDamage(-100);
        Assert.Equal(100, Stats.Health.Value);
    }

    [Fact]
    public void Food_adds_hunger_thirst_health_and_energy_in_that_order_and_never_kills_by_itself()
    {
        // Brings the stats to health 5, energy 10, hunger 10 and thirst 95. The handlers are
        // attached only afterwards, so these changes do not enter the recorded order.
        Stats.Health.Add(-95);
        Stats.Energy.Add(-80);
        Stats.Hunger.Add(-70);
        Stats.Thirst.Add(15);
        var order = new List<string>();
        foreach (var stat in new[] { Stats.Health, Stats.Hunger, Stats.Thirst, Stats.Energy }) stat.OnStateChanged += _ => order.Add(stat.Name);

        Stats.ApplyFood(Food("""{"hunger": 30, "thirst": 30, "health": -10, "energy": 20, "comfort": 50}"""));

        // The event reports a change of state, not of value: thirst rises from 95 to 100 without
        // changing state and is therefore missing from the list.
        Assert.Equal(["Hunger", "Health", "Energy"], order);
        Assert.Equal([40f, 100f, 0f, 30f], [Stats.Hunger.Value, Stats.Thirst.Value, Stats.Health.Value, Stats.Energy.Value]);
        // The food takes health from 5 to 0, but death is only noticed by the next tick.
        Assert.False(Stats.IsDead);
        Stats.Tick(0.1f);
        Assert.True(Stats.IsDead);
    }

    [Fact]
    public void A_loaded_record_sets_four_values_and_the_dead_flag_and_no_record_keeps_the_defaults()
    {
        // Thirst of 150 is cut to 100. The dead flag is taken from the record even though health
        // is 50, and loading it raises no death event.
        Stats.Load(new PlayerStatsSaveModel { Health = 50, Hunger = 10, Thirst = 150, Energy = 0, IsDead = true });
        Assert.Equal([50f, 10f, 100f, 0f], [Stats.Health.Value, Stats.Hunger.Value, Stats.Thirst.Value, Stats.Energy.Value]);
        Assert.Equal(PlayerStatState.Low, Stats.Hunger.State);
        Assert.True(Stats.IsDead);
        Assert.Equal(0, _bed.Deaths);

        var fresh = new StatsFixture().Stats;
        fresh.Load(null);
        Assert.Equal([100f, 80f, 80f, 90f], [fresh.Health.Value, fresh.Hunger.Value, fresh.Thirst.Value, fresh.Energy.Value]);
        Assert.False(fresh.IsDead);
    }

    [Fact]
    public void Disposed_stats_no_longer_follow_the_water_state()
    {
        // Disposing ends the bus subscription, so the message published next must leave the stats
        // unchanged.
        Stats.Dispose();
        PublishWaterState(PlayerInWaterState.UnderWater);
        Assert.False(Stats.IsUnderWater);
    }

    private static ItemBase Food(string effects)
    {
        // Items resolve what they leave behind through the catalogue: an empty one knows no item.
        _ = DataFixture.OpenEmpty();
        var node = JsonNode.Parse($$"""{"names": ["test_food"], "consume_effects_properties": {{effects}}}""");
        var item = new ItemBase(node);
        item.ParseProperties(node);
        return item;
    }
}
