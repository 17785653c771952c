/*
 * Checks the controller that ties the main stats, damage protection and loot allowance together:
 * damage taken, what a tick does for a living and a dead player, and what a load grants for the
 * time spent offline. The controller is built over the stats of a StatsFixture once the clock is
 * frozen at Now, so offline spans come out exact. Dispose releases the clock, then the host, then
 * the data.
 */
using Tidefall.Game.Player.Saving;
using Tidefall.Game.Player.Stats;
using Tidefall.Host.Testing;
using Tidefall.Host.Timing;

namespace Tidefall.Game.Tests.Player.Stats;

public sealed class PlayerStatsControllerTests : IDisposable
{
    private static readonly DateTime Now = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    // The host first: it gives the test a log of its own, which the data fixture then records.
    private readonly HeadlessHost _host = HeadlessHost.Create();
    private readonly DataFixture _data = new();
    private readonly StatsFixture _bed = new();
    private readonly PlayerStatsController _controller;

    public PlayerStatsControllerTests()
    {
        GameClock.Freeze(Now);
        _controller = new PlayerStatsController(_bed.Stats);
    }

    public void Dispose()
    {
        GameClock.Reset();
        _host.Dispose();
        _data.Dispose();
    }

    [Theory]
    [InlineData(0f, 40f)]
    [InlineData(1f, 20f)]
    public void Protection_lowers_the_damage_taken(float protection, float taken)
    {
        // Health starts at 100. Protection 1 halves the 40 points to 20, while 0 lets them through
        // whole.
        _controller.DamageProtection.Protection = protection;
        _controller.TakeDamage(40);
        Assert.Equal(100 - taken, _controller.MainStats.Health.Value);
    }

    [Fact]
    public void A_dead_player_neither_drains_nor_regenerates_loot()
    {
        // Empties the allowance first, so any regrowth during the 600 s tick would show as a value
        // above 0.
        _controller.LootAllowance.Spend("box", 100);
        _controller.TakeDamage(100);
        Assert.False(_controller.IsAlive);
        var hunger = _controller.MainStats.Hunger.Value;

        _controller.Tick(600);
        Assert.Equal(hunger, _controller.MainStats.Hunger.Value);
        Assert.Equal(0, _controller.LootAllowance.Get("box"));

        _controller.MainStats.Revive();
        // 36 s bring back 1, which is a rate of 100 an hour.
        _controller.Tick(36);
        Assert.Equal(1, _controller.LootAllowance.Get("box"), 3);
    }

    [Fact]
    public void A_load_two_hours_after_logout_recovers_energy_and_loot_for_7200_seconds()
    {
        // Set before the load so that the last assert can show that loading clears it.
        _controller.DamageProtection.Protection = 1;
        var record = new PlayerSaveModel
        {
            LogoutTime = Now.AddHours(-2),
            PlayerStats = new PlayerStatsSaveModel { Health = 60, Hunger = 50, Thirst = 40, Energy = 20 },
            LootAmounts = { ["box"] = 10 },
        };

        _controller.Load(record);

        Assert.Equal(TimeSpan.FromHours(2), _controller.OfflineSpan);
        Assert.Equal(Now, _controller.LoadTime);
        // 20 + 7200 * 0.005 = 56. Health keeps the saved 60, as time offline does not heal.
        Assert.Equal(20 + 7200 * StatsFixture.EnergyRecoverySpeed, _controller.MainStats.Energy.Value, 3);
        Assert.Equal(60, _controller.MainStats.Health.Value);
        // Two hours at 100 an hour would give 10 + 200, so the amount stops at its cap of 100.
        Assert.Equal(100, _controller.LootAllowance.Get("box"));
        Assert.Equal(0, _controller.DamageProtection.Protection);
    }

    [Fact]
    public void The_offline_span_is_measured_in_utc_even_for_a_record_built_this_session()
    {
        // ToLocalTime keeps the instant but changes Kind, and subtracting DateTimes ignores Kind.
        // The load has to convert to UTC first, or the span would be off by the zone's offset.
        _controller.Load(new PlayerSaveModel { LogoutTime = Now.AddMinutes(-30).ToLocalTime() });
        Assert.Equal(TimeSpan.FromMinutes(30), _controller.OfflineSpan);
        Assert.Equal(90 + 1800 * StatsFixture.EnergyRecoverySpeed, _controller.MainStats.Energy.Value, 3);
    }
}
