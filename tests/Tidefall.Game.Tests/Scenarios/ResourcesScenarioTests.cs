/*
 * Follows one tree of the forest zone from a new game through mining, a continue two hours later
 * and another after 25 hours. The test moves the frozen clock by hand between visits, so the zone
 * sees exact times. The class listens on the event bus itself and collects the messages, which are
 * compared with the tree's stock and the wood carried. Entering the island and returning through
 * the main menu are shared helpers that step the host until loading is done.
 */
using Tidefall.Game.Core.Events;
using Tidefall.Game.Creatures.Hits;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.Level;
using Tidefall.Game.World;
using Tidefall.Game.World.Fish;
using Tidefall.Game.World.Resources;
using Tidefall.Game.World.WorldItems;
using Tidefall.Host.Timing;

namespace Tidefall.Game.Tests.Scenarios;

/// <summary>Mining a tree of the base island through the real start-up, a continue, and the zone's renewal a day later.</summary>
public sealed class ResourcesScenarioTests : IDisposable, IEventBusListener
{
    private static readonly DateTime Start = new(2030, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly GameBoot _boot = new();
    private readonly List<EventBusMessage> _heard = [];

    public ResourcesScenarioTests() => GameClock.Freeze(Start);

    public void Dispose()
    {
        _boot.Dispose();
        GameClock.Reset();
    }

    /// <summary>
    /// Keeps messages of both subscribed topics in one list in order of arrival; the test picks
    /// them apart by type.
    /// </summary>
    void IEventBusListener.OnEventBusMessage(EventBusMessage message) => _heard.Add(message);

    private static GlobalWorldController World => GlobalWorldController.Instance!;

    /// <summary>
    /// Looked up anew on every use, because a continue loads the level again and a component held
    /// from before would belong to the old one.
    /// </summary>
    private static ResourceProducersSpawnZoneDataComponent Forest => LevelManager.Instance!.LevelEntityRegistry!
        .FindAll(e => e.UniqueId == "resource_zone_forest@1").Single().GetDataComponent<ResourceProducersSpawnZoneDataComponent>()!;

    private void EnterBaseIsland(Action start)
    {
        start();
        // The scene name alone is not enough: the world must also have ended its transition. After
        // 1200 steps without both, the test fails and lists the errors logged so far.
        Assert.True(_boot.Host.StepUntil(() => LevelManager.Instance?.CurrentSceneData?.SceneName == "PlayerBaseIsland" && !World.IsInTransition(), 1200),
            "the base island did not load: " + string.Join(" | ", _boot.Errors));
        // The space manager finds the player's cluster on its first tick.
        _boot.Host.Step(3);
    }

    private void Continue(DateTime at)
    {
        // The clock is moved after the menu has fully loaded and before the game continues, so the
        // island loads at the new time and the old level does not run on with it.
        var menu = GameBoot.Game.MainMenuController!;
        menu.ReturnToMainMenu();
        Assert.True(_boot.Host.StepUntil(() => menu.MainMenuLoaded && !menu.IsBusy && menu.MenuPanel != null, 600));
        GameClock.Freeze(at);
        EnterBaseIsland(menu.ContinueGame);
    }

    /// <summary>
    /// Wood may lie in several stacks, so the amounts are summed over the holders.
    /// </summary>
    private int CarriedWood() => World.PlayerEntity!.Inventory.PlayerInventory.GetItemHolders()
        .Where(h => h.GetItem().GetName() == "wood").Sum(h => h.GetAmount());

    [Fact]
    public void A_new_game_renews_the_zones_a_tree_is_mined_and_keeps_its_stock_over_a_continue_until_the_zone_renews()
    {
        _boot.Start();
        var menu = GameBoot.Game.MainMenuController!;
        EnterBaseIsland(() =>
        {
            // Started twice in a row without a step between, like a double click; the island must
            // still load and no error may be logged by the end.
            menu.StartNewGame();
            menu.StartNewGame();
        });
        var bus = EventBusController.GetInstance();
        bus.Subscribe(Topic.OnResourceMining, this);
        bus.Subscribe(Topic.RatingUpdate, this);

        Assert.Equal(Start, Forest.SpawnTime);
        Assert.NotEmpty(Forest.Placers);
        // A placer has a producer exactly when its cluster is active, so distant trees exist as
        // placers alone.
        Assert.All(Forest.Placers, p => Assert.Equal(p.Cluster!.IsActive, p.Producer != null));
        var objects = _boot.Host.Engine.Objects;
        Assert.NotEmpty(objects.FindAll<FishController>());
        Assert.NotEmpty(WorldItemsSpawnLogicComponent.WorldItems);

        // Swings of the player's knife at a tree: half the amount per hit, taken to even.
        var slot = Forest.Placers.First(p => p.Producer is { ProducerType: ResourceProducerType.Tree });
        var tree = slot.Producer!;
        var knife = ItemBaseManager.GetInstance().GetItem("knife");
        var woodBefore = tree.GetStockSnapshot().GetValueOrDefault("wood");
        // Four hits must give four mining messages, one per hit.
        for (var i = 0; i < 4; i++) tree.Hit(HitMessage.Create(null, knife));
        var mined = _heard.OfType<ResourceMiningMessage>().ToList();
        Assert.Equal(4, mined.Count);
        // A hit on a tree may yield something other than wood, so the sum is filtered before it is
        // compared with the inventory and the stock.
        var wood = mined.Where(m => m.Item.GetName() == "wood").Sum(m => m.Amount);
        Assert.Equal(wood, CarriedWood());
        Assert.Equal(woodBefore - wood, tree.GetStockSnapshot().GetValueOrDefault("wood"));
        // The "best_miner" rating grows by the mined amount of each message, whatever the item, in
        // the same order.
        Assert.Equal(mined.Select(m => m.Amount), _heard.OfType<RatingUpdateMessage>().Where(r => r.RatingName == "best_miner").Select(r => r.Value));
        var stock = tree.GetStockSnapshot();

        GameBoot.Game.OnApplicationQuit();
        Continue(Start.AddHours(2));
        // The objects were rebuilt by the continue, so the tree is recognised by its position.
        var again = Forest.Placers.Single(p => p.Position == slot.Position);
        Assert.Equal(stock, again.Producer!.GetStockSnapshot());
        Assert.Equal(Start, Forest.SpawnTime);
        Assert.Equal(wood, CarriedWood());

        // After 2 hours the spawn time was still the first one; after 25 the zone has renewed,
        // takes the current time and no longer has a placer at the mined tree's position.
        Continue(Start.AddHours(25));
        Assert.Equal(Start.AddHours(25), Forest.SpawnTime);
        Assert.DoesNotContain(Forest.Placers, p => p.Position == slot.Position);
        Assert.Empty(_boot.Errors);
    }
}
