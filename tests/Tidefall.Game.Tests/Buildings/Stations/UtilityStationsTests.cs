/*
 * Exercises three kinds of station entity and one scene component by acting on them directly and
 * checking what changed. Each test takes its entity or scene object from the shared bed, sets a
 * starting amount or slot content, performs the action, then compares the return value, the stored
 * amounts and the raised events. The small helpers at the top and bottom reach into an entity's
 * data components so the tests can read like arithmetic. Event recorders have to be attached
 * before the action, since they collect what is raised from then on.
 */
using System.Numerics;
using Tidefall.Game.Buildings.Stations.Utility;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Entities.Interaction;
using Tidefall.Game.Entities.Inventories;
using Tidefall.Game.Entities.Loot;
using Tidefall.Game.Entities.Renewable;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.PlayerUi;
using Tidefall.Game.PlayerUi.InventoryScreen;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Tests.Core.Input;
using Tidefall.Game.World.WorldItems;
using Tidefall.Host.Objects;

using static Tidefall.Game.Buildings.Stations.Utility.UtilityStationEvents;

namespace Tidefall.Game.Tests.Buildings.Stations;

/// <summary>The refinery, the well and the storage box on their shipped templates; the position saver on a bare object.</summary>
public sealed class UtilityStationsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each theory row starts with
    /// its own bed and Dispose tears it down afterwards.
    /// </summary>
    private readonly UtilityStationsBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// The null-forgiving operators are deliberate in a test: a template without the component or
    /// the named resource fails right here instead of giving a misleading amount later.
    /// </summary>
    private static RenewableResourceAmount Resource(EntityController station, string name) =>
        station.GetDataComponent<RenewableResourceDataComponent>()!.GetRenewableResource(name)!;

    private static Inventory Output(EntityController station) =>
        station.GetDataComponent<InventoryDataComponent>()!.GetInventory(InventoryNames.DestinationInventory)!;

    private static ItemHolder Holder(string item, int amount) => ItemHolderFactory.GetInstance().CreateByName(item, amount);

    [Theory]
    // 15 gasoline already in a slot of 20 leaves room for 5: 5 move, 2.9 units stay.
    [InlineData(7.9f, "gasoline", 15, true, 20, 2.9f, null)]
    [InlineData(7.9f, null, 0, true, 7, 0.9f, null)]
    [InlineData(0.6f, null, 0, false, 0, 0.6f, NoGasolineInside)]
    [InlineData(7.9f, "wood", 3, false, 3, 7.9f, DestSlotIsFull)]
    [InlineData(7.9f, "gasoline", 20, false, 20, 7.9f, DestSlotIsFull)]
    public void The_refinery_hands_out_whole_units_into_the_room_of_its_slot(float inside, string? held, int heldAmount, bool taken, int slotAmount, float left, string? refusal)
    {
        // Amount and slot are set up before the recorder is attached, so the recorded list holds
        // what TakeGasoline itself raised.
        var refinery = _bed.Create("oil_refinery");
        Resource(refinery, GasolineResource).SetAmount(inside);
        if (held != null) Output(refinery).GetSlotAt(0)!.SetItemHolder(Holder(held, heldAmount));
        var raised = UtilityStationsBed.Record(refinery, NoGasolineInside, DestSlotIsFull);

        Assert.Equal(taken, refinery.GetLogicComponent<OilRefineryLogicComponent>()!.TakeGasoline());
        // CountItem counts gasoline, so the wood row gets 0 from it and adds its own 3 to match
        // the expected 3. Any gasoline slipped in beside the wood would push the sum past that.
        Assert.Equal(slotAmount, Output(refinery).CountItem(refinery.GetLogicComponent<OilRefineryLogicComponent>()!.GasolineItem) + (held == "wood" ? heldAmount : 0));
        // Compared to three decimals because 7.9f - 5 does not come out as exactly 2.9f in float
        // arithmetic.
        Assert.Equal(left, Resource(refinery, GasolineResource).Amount, 3);
        // A successful take must raise neither refusal, and a failed one exactly the single
        // refusal of its row.
        Assert.Equal(refusal == null ? [] : [refusal], raised);
    }

    [Fact]
    public void The_well_takes_ten_units_a_use_and_refuses_without_water_or_a_bottle()
    {
        var well = _bed.Create("well");
        var logic = well.GetLogicComponent<WellComponent>()!;
        var water = Resource(well, WaterResource);
        var raised = new List<(string, object?)>();
        // Payloads are kept next to the names here, because the refusal text shown to the player
        // is part of what is checked.
        foreach (var name in (string[])[NotEnoughWaterInWell, NotEnoughEmptyBottles, WellIsDry]) well.Subscribe(name, p => raised.Add((name, p)));

        // Too little water: both uses refuse and nothing is taken.
        water.SetAmount(9.5f);
        _bed.PlayerInventory.AddItem(GameplayItem("empty_bottle"), 2);
        Assert.False(logic.DrinkWater());
        Assert.False(logic.FillBottle());
        // 9.5 is just under the ten units a use costs. An unchanged amount shows that a refusal
        // takes no partial share, and the bottle count below shows the same for bottles.
        Assert.Equal(9.5f, water.Amount);
        Assert.Equal(2, _bed.PlayerInventory.CountItem(GameplayItem("empty_bottle")));
        Assert.Equal([(NotEnoughWaterInWell, NotEnoughWaterText), (NotEnoughWaterInWell, NotEnoughWaterText)], raised);

        // Exactly ten: one bottle is filled and the well is empty.
        water.SetAmount(10f);
        Assert.True(logic.FillBottle());
        Assert.Equal(0f, water.Amount);
        Assert.Equal(1, _bed.PlayerInventory.CountItem(GameplayItem("empty_bottle")));
        // The filled bottle lands in the well's own output slot, while the empty one came out of
        // the player's inventory.
        Assert.Equal(WaterBottleItem, Output(well).GetItemHolderAt(0)!.GetItem().GetName());

        // No empty bottle: refused before any water is taken.
        raised.Clear();
        // Two bottles were added and one was filled above, so removing one leaves none.
        _bed.PlayerInventory.RemoveItem(GameplayItem("empty_bottle"), 1);
        water.SetAmount(50f);
        Assert.False(logic.FillBottle());
        // With 50 units there is plenty of water, so the missing bottle is the one possible reason
        // for the refusal.
        Assert.Equal(50f, water.Amount);
        Assert.Equal([(NotEnoughEmptyBottles, NoEmptyBottleText)], raised);

        // A well with no water resource at all is dry at every use.
        var dry = _bed.Create("dry_well").GetLogicComponent<WellComponent>()!;
        var dryRaised = UtilityStationsBed.Record(dry.Entity!, WellIsDry);
        Assert.False(dry.DrinkWater());
        Assert.False(dry.TakeWater());
        // Two uses give two events: dryness is announced again at each attempt, not once per well.
        Assert.Equal([WellIsDry, WellIsDry], dryRaised);
    }

    [Fact]
    public void A_bottle_the_full_output_cannot_take_is_dropped_not_lost()
    {
        var well = _bed.Create("well");
        Resource(well, WaterResource).SetAmount(20f);
        // The slot is filled with 20 bottles in advance, so the one about to be filled has nowhere
        // to go in the output.
        Output(well).GetSlotAt(0)!.SetItemHolder(Holder(WaterBottleItem, 20));
        _bed.PlayerInventory.AddItem(GameplayItem("empty_bottle"), 1);
        var drops = new FakeBusRecorder(Topic.WorldItemEvents);

        var player = new SceneObject(_bed.Bed.Host.Engine, "Player").AddComponent<FakeInputPlayerView>();
        player.Transform.Position = new Vector3(3, 0, 4);
        _bed.Bed.Manager.PlayerView = player;

        Assert.True(well.GetLogicComponent<WellComponent>()!.FillBottle());
        Assert.Equal(20, Output(well).GetItemHolderAt(0)!.GetAmount());
        var drop = Assert.IsType<SpawnWorldItemByItemHolderMessage>(Assert.Single(drops.Named(EventBusNames.WorldItemEvents.CreateWorldItemFromItemHolder)).Payload);
        Assert.Equal((WaterBottleItem, 1), (drop.ItemHolder.GetItem().GetName(), drop.ItemHolder.GetAmount()));
        // The player stands at (3, 0, 4) and the drop is expected one unit further along Z, at (3,
        // 0, 5), so it lands by the player and not at the well.
        Assert.Equal(new Vector3(3, 0, 5), drop.Position);
    }

    [Fact]
    public void A_tap_anywhere_on_a_storage_box_opens_its_items_beside_the_players()
    {
        foreach (var template in (string[])["storage_box_small", "storage_box_large"])
        {
            var box = _bed.Create(template);
            var storage = box.GetDataComponent<InventoryDataComponent>()!.GetInventory(StorageInventory)!;
            storage.AddItem(GameplayItem("wood"), 4);
            box.RaiseEvent(InteractionEvents.PlayerStartInteraction, null);
            // The first tap carries no arguments and the second names a part, "lid". Both must
            // open the panel, which gives the two entries counted next.
            box.RaiseEvent(InteractionEvents.PlayerStartInteraction, new InteractionArgs(null, "lid"));
            Assert.Equal(2, _bed.Services.OpenedPanels.Count);
            foreach (var panel in _bed.Services.OpenedPanels)
            {
                Assert.Equal(LootboxEvents.InventoryBoxPanel, panel[UiPlayerInventoryPanel.CustomPanelParameter]);
                // Same reference, not equal content: the panel has to work on the box's live
                // inventory for moved items to stay in it.
                Assert.Same(storage, panel[LootboxEvents.InventoryKey]);
                Assert.Equal(PlayerInventoryRightButtonBlockState.InventoryPanel, panel[LootboxEvents.PanelButtonsStateKey]);
                Assert.IsType<CustomPanelViewData>(panel[UiPlayerInventoryPanel.CustomViewDataParameter]);
            }
            // Without this the second template would start with the two panels of the first and
            // the count of 2 would fail.
            _bed.Services.OpenedPanels.Clear();
        }
    }

    [Fact]
    public void The_position_saver_puts_its_object_back_and_leaves_it_without_a_record()
    {
        var obj = new SceneObject(_bed.Bed.Host.Engine, "Crate");
        var saver = obj.AddComponent<WorldPositionSaver>();
        obj.Transform.Position = new Vector3(1, 2, 3);
        obj.Transform.EulerAngles = new Vector3(0, 90, 0);
        var record = saver.CaptureTransform();
        obj.Transform.Position = new Vector3(9, 9, 9);
        obj.Transform.EulerAngles = Vector3.Zero;
        // A null record stands for an object with nothing saved, so the object must stay where it
        // was moved, at (9, 9, 9).
        saver.ApplyTransform(null);
        Assert.Equal(new Vector3(9, 9, 9), obj.Transform.Position);
        saver.ApplyTransform(record);
        Assert.Equal(new Vector3(1, 2, 3), obj.Transform.Position);
        Assert.Equal(90f, obj.Transform.EulerAngles.Y, 3);
    }

    /// <summary>
    /// Returns the shared item template from the manager, which is what AddItem, RemoveItem and
    /// CountItem take here in place of a name.
    /// </summary>
    private static Tidefall.Game.Items.Templates.ItemBase GameplayItem(string name) => Tidefall.Game.Items.Templates.ItemBaseManager.GetInstance().GetItem(name);
}
