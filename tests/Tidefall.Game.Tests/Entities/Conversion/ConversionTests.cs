/*
 * Tests crafting stations that turn ingredients into results over time: the grill, paid from the
 * player's inventory, and the smelter, fed from its own source slots. Grill builds a station with
 * 10 raw meat in the player's inventory, a chosen recipe and a log of its conversion events. Tests
 * then start the batch and move time on, with ApplyElapsedTime for a long stretch in one call or
 * Update for a single tick. Reload passes a station through a save, after which its components
 * must be fetched again from the new entity.
 */
using Tidefall.Game.Core.Events;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Entities.Conversion;
using Tidefall.Game.Entities.FirePower;
using Tidefall.Game.Entities.Inventories;
using Tidefall.Game.Frontend.Shop;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.PlayerUi;

namespace Tidefall.Game.Tests.Entities.Conversion;

public sealed class ConversionTests : IDisposable
{
    private readonly GameplayFixture _bed = new();

    public void Dispose() => _bed.Dispose();

    private (EntityController Entity, ConversionPlayerInventoryBasedComponent Logic, List<string> Events) Grill(string recipe = "cooked_meat", int count = 3)
    {
        var entity = _bed.Create("grill");
        var logic = entity.GetLogicComponent<ConversionPlayerInventoryBasedComponent>()!;
        var events = new List<string>();
        // Takes the event names by reflection from the static fields that start with "Conversion",
        // so a new event with that prefix joins the log, and the exact lists below, by itself.
        foreach (var name in typeof(ConversionEvents).GetFields().Where(f => f.Name.StartsWith("Conversion")).Select(f => (string)f.GetValue(null)!))
            entity.Subscribe(name, _ => events.Add(name));
        _bed.PlayerInventory.AddItem(GameplayFixture.Item("raw_meat"), 10);
        // Selected after subscribing, which is why conversion_recipe_template_changed opens the
        // log.
        logic.SelectRecipe(logic.ConversionData!.FindRecipe(recipe), count);
        return (entity, logic, events);
    }

    [Fact]
    public void Catch_up_completes_whole_items_in_order_and_keeps_the_rest_of_the_time_on_the_current_one()
    {
        var (_, logic, events) = Grill();
        logic.StartConversion();
        // An item takes 10 s: 25 s finish two and put 5 s into the third, leaving 5 s. The third
        // is still running, so no conversion_finished appears.
        logic.ApplyElapsedTime(25);
        Assert.Equal(["conversion_recipe_template_changed", "conversion_started", "conversion_item_spawned", "conversion_restarted",
            "conversion_item_spawned", "conversion_restarted"], events);
        Assert.Equal(5f, logic.ConversionData!.ConversionTimeLeft, 3);
        Assert.Equal(ConversionState.Working, logic.GetConversionState());
        Assert.Equal(7, _bed.PlayerInventory.CountItem(GameplayFixture.Item("raw_meat")));
    }

    [Fact]
    public void A_paused_conversion_catches_up_and_is_paused_again_and_an_ended_one_drops_the_spare_time()
    {
        var (_, logic, events) = Grill();
        logic.StartConversion();
        logic.PauseConversion();
        // Time away counts for a paused batch too: two of three items are finished, and the state
        // is Paused again afterwards.
        logic.ApplyElapsedTime(25);
        Assert.Equal((ConversionState.Paused, 1), (logic.GetConversionState(), logic.ConversionData!.CurrentRecipeItemsCount));
        logic.ResumeConversion();
        // Only 5 s of work remain, so the other 95 s are dropped and no new batch starts.
        logic.ApplyElapsedTime(100);
        Assert.Equal(ConversionState.None, logic.GetConversionState());
        // One of each, from the explicit calls: the catch-up must not announce its own inner
        // resume and pause.
        Assert.Equal(["conversion_paused", "conversion_resumed"], events.Where(e => e is "conversion_paused" or "conversion_resumed"));
        Assert.Equal("conversion_finished", events[^1]);
        // The recipe stays selected after the batch ends, ready for another start.
        Assert.Same(logic.ConversionData.FindRecipe("cooked_meat"), logic.GetCurrentRecipe());
    }

    [Fact]
    public void A_second_start_while_working_takes_nothing_and_keeps_the_running_batch()
    {
        var (_, logic, events) = Grill(count: 2);
        logic.StartConversion();
        logic.ApplyElapsedTime(4);
        logic.StartConversion();
        // 10 less 2 while the first item is still cooking: the whole batch is paid for at the
        // start, and the second call must not charge again.
        Assert.Equal(8, _bed.PlayerInventory.CountItem(GameplayFixture.Item("raw_meat")));
        // 6 s is 10 less the 4 already spent, so the second start hasn't reset the timer.
        Assert.Equal((6f, 2), (logic.ConversionData!.ConversionTimeLeft, logic.ConversionData.CurrentRecipeItemsCount));
        Assert.Single(events, "conversion_started");
    }

    [Fact]
    public void Results_that_do_not_fit_wait_in_the_station_across_a_save_and_go_in_when_room_appears()
    {
        // The output has one slot of two cooked meat; three items make one too many.
        var (entity, logic, _) = Grill();
        logic.StartConversion();
        logic.ApplyElapsedTime(30);
        var cooked = GameplayFixture.Item("cooked_meat");
        Assert.Equal(2, logic.InventoryData!.GetInventory(InventoryNames.DestinationInventory)!.CountItem(cooked));
        Assert.Equal(1, logic.ConversionData!.PendingResults.Sum(h => h.GetAmount()));

        var copy = _bed.Reload(entity).GetLogicComponent<ConversionPlayerInventoryBasedComponent>()!;
        var output = copy.InventoryData!.GetInventory(InventoryNames.DestinationInventory)!;
        Assert.Equal((2, 1), (output.CountItem(cooked), copy.ConversionData!.PendingResults.Sum(h => h.GetAmount())));
        // Making room is enough: the waiting item moves in during this call, without an update, so
        // the count goes from 2 to 0 and back to 1.
        output.RemoveItem(cooked, 2);
        Assert.Equal((1, 0), (output.CountItem(cooked), copy.ConversionData.PendingResults.Count));
    }

    [Fact]
    public void State_recipe_time_and_count_survive_a_save_and_the_skip_price_is_full_until_the_first_tick()
    {
        var (entity, logic, _) = Grill("slow_meat", 2);
        logic.StartConversion();
        // The grill is a fire station: a fire that is out at load would pause the batch.
        entity.GetDataComponent<InventoryDataComponent>()!.GetInventory(InventoryNames.FuelInventory)!.AddItem(GameplayFixture.Item("wood"), 1);
        entity.GetLogicComponent<FireConversionPowerComponent>()!.TurnOn();
        logic.ApplyElapsedTime(29);
        logic.Update(1);
        // An item takes 60 s and costs 20 to skip in full; with 30 s left the price is half.
        Assert.Equal(10, logic.ConversionData!.SkipCurrentItemPrice);

        var restored = new List<string>();
        var copy = _bed.Reload(entity).GetLogicComponent<ConversionPlayerInventoryBasedComponent>()!;
        var data = copy.ConversionData!;
        // The 30 s left are restored but the price isn't: it reads 20 until an update works it out
        // again.
        Assert.Equal((ConversionState.Working, "slow_meat", 30f, 2, 20), (data.ConversionState, data.CurrentRecipeTemplate!.Name, data.ConversionTimeLeft,
            data.CurrentRecipeItemsCount, data.SkipCurrentItemPrice));
        var wallet = PlayerMoneyModel.GetInstance();
        wallet.SetMoney(15, 15);
        // This tick brings the price down from 20, more than the 15 in the wallet, to 10, which
        // leaves 5.
        copy.Update(0.5f);
        copy.SkipCurrentItem();
        Assert.Equal((5, 0f), (wallet.GetMoney(), data.ConversionTimeLeft));
        // Skipping only sets the time left to zero; the next update completes the item and lowers
        // the count from 2 to 1.
        copy.Update(0.01f);
        Assert.Equal(1, data.CurrentRecipeItemsCount);
    }

    [Fact]
    public void Without_the_ingredients_nothing_starts_and_the_player_is_told()
    {
        var bus = EventBusController.GetInstance();
        var listener = new FakeBusListener();
        // Subscribed before the start, since the notification is sent during StartConversion.
        bus.Subscribe(Topic.NotificationEvents, listener);
        var entity = _bed.Create("grill");
        var logic = entity.GetLogicComponent<ConversionPlayerInventoryBasedComponent>()!;
        logic.SelectRecipe(logic.ConversionData!.FindRecipe("cooked_meat"), 1);
        logic.StartConversion();
        Assert.Equal(ConversionState.None, logic.GetConversionState());
        var message = Assert.Single(listener.Messages);
        Assert.Equal(EventBusNames.NotificationEvents.NotEnoughResources, message.Name);
        Assert.IsType<ResourceIncomeNotification>(message.Payload);
    }

    [Fact]
    public void Craftable_count_and_available_recipes_follow_the_player()
    {
        var (_, logic, _) = Grill();
        _bed.PlayerInventory.RemoveItem(GameplayFixture.Item("raw_meat"), 3);
        // 7 raw meat remain, enough for 3 slow_meat; a remainder too small for another item
        // doesn't count.
        Assert.Equal(3, logic.GetMaxCraftableCount(logic.ConversionData!.FindRecipe("slow_meat")!));
        Assert.Equal(["cooked_meat", "slow_meat"], logic.GetAvailableRecipes().Select(r => r.Name));
        // The third recipe shows up on the next query, so the list must be worked out from the
        // current blueprints and not kept from before.
        _bed.Services.UnlockedBlueprints.Add("bp_secret");
        Assert.Equal(3, logic.GetAvailableRecipes().Count);
    }

    [Fact]
    public void The_slots_variant_picks_the_first_recipe_the_source_can_pay_and_goes_on_while_it_can()
    {
        var entity = _bed.Create("smelter");
        var logic = entity.GetLogicComponent<ConversionSlotsBasedComponent>()!;
        var source = logic.InventoryData!.GetInventory(InventoryNames.SourceInventory)!;
        source.AddItem(GameplayFixture.Item("ore"), 1);
        logic.StartConversion();
        Assert.Equal("small_ingot", logic.GetCurrentRecipe()!.Name);
        // Added while small_ingot is running. The running item isn't swapped; the choice is made
        // again when it completes, and now big_ingot comes first.
        source.AddItem(GameplayFixture.Item("ore"), 2);
        logic.ApplyElapsedTime(10);
        Assert.Equal("big_ingot", logic.GetCurrentRecipe()!.Name);
        // Finishes the big ingot and finds too little ore for another recipe, so the station stops
        // by itself.
        logic.ApplyElapsedTime(10);
        Assert.Equal(ConversionState.None, logic.GetConversionState());
        Assert.Equal(4, logic.InventoryData.GetInventory(InventoryNames.DestinationInventory)!.CountItem(GameplayFixture.Item("ingot")));
    }

    private sealed class FakeBusListener : IEventBusListener
    {
        public List<EventBusMessage> Messages { get; } = [];

        public void OnEventBusMessage(EventBusMessage message) => Messages.Add(message);
    }
}
