/*
 * Checks the life of a lootbox: drawing items from weighted tables, opening, overflow, refilling
 * after a cooldown and rare drops paid from an allowance. Opening is triggered by the player
 * interaction event, which rolls loot into the box's inventory when it is not yet looted and shows
 * a panel. Time and randomness come from static sources, so the constructor fixes both before
 * every test. Reloading goes through a save record, where the cooldown is judged against the
 * frozen clock.
 */
using Tidefall.Game.Context;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Entities.Interaction;
using Tidefall.Game.Entities.Inventories;
using Tidefall.Game.Entities.Loot;
using Tidefall.Game.Entities.SaveModels;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.PlayerUi;
using Tidefall.Game.World.WorldItems;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Timing;

namespace Tidefall.Game.Tests.Entities.Loot;

public sealed class LootboxTests : IDisposable
{
    private static readonly DateTime Now = new(2030, 5, 1, 12, 0, 0, DateTimeKind.Utc);
    private readonly GameplayFixture _bed = new();

    public LootboxTests()
    {
        GameClock.Freeze(Now);
        GameRandom.Seed(7);
    }

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Nodes are added in the order of the weights, so the position of a chosen node in Nodes is
    /// the index of its weight. All of them give wood, as the choice is what matters here.
    /// </summary>
    private static ItemSpawnTemplate Table(params float[] weights)
    {
        var node = new JsonNode(JsonNodeKind.Object);
        for (var i = 0; i < weights.Length; i++)
            node.AddField("n" + i, JsonNode.Parse($$"""{ "item_name": "wood", "chance_in_template": {{weights[i]}} }"""));
        return new ItemSpawnTemplate("t", node);
    }

    /// <summary>
    /// Each weight becomes a whole percentage, rounded down, and a node is chosen when the draw is
    /// at most its running total. Six equal weights give 16 each and totals 16, 32 up to 96: draw
    /// 16 takes node 0, 17 takes node 1, and 97 to 99 take none. Weights 1 and 2 give 33 and 66,
    /// with totals 33 and 99. Two zero weights choose nothing.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 1, 1, 1, 1, 1, 1 }, 0, 0)]
    [InlineData(new float[] { 1, 1, 1, 1, 1, 1 }, 16, 0)]
    [InlineData(new float[] { 1, 1, 1, 1, 1, 1 }, 17, 1)]
    [InlineData(new float[] { 1, 1, 1, 1, 1, 1 }, 80, 4)]
    [InlineData(new float[] { 1, 1, 1, 1, 1, 1 }, 81, 5)]
    [InlineData(new float[] { 1, 1, 1, 1, 1, 1 }, 96, 5)]
    [InlineData(new float[] { 1, 1, 1, 1, 1, 1 }, 97, -1)]
    [InlineData(new float[] { 1, 1, 1, 1, 1, 1 }, 99, -1)]
    [InlineData(new float[] { 1, 2 }, 33, 0)]
    [InlineData(new float[] { 1, 2 }, 34, 1)]
    [InlineData(new float[] { 1, 2 }, 99, 1)]
    [InlineData(new float[] { 0, 0 }, 10, -1)]
    public void Draws_fall_on_running_totals_of_whole_numbers_leaving_gaps_at_the_end(float[] weights, int draw, int expected)
    {
        var table = Table(weights);
        var chosen = LootRoll.ChooseNode(table, draw);
        Assert.Equal(expected, chosen == null ? -1 : table.Nodes.Values.ToList().IndexOf(chosen));
    }

    [Fact]
    public void Opening_rolls_once_shows_the_box_beside_the_player_and_a_looted_box_only_shows_what_is_left()
    {
        var crate = _bed.Create("crate");
        var rolled = 0;
        crate.Subscribe(LootboxEvents.LootboxRolled, _ => rolled++);
        crate.GetLogicComponent<InteractionLogicComponent>()!.Interact(null);
        var inventory = crate.GetDataComponent<InventoryDataComponent>()!.GetInventory(InventoryNames.LootboxInventory)!;
        // The always-set gives three draws of 5 wood; the never-set gives none.
        Assert.Equal(15, inventory.CountItem(GameplayFixture.Item("wood")));
        Assert.True(crate.IsRegisteredForSave);
        // Taking some wood out makes the box differ from a fresh roll before it is opened again.
        inventory.RemoveItem(GameplayFixture.Item("wood"), 3);
        crate.RaiseEvent(InteractionEvents.PlayerStartInteraction, new InteractionArgs(null, "interaction_point"));
        // Both openings show a panel, but the loot is rolled on the first alone; a second roll
        // would let a player refill the box by reopening it.
        Assert.Equal(1, rolled);
        Assert.Equal(2, _bed.Services.OpenedPanels.Count);
        var panel = _bed.Services.OpenedPanels[1];
        Assert.Equal("InventoryBoxPanel", panel["custom_panel"]);
        // The panel receives the live inventory, not a copy, so what is taken there leaves the box
        // itself.
        Assert.Same(inventory, panel["inventory"]);
        Assert.Same(GameContext.Current.Catalogue.CustomPanelViews["inventory_panel"], panel["custom_view_data"]);
        Assert.Equal(PlayerInventoryRightButtonBlockState.InventoryPanel, panel["panel_buttons_state"]);
    }

    [Fact]
    public void Loot_that_does_not_fit_the_box_is_laid_on_the_ground_beside_it()
    {
        // One slot of at most 10 wood against three draws of 5.
        var drops = RecordDrops();
        var crate = _bed.Create("tiny_crate");
        crate.Transform.Position = new System.Numerics.Vector3(3, 0, 4);
        crate.RaiseEvent(InteractionEvents.PlayerStartInteraction, null);
        var inventory = crate.GetDataComponent<InventoryDataComponent>()!.GetInventory(InventoryNames.LootboxInventory)!;
        Assert.Equal(10, inventory.CountItem(GameplayFixture.Item("wood")));
        var drop = Assert.Single(drops);
        // Of 15 wood, 10 fit and the remaining 5 arrive as one drop. The crate was moved off the
        // origin so that a position left at its default would fail.
        Assert.Equal((5, crate.Transform.Position), (drop.ItemHolder.GetAmount(), drop.Position));
    }

    [Fact]
    public void A_looted_box_refills_at_a_later_entry_only_after_its_cooldown_and_a_future_open_time_reads_as_now()
    {
        var crate = _bed.Create("crate");
        crate.RaiseEvent(InteractionEvents.PlayerStartInteraction, null);
        var record = crate.WriteSaveModel().ToJson();
        GameClock.Freeze(Now.AddMinutes(59));
        // The same record, opened at Now, is rebuilt at two times: at 59 minutes the box is still
        // looted, at 61 it is not. The change happens on re-entry, not while a box stands in the
        // world.
        Assert.True(Rebuild(record).GetDataComponent<LootboxDataComponent>()!.Looted);
        GameClock.Freeze(Now.AddMinutes(61));
        Assert.False(Rebuild(record).GetDataComponent<LootboxDataComponent>()!.Looted);

        var future = new LootboxSaveModel();
        future.Read(JsonNode.Parse($$"""{ "is_looted": true, "last_open_time_binary": {{Now.AddDays(3).ToBinary()}} }"""));
        // A stored time three days ahead is replaced by the current clock. Kept as it was, it
        // would hold the box looted far beyond its normal cooldown.
        Assert.Equal(Now.AddMinutes(61), future.LastOpenTime);
    }

    /// <summary>
    /// An allowance of 40 is too small, so nothing spawns and nothing is deducted; 60 is enough and
    /// is spent down to 0. A failed attempt must cost nothing.
    /// </summary>
    [Theory]
    [InlineData(40f, false, 40f)]
    [InlineData(60f, true, 0f)]
    public void A_rare_drop_needs_enough_loot_allowance_and_spends_it(float allowance, bool spawned, float left)
    {
        _bed.Services.SetLootAllowance("coast", allowance);
        var crate = _bed.Create("rare_crate");
        crate.RaiseEvent(InteractionEvents.PlayerStartInteraction, null);
        var axe = crate.GetDataComponent<InventoryDataComponent>()!.GetInventory(InventoryNames.LootboxInventory)!.GetItemHolderAt(0)!;
        // An empty slot gives a holder whose IsNull is true, not a null reference, so this
        // property tells whether the axe spawned.
        Assert.Equal(spawned, !axe.IsNull);
        if (spawned) Assert.Equal(0.5f, axe.ConditionProperty.Condition);
        Assert.Equal(left, _bed.Services.GetLootAllowance("coast"));
    }

    /// <summary>
    /// Creates the entity from the record and then runs the restore step, so callers read its state
    /// as it is after entering the world.
    /// </summary>
    private EntityController Rebuild(JsonNode record)
    {
        var copy = _bed.Bed.Registry.CreateEntityFromSaveModel(new EntitySaveModel(record), null, false)!;
        _bed.Bed.Registry.RestoreNewEntities();
        return copy;
    }

    /// <summary>
    /// The returned list is live: it is empty at first and grows as the listener hears messages on
    /// the shared bus.
    /// </summary>
    private static List<SpawnWorldItemByItemHolderMessage> RecordDrops()
    {
        var drops = new List<SpawnWorldItemByItemHolderMessage>();
        EventBusController.GetInstance().Subscribe(Topic.WorldItemEvents, new FakeDropListener(drops));
        return drops;
    }

    private sealed class FakeDropListener(List<SpawnWorldItemByItemHolderMessage> drops) : IEventBusListener
    {
        public void OnEventBusMessage(EventBusMessage message)
        {
            // Name and payload type are both checked, so other messages on the same topic are
            // ignored.
            if (message.Name == EventBusNames.WorldItemEvents.CreateWorldItemFromItemHolder && message.Payload is SpawnWorldItemByItemHolderMessage drop) drops.Add(drop);
        }
    }
}
