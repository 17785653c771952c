/*
 * Starts a new game in the constructor, which the test framework runs anew for each test, so both
 * tests begin on the island with the help closed. Each test first brings the game into the state
 * it needs and then subscribes to the event bus. The names gathered in the shared list therefore
 * come from the action under test and not from the setup.
 */
using Tidefall.Game.Core.Events;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Level;
using Tidefall.Game.Player.View;
using Tidefall.Game.PlayerUi.InventoryScreen;
using Tidefall.Game.World;
using Tidefall.Game.World.WorldItems;
using Tidefall.Host.Input;

namespace Tidefall.Game.Tests.Scenarios;

/// <summary>Things the first minutes rely on that nothing else guards: a pick-up that does not fit, and the screen's save on close.</summary>
public sealed class PickUpAndCloseScenarioTests : IDisposable, IEventBusListener
{
    private readonly GameBoot _boot = new();
    private readonly List<string> _heard = [];

    public PickUpAndCloseScenarioTests()
    {
        _boot.StartNewGame();
        _boot.CloseHelp();
        _boot.Host.Step(10);
    }

    public void Dispose() => _boot.Dispose();

    void IEventBusListener.OnEventBusMessage(EventBusMessage message) => _heard.Add(message.Name ?? "");

    private static PlayerViewController Player => Assert.IsType<PlayerViewController>(LevelManager.Instance!.PlayerView);

    [Fact]
    public void A_world_item_that_does_not_fit_stays_in_the_world_whole_and_the_player_is_told()
    {
        var inventory = GlobalWorldController.Instance!.PlayerEntity!.Inventory.PlayerInventory;
        var item = _boot.Host.Engine.Objects.FindAll<WorldItem>().First(w => w.IsAlive && !w.ItemHolder.IsNull);
        var template = item.ItemHolder.GetItem();
        var amount = item.ItemHolder.GetAmount();
        // The filler must differ from the item, or the item could stack onto it and fit after all.
        // For a stone on the ground, wood is used. One piece goes into each free slot until none
        // is left.
        var filler = template.GetName() == "stone" ? "wood" : "stone";
        while (inventory.FindFreeSlot() is { } free) free.SetItemHolder(ItemHolderFactory.GetInstance().CreateByName(filler, 1));
        // Counted after the filling, so the pick-up is the sole thing that could change it.
        var carried = inventory.CountItem(template);
        EventBusController.GetInstance().Subscribe(Topic.WorldItemEvents, this);
        EventBusController.GetInstance().Subscribe(Topic.NotificationEvents, this);

        Player.WorldInteraction!.NearItemTracker.PickUpItem(item);

        // Carried count and remaining amount are checked together, so a partial pick-up fails as
        // well. The missing recycle message shows that the world item was not given back.
        Assert.Equal(carried, inventory.CountItem(template));
        Assert.Equal(amount, item.ItemHolder.GetAmount());
        Assert.DoesNotContain(EventBusNames.WorldItemEvents.RecycleWorldItem, _heard);
        Assert.Contains(EventBusNames.NotificationEvents.FullInventory, _heard);
    }

    [Fact]
    public void The_inventory_screen_saves_the_game_as_it_closes()
    {
        // Press and release are sent in separate frames, so the game sees a complete key stroke.
        _boot.Host.Step(input => input.SetKey(Key.I, true));
        _boot.Host.Step(input => input.SetKey(Key.I, false));
        Assert.Contains(_boot.Host.Engine.Objects.FindAll<UiPlayerInventoryPanel>(), p => p.IsShownFlag);
        // Subscribed once the screen is open, so a save made while starting or opening cannot
        // satisfy the check.
        EventBusController.GetInstance().Subscribe(Topic.SaveGame, this);

        _boot.Host.Step(input => input.SetKey(Key.Escape, true));
        _boot.Host.Step(input => input.SetKey(Key.Escape, false));

        Assert.DoesNotContain(_boot.Host.Engine.Objects.FindAll<UiPlayerInventoryPanel>(), p => p.IsShownFlag);
        // Comparing the filtered names with a one-element list demands exactly one synchronous
        // save; none or two would fail, while other save messages are ignored.
        Assert.Equal([EventBusNames.SaveGame.SaveGameSync], _heard.Where(n => n == EventBusNames.SaveGame.SaveGameSync));
    }
}
