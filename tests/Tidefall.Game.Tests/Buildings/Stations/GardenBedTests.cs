/*
 * Takes garden beds through planting, growth, paid skipping, harvest and reloading, using the
 * game's own plant data. Planted creates a bed, puts two of an item in its source slot and tries
 * to plant, and the small lookups reach the bed's inventories, logic and data. Tests often write
 * CurrentGrowTime directly to avoid simulating hours. The change to ready to harvest is made by a
 * registry tick, so one is needed between reaching the full time and calling Harvest.
 */
using Tidefall.Game.Buildings.Farming;
using Tidefall.Game.Context;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Entities.Interaction;
using Tidefall.Game.Entities.Inventories;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Items.Templates;

namespace Tidefall.Game.Tests.Buildings.Stations;

/// <summary>Garden beds on their shipped template and the shipped plants: planting, growth, skipping, harvest and saves.</summary>
public sealed class GardenBedTests : IDisposable
{
    private readonly UtilityStationsBed _bed = new();

    public void Dispose() => _bed.Dispose();

    private static ItemBase Item(string name) => ItemBaseManager.GetInstance().GetItem(name);

    private static Inventory Inventory(EntityController bed, string name) => bed.GetDataComponent<InventoryDataComponent>()!.GetInventory(name)!;

    private static GardenBedLogicComponent Logic(EntityController bed) => bed.GetLogicComponent<GardenBedLogicComponent>()!;

    private static GardenBedDataComponent Data(EntityController bed) => bed.GetDataComponent<GardenBedDataComponent>()!;

    /// <summary>
    /// Two items go in so that a planting shows as one left and a refusal as two. The item needn't
    /// be a seed, which the refusal test relies on.
    /// </summary>
    private EntityController Planted(string seed)
    {
        var bed = _bed.Create("garden_bed");
        Inventory(bed, GardenBedEvents.SourceInventory).GetSlotAt(0)!.SetItemHolder(ItemHolderFactory.GetInstance().CreateByName(seed, 2));
        Logic(bed).PlantSeed();
        return bed;
    }

    [Theory]
    // Carrots take 4 h with a skip of 20 coins.
    [InlineData(0.25f, 15, 10800)]
    [InlineData(0.99f, 1, 144)]
    [InlineData(1f, 0, 0)]
    public void Progress_price_and_time_left_follow_the_seconds_grown(float progress, int price, int secondsLeft)
    {
        var bed = Planted("carrot_seeds");
        Data(bed).CurrentGrowTime = progress * Data(bed).FullGrowTime;
        Assert.Equal(progress, Logic(bed).GetGrowProgress(), 4);
        // The price is the remaining share of 20 coins, rounded up: 0.75 gives 15, and 0.01 gives
        // 0.2, which costs 1.
        Assert.Equal(price, Logic(bed).GetSkipPrice());
        // Multiplying the progress back into seconds can land just off a whole number, so one
        // second less is accepted.
        Assert.InRange(Logic(bed).GetSecondsLeft(), secondsLeft - 1, secondsLeft);
    }

    [Fact]
    public void A_plant_that_needs_no_time_is_grown_at_once()
    {
        var bed = Planted("carrot_seeds");
        // Progress is grown time over full time, so a full time of zero needs its own answer:
        // fully grown, free and with nothing left.
        Data(bed).FullGrowTime = 0f;
        Assert.Equal((1f, 0, 0), (Logic(bed).GetGrowProgress(), Logic(bed).GetSkipPrice(), Logic(bed).GetSecondsLeft()));
        _bed.Bed.Registry.Tick(0.1f);
        Assert.Equal(GardenBedState.ReadyToHarvest, Data(bed).CurrentState);
    }

    [Fact]
    public void A_seed_grows_by_frames_and_time_away_then_gives_its_crop_and_a_seed()
    {
        var bed = Planted("carrot_seeds");
        var data = Data(bed);
        // Recording starts after planting, so a refresh raised by the planting itself isn't in the
        // count.
        var raised = UtilityStationsBed.Record(bed, GardenBedEvents.RefreshView);
        Assert.Equal((GardenBedState.Planted, "carrot", 4 * 3600f), (data.CurrentState, data.CurrentPlantKey, data.FullGrowTime));
        Assert.Equal(1, Inventory(bed, GardenBedEvents.SourceInventory).CountItem(Item("carrot_seeds")));

        for (var i = 0; i < 25; i++) _bed.Bed.Registry.Tick(0.1f);
        Assert.Equal(2.5f, data.CurrentGrowTime, 3);
        // 25 steps of 0.1 s raise two refreshes, matching the two whole seconds passed and not the
        // number of frames.
        Assert.Equal(2, raised.Count);

        // An hour away with half an hour left: ready at exactly the full time, on the next frame.
        data.CurrentGrowTime = data.FullGrowTime - 1800f;
        var back = _bed.Reload(bed, offlineSeconds: 3600);
        Assert.Equal(Data(back).FullGrowTime, Data(back).CurrentGrowTime);
        _bed.Bed.Registry.Tick(0.1f);
        Assert.Equal(GardenBedState.ReadyToHarvest, Data(back).CurrentState);

        Logic(back).Harvest();
        var output = Inventory(back, GardenBedEvents.OutputInventory);
        // The harvest gives three carrots and one seed back. The unused seed lies in the source
        // inventory and isn't counted here.
        Assert.Equal((3, 1), (output.CountItem(Item("carrot")), output.CountItem(Item("carrot_seeds"))));
        Assert.Equal(GardenBedState.Empty, Data(back).CurrentState);
        Assert.Null(Data(back).CurrentPlant);
        Assert.Empty(_bed.Errors);
    }

    [Fact]
    public void A_harvest_the_output_has_no_room_for_is_laid_beside_the_bed()
    {
        var bed = Planted("carrot_seeds");
        var output = Inventory(bed, GardenBedEvents.OutputInventory);
        // Wood in each output slot leaves neither an empty slot nor a stack that the crop could
        // join.
        foreach (var slot in output.GetSlots()) slot.SetItemHolder(ItemHolderFactory.GetInstance().CreateByName("wood", 1));
        var drops = new FakeBusRecorder(Tidefall.Game.Core.Events.Topic.WorldItemEvents);
        Data(bed).CurrentGrowTime = Data(bed).FullGrowTime;
        _bed.Bed.Registry.Tick(0.1f);
        Logic(bed).Harvest();
        // One message for the carrots and one for the returned seed. The bed is emptied all the
        // same, so a full output can't block the next planting.
        Assert.Equal(2, drops.Messages.Count);
        Assert.Equal(GardenBedState.Empty, Data(bed).CurrentState);
    }

    [Theory]
    [InlineData("wood")]
    [InlineData("carrot")]
    [InlineData("tomato_seeds")]
    public void Anything_but_a_seed_a_plant_names_stays_in_the_slot_and_nothing_is_planted(string item)
    {
        var bed = Planted(item);
        Assert.Equal(GardenBedState.Empty, Data(bed).CurrentState);
        // Both items are still there, so a refused planting consumes nothing.
        Assert.Equal(2, Inventory(bed, GardenBedEvents.SourceInventory).CountItem(Item(item)));
    }

    [Fact]
    public void A_skip_is_paid_from_the_wallet_and_a_refused_one_changes_nothing()
    {
        var bed = Planted("carrot_seeds");
        var wallet = GameContext.Current.Wallet;
        // Nothing has grown yet, so the skip costs the full 20. With 19 coins it is refused, and
        // with 25 it leaves 5.
        wallet.SetMoney(19, 0);
        Logic(bed).SkipGrowth();
        Assert.Equal((19, 0f), (wallet.GetMoney(), Data(bed).CurrentGrowTime));
        wallet.SetMoney(25, 0);
        Logic(bed).SkipGrowth();
        Assert.Equal((5, Data(bed).FullGrowTime), (wallet.GetMoney(), Data(bed).CurrentGrowTime));
    }

    [Fact]
    public void A_saved_bed_naming_an_unknown_plant_loads_empty_with_a_logged_error()
    {
        var bed = Planted("carrot_seeds");
        // The edit changes the saved record before it is loaded again, as if the plant had
        // vanished from the data.
        var back = _bed.Reload(bed, edit: r => r.GetComponent<GardenBedDataSaveModel>()!.PlantModelName = "moonflower");
        Assert.Equal(GardenBedState.Empty, Data(back).CurrentState);
        Assert.Contains(_bed.Errors, e => e.Contains("moonflower"));
        var saved = back.WriteSaveModel().GetComponent<GardenBedDataSaveModel>()!;
        // The bed really was cleared: its next save carries neither the unknown name nor any grown
        // time.
        Assert.Equal(("", 0f), (saved.PlantModelName, saved.CurrentGrowTime));
    }

    [Theory]
    [InlineData("carrot_seeds", 6)]
    [InlineData("pumpkin_seeds", 1)]
    public void Single_plants_show_one_model_at_the_centre_and_others_one_per_place(string seed, int models)
    {
        var bed = Planted(seed);
        // The tick lets the view build its models. After only 0.1 s of growth their scale still
        // matches the start size to two decimals.
        _bed.Bed.Registry.Tick(0.1f);
        var view = bed.ViewPart?.GetComponentInChildren<GardenBedViewComponent>();
        Assert.NotNull(view);
        Assert.Equal(models, view.PlantObjects.Count);
        var start = Data(bed).CurrentPlant!.StartSize;
        Assert.All(view.PlantObjects, p => Assert.Equal(start.X, p.Transform.LocalScale.X, 2));
        Data(bed).CurrentGrowTime = Data(bed).FullGrowTime;
        _bed.Bed.Registry.Tick(0.1f);
        Logic(bed).Harvest();
        // The view variable is from before the harvest, so this shows that the same view removes
        // its models.
        Assert.Empty(view.PlantObjects);
    }

    [Fact]
    public void A_tap_on_the_bed_opens_its_panel_with_the_bed()
    {
        var bed = _bed.Create("garden_bed");
        bed.RaiseEvent(InteractionEvents.PlayerStartInteraction, null);
        var panel = Assert.Single(_bed.Services.OpenedPanels);
        Assert.Equal(GardenBedEvents.GardenBedPanel, panel["custom_panel"]);
        // The panel gets the bed entity itself, so it works on the one that was tapped.
        Assert.Same(bed, panel[GardenBedEvents.ModelParameter]);
    }
}
