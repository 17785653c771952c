/*
 * Checks the per-tag loot points, which start at 100, fall when spent and come back with time. The
 * tests drive one PlayerLootAllowance through Spend, Regenerate and Load, and read it through Get
 * or directly from its Points table.
 */
using Tidefall.Game.Player.Saving;
using Tidefall.Game.Player.Stats;

namespace Tidefall.Game.Tests.Player.Stats;

public sealed class PlayerLootAllowanceTests
{
    private readonly PlayerLootAllowance _loot = new();

    [Fact]
    public void A_tag_never_asked_for_is_stored_full()
    {
        Assert.Equal(100, _loot.Get("rare_box"));
        // Merely asking for a tag adds it to the table, so reading is not free of side effects.
        Assert.Equal(100, _loot.Points["rare_box"]);
    }

    [Fact]
    public void Spending_stops_at_zero_and_time_gives_back_100_an_hour_up_to_100()
    {
        _loot.Spend("rare_box", 30);
        Assert.Equal(70, _loot.Get("rare_box"));
        // 70 - 80 stops at 0, so no debt delays the recovery: 1800 seconds bring back 50, and a
        // further hour would reach 150 but is held at 100.
        _loot.Spend("rare_box", 80);
        Assert.Equal(0, _loot.Get("rare_box"));

        _loot.Regenerate(1800);
        Assert.Equal(50, _loot.Get("rare_box"), 3);
        _loot.Regenerate(TimeSpan.FromHours(1));
        Assert.Equal(100, _loot.Get("rare_box"));
    }

    [Fact]
    public void A_loaded_table_is_a_copy_kept_as_stored_even_above_100()
    {
        var record = new PlayerSaveModel { LootAmounts = { ["full"] = 100, ["over"] = 120, ["low"] = 10 } };
        _loot.Load(record);
        // 360 seconds are worth 10 points, so "low" goes from 10 to 20. The limit of 100 only
        // stops growth; it does not pull the stored 120 down, and spending 30 from it leaves 90.
        _loot.Regenerate(360);

        Assert.NotSame(record.LootAmounts, _loot.Points);
        Assert.Equal(100, _loot.Points["full"]);
        Assert.Equal(120, _loot.Points["over"]);
        Assert.Equal(20, _loot.Points["low"], 3);
        _loot.Spend("over", 30);
        Assert.Equal(90, _loot.Points["over"]);
    }
}
