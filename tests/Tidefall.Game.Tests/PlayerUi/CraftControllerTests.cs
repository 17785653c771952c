/*
 * Tests the craft controller from selection and start through ticking, skipping, cancelling and
 * saving. The constructor freezes the clock and overrides a few recipe values, then makes a new
 * player whose controller the tests drive. Start selects an item, sets the amount and begins the
 * craft; Tick then moves it forward by seconds, and a finished craft puts its items in the
 * inventory or on the ground. Results are read from the inventory, the recorded bus messages, the
 * drops and the saved JSON.
 */
using Tidefall.Game.Context;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Frontend.Shop;
using Tidefall.Game.Items;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.PlayerUi.Crafting;
using Tidefall.Game.Tests.Items;
using Tidefall.Host.Timing;

namespace Tidefall.Game.Tests.PlayerUi;

public sealed class CraftControllerTests : IDisposable
{
    /// <summary>
    /// A fixed moment, so that the time away in the save test is an exact offset from it.
    /// </summary>
    private static readonly DateTime Now = new(2030, 6, 1, 12, 0, 0, DateTimeKind.Utc);
    private readonly PlayerFixture _bed;

    public CraftControllerTests()
    {
        _bed = new PlayerFixture();
        GameClock.Freeze(Now);
        // A 30-second axe priced 20, a tool made of wood only, and an instant rope.
        var axe = GameContext.Current.Catalogue.HandcraftProperties["stone_axe"];
        axe.CraftTime = 30;
        // Two wood for each axe; the amounts of wood added in the tests follow from this.
        axe.Recipe = new() { [PlayerFixture.Item("wood")] = 2 };
        PlayerFixture.Item("stone_axe").CommonItemProperties.ShopPrice.SetValue(20);
        GameContext.Current.Catalogue.HandcraftProperties["rope"].CraftTime = 0;
        Craft = _bed.NewPlayer().Craft;
        // The items are given after the new player is made, so that they land in the inventory its
        // craft controller uses.
        _bed.Player.Inventory.SetNewGameItems();
        Craft.ResetSelection();
    }

    public void Dispose()
    {
        _bed.Dispose();
        // GameClock is static, so a clock left frozen would carry over into later tests.
        GameClock.Reset();
    }

    private CraftController Craft { get; set; }

    private IInventory Inventory => _bed.Inventory;

    /// <summary>
    /// Selects before setting the amount, because the amount belongs to the selected item. On
    /// failure the message prints the settings state, which tells why the craft was refused.
    /// </summary>
    private void Start(string name, int amount)
    {
        Craft.Select(Craft.FindCraftable(name)!);
        Craft.SetAmount(amount);
        Assert.True(Craft.StartCraft(), $"{name} did not start: {Craft.SettingsState}");
    }

    [Fact]
    public void A_craft_takes_its_ingredients_at_the_start_runs_for_time_times_amount_and_skips_for_the_rest_of_its_price()
    {
        Inventory.AddItem(PlayerFixture.Item("wood"), 6);
        Start("stone_axe", 3);
        Assert.Equal(0, Inventory.CountItem(PlayerFixture.Item("wood")));
        Craft.Tick(45);
        var process = Craft.CurrentProcess!;
        // Three axes of 30 seconds take 90, so 45 seconds is half the way and leaves 45.
        Assert.Equal((0.5f, 45f, 8), (process.Progress, process.RemainingSeconds, process.GetSkipPrice()));

        // While a craft runs, a new selection is ignored and the axe stays selected.
        Craft.Select(Craft.FindCraftable("rope")!);
        Assert.Equal("stone_axe", Craft.Selected!.Name);
        PlayerMoneyModel.GetInstance().SetMoney(10, 10);
        // The skip takes 8 of the 10 money at once but does not finish the craft; the state
        // changes and the axes arrive only with the next Tick.
        Craft.SkipWithMoney();
        Assert.Equal(2, PlayerMoneyModel.GetInstance().GetMoney());
        Assert.Equal(CraftControllerState.CraftInProgress, Craft.State);
        Craft.Tick(0.01f);
        Assert.Equal(CraftControllerState.CraftSettings, Craft.State);
        Assert.Equal("knife stone_axe stone_axe stone_axe -", ItemWorldFixture.Show(_bed.Inventory.QuickSlots.Inventory));
        // One message carries the whole amount of 3, rather than one message for each axe.
        var finished = _bed.Bus.Named(EventBusNames.CraftControllerEvents.CraftFinished).Select(m => ((CraftProcess)m.Payload!).Amount);
        Assert.Equal([3], finished);
    }

    [Fact]
    public void A_cancel_with_a_full_inventory_drops_the_ingredients_ahead_of_the_player()
    {
        Inventory.AddItem(PlayerFixture.Item("wood"), 4);
        Start("stone_axe", 2);
        // The stone is added after the start has taken the wood, so it also fills the room the
        // wood left and the returned ingredients have nowhere to go.
        Inventory.AddItem(PlayerFixture.Item("stone"), 100_000);
        Craft.CancelCraft();
        Assert.Equal(["wood:4"], _bed.Drops());

        Craft.Select(Craft.FindCraftable("stone_axe")!);
        Assert.Equal(CraftSettingsState.NotEnoughResources, Craft.SettingsState);
        Assert.False(Craft.StartCraft());
    }

    [Fact]
    public void A_finished_tool_goes_to_the_quick_slots_then_the_bag_and_pockets_and_else_to_the_ground()
    {
        Inventory.AddItem(PlayerFixture.Item("wood"), 14);
        Start("stone_axe", 7);
        var quick = _bed.Inventory.QuickSlots.Inventory.GetSlots();
        // Takes one of the four free quick slots. Of the seven axes, three go to quick slots 2 to
        // 4, one to the last pocket, and the remaining three are dropped.
        quick[1].SetItemHolder(ItemHolderFactory.GetInstance().CreateByName("stone", 1));
        // Every pocket but the last is taken; no backpack, so the bag has no active slot.
        for (var i = 3; i < 9; i++) _bed.Inventory.Pockets.Inventory.GetSlots()[i].SetItemHolder(ItemHolderFactory.GetInstance().CreateByName("rope", 1));
        // One tick covers all 210 seconds, so the seven axes are delivered together.
        Craft.Tick(30 * 7);

        Assert.Equal("knife stone stone_axe stone_axe stone_axe", ItemWorldFixture.Show(_bed.Inventory.QuickSlots.Inventory));
        Assert.Equal("stone_axe", ItemWorldFixture.Show(_bed.Inventory.Pockets.Inventory.GetSlots()[9]));
        Assert.Equal(["stone_axe:3"], _bed.Drops());
    }

    /// <summary>
    /// Ten axes of 10 seconds take 100, of which 25 have passed at the save. 30 seconds away give
    /// 55; a clock set back by 10 counts as no time and leaves 25; 80 give 105, which is past the
    /// end but not cut to 100.
    /// </summary>
    [Theory]
    [InlineData(30, 55f)]
    [InlineData(-10, 25f)]
    [InlineData(80, 105f)]
    public void A_saved_craft_resumes_with_the_time_away(int secondsAway, float elapsed)
    {
        Inventory.AddItem(PlayerFixture.Item("wood"), 20);
        GameContext.Current.Catalogue.HandcraftProperties["stone_axe"].CraftTime = 10;
        Start("stone_axe", 10);
        Craft.Tick(25);
        var saved = Craft.GetSaveModel().ToJson().Print();
        Assert.Contains("\"TotalProgress\":0.25", saved, StringComparison.Ordinal);

        // The clock moves before the load, since loading measures the time away against the saved
        // time.
        GameClock.Freeze(Now.AddSeconds(secondsAway));
        var loaded = _bed.NewPlayer().Craft;
        _bed.Player.Inventory.SetNewGameItems();
        loaded.Load(PlayerCraftSaveModel.FromJson(JsonNode.Parse(saved)));
        Assert.Equal(elapsed, loaded.CurrentProcess!.ElapsedSeconds, 3);
        loaded.Tick(0.01f);
        // 75 seconds were left at the save, so only a longer absence lets this small tick finish
        // the craft.
        Assert.Equal(secondsAway > 75 ? CraftControllerState.CraftSettings : CraftControllerState.CraftInProgress, loaded.State);
    }

    [Fact]
    public void A_craft_of_no_time_has_progress_one_and_saves_a_number()
    {
        Inventory.AddItem(PlayerFixture.Item("fibers"), 3);
        Start("rope", 1);
        // Elapsed over total would be 0/0 here, which is not a number and has no JSON form;
        // progress must therefore be 1 before any tick.
        Assert.Equal(1f, Craft.CurrentProcess!.Progress);
        Assert.Contains("\"TotalProgress\":1", Craft.GetSaveModel().ToJson().Print(), StringComparison.Ordinal);
        Craft.Tick(0.01f);
        Assert.Equal(1, Inventory.CountItem(PlayerFixture.Item("rope")));
    }

    [Fact]
    public void The_record_keeps_its_keys_unlocks_and_unknown_names_are_dropped()
    {
        var record = JsonNode.Parse("""{ "CurrentCraft": { "CraftItemTemplate": "no_such_item", "ItemAmount": 2 }, "UnlockedItems": ["no_such_item"] }""");
        Craft.Load(PlayerCraftSaveModel.FromJson(record));
        Assert.Null(Craft.CurrentProcess);
        Assert.Same(Craft.Craftables[0], Craft.Selected);
        var saved = Craft.GetSaveModel().ToJson();
        // With no craft running, the CurrentCraft key is left out altogether instead of being
        // written as null.
        Assert.Equal(["UnlockedItems"], saved.Keys);
        // The saved list comes from the craftables' own unlocked flags, so the unknown name is
        // gone and items such as the rope are in it although the record did not name them.
        Assert.Equal(Craft.Craftables.Where(c => c.IsUnlocked).Select(c => c.Name), saved.GetStringList("UnlockedItems"));
        Assert.True(Craft.IsUnlocked("rope"));
        Assert.False(Craft.IsUnlocked(""));

        Inventory.AddItem(PlayerFixture.Item("wood"), 2);
        Start("stone_axe", 1);
        Assert.Equal(["CurrentCraft", "UnlockedItems"], Craft.GetSaveModel().ToJson().Keys);
        Assert.Equal(["CraftItemTemplate", "ItemAmount", "TotalProgress", "SaveTimeBinary"], Craft.GetSaveModel().ToJson().GetObject("CurrentCraft").Keys);
    }

    [Fact]
    public void Bench_items_without_a_hand_recipe_need_their_bench_and_a_locked_item_costs_skill_points()
    {
        // First throws if the content has no item that needs a bench and has an empty hand recipe,
        // so the test relies on at least one.
        var bench = Craft.Craftables.First(c => c.Properties.BenchRequirement is { Length: > 0 } && c.Recipe.Count == 0);
        Craft.Select(bench);
        Assert.Equal(CraftSettingsState.NeedBench, Craft.SettingsState);

        var locked = Craft.FindCraftable("campfire")!;
        locked.IsUnlocked = false;
        locked.Properties.SkillPointsToUnlock = 2;
        Craft.Select(locked);
        // Clears earlier messages, so the check below covers only the unlock. This player was
        // given no skill points, and a refused unlock must leave the item locked and send nothing.
        _bed.Bus.Messages.Clear();
        Craft.UnlockSelected();
        Assert.False(locked.IsUnlocked);
        Assert.Empty(_bed.Bus.Messages);
    }
}
