/*
 * Builds stations from templates inside a GameplayFixture, drives them through their logic
 * components and reads back conversion state, inventories, views and opened panels. A batch test
 * stocks the inventories, selects a recipe, presses the station's start method and then passes
 * time, either by Update, ApplyElapsedTime or NotifyTimePassed, or by the offline seconds of a
 * Reload. Selecting has to come before starting, and after a Reload the checks go to the returned
 * copy. View tests attach their component through Bind, and Recorder counts what the stations
 * publish on the event bus.
 */
using Tidefall.Game.Buildings.Stations;
using Tidefall.Game.Buildings.Stations.Benches;
using Tidefall.Game.Buildings.Stations.Fire;
using Tidefall.Game.Context;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Entities.Conversion;
using Tidefall.Game.Entities.FirePower;
using Tidefall.Game.Entities.Interaction;
using Tidefall.Game.Entities.Inventories;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.PlayerUi;
using Tidefall.Game.PlayerUi.InventoryScreen;
using Tidefall.Game.Tests.Entities;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Tests.Buildings.Stations;

/// <summary>The stations' rules: fire stations convert only while they burn, benches craft for time away, and every station opens its own panel.</summary>
public sealed class StationLogicTests : IDisposable
{
    /// <summary>
    /// The test framework builds a new instance of this class for each test case, so the fixture
    /// and the recorded messages start afresh and no count carries over.
    /// </summary>
    private readonly GameplayFixture _bed = new();
    private readonly Recorder _bus = new();

    public StationLogicTests()
    {
        // One recorder listens to both topics. Craft messages and player notices land in the same
        // list and are told apart by message name only.
        EventBusController.GetInstance().Subscribe(Topic.CraftControllerEvents, _bus);
        EventBusController.GetInstance().Subscribe(Topic.NotificationEvents, _bus);
    }

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Prepares a batch without starting it: ingredients go to the player's inventory, wood to the
    /// station's own fuel inventory, and the recipe is selected last. With wood at 0 the fuel
    /// inventory is never looked up, so a template that has none can still be used.
    /// </summary>
    private EntityController Station(string template, string recipe, int count, int rawMeat = 0, int wood = 0)
    {
        var entity = _bed.Create(template);
        if (rawMeat > 0) _bed.PlayerInventory.AddItem(GameplayFixture.Item("raw_meat"), rawMeat);
        if (wood > 0) Fuel(entity).AddItem(GameplayFixture.Item("wood"), wood);
        var conversion = Conversion(entity);
        conversion.SelectRecipe(conversion.ConversionData!.FindRecipe(recipe), count);
        return entity;
    }

    /// <summary>
    /// The null-forgiving mark only quiets the compiler. A template without this component makes
    /// the caller fail with a null reference, which points at the template rather than at the rule
    /// under test.
    /// </summary>
    private static ConversionPlayerInventoryBasedComponent Conversion(EntityController e) => e.GetLogicComponent<ConversionPlayerInventoryBasedComponent>()!;

    private static Inventory Fuel(EntityController e) =>
        e.GetDataComponent<InventoryDataComponent>()!.GetInventory(InventoryNames.FuelInventory)!;

    private static Inventory Output(EntityController e) =>
        e.GetDataComponent<InventoryDataComponent>()!.GetInventory(InventoryNames.DestinationInventory)!;

    /// <summary>
    /// Counts what the player still holds, which is how the tests see whether a start took its
    /// ingredients.
    /// </summary>
    private int Carried(string item) => _bed.PlayerInventory.CountItem(GameplayFixture.Item(item));

    [Fact]
    public void A_fire_that_goes_out_pauses_the_batch_and_lighting_it_again_resumes_with_the_time_left()
    {
        var entity = Station("grill", "cooked_meat", 2, rawMeat: 2, wood: 1);
        var campfire = entity.GetLogicComponent<CampfireComponent>()!;
        var fire = entity.GetLogicComponent<FireConversionPowerComponent>()!;
        campfire.StartCooking();
        Assert.True(campfire.IsFireWorking());
        // The conversion and the fire are advanced by separate calls. These 4 seconds go to the
        // cooking alone, and the 31 seconds that follow go to the fire and outlast its single
        // piece of wood.
        Conversion(entity).Update(4);
        fire.Update(31);
        // The item takes 10 seconds and 4 have passed, so 6 remain. Had the fire's 31 seconds also
        // counted as cooking, the first item would be done and this number would differ.
        Assert.Equal((ConversionState.Paused, 6f), (Conversion(entity).GetConversionState(), Conversion(entity).ConversionData!.ConversionTimeLeft));

        // The first piece of wood is spent by now, so the fire needs another before it can be lit
        // again.
        Fuel(entity).AddItem(GameplayFixture.Item("wood"), 1);
        campfire.TurnOnFire();
        Assert.Equal(ConversionState.Working, Conversion(entity).GetConversionState());
        // Putting the fire out by hand must pause the batch just as running out of fuel does, and
        // the 6 seconds must survive the second pause as well.
        campfire.TurnOffFire();
        Assert.Equal(ConversionState.Paused, Conversion(entity).GetConversionState());
        campfire.TurnOnFire();
        Assert.Equal((ConversionState.Working, 6f), (Conversion(entity).GetConversionState(), Conversion(entity).ConversionData!.ConversionTimeLeft));
    }

    /// <summary>A press while cooking would take new ingredients and drop the running batch's; without fuel nothing starts.</summary>
    [Theory]
    [InlineData("grill", 1, 4, ConversionState.Working)]
    [InlineData("grill", 0, 5, ConversionState.None)]
    [InlineData("kiln", 1, 4, ConversionState.Working)]
    public void Cooking_starts_once_from_idle_and_only_with_a_fire_to_light(string template, int wood, int meatLeft, ConversionState state)
    {
        var entity = Station(template, "cooked_meat", 1, rawMeat: 5, wood: wood);
        // Looked up by the shared base type, because the grill carries a CampfireComponent and the
        // kiln a FurnaceComponent, each with its own name for the start call.
        var station = entity.GetLogicComponentByInterface<FireConversionStationComponent>()!;
        Action press = station is CampfireComponent c ? c.StartCooking : ((FurnaceComponent)station).StartSmelting;
        press();
        // The second press is the point of the test. One item costs one raw meat, so 5 becomes 4
        // after the first press, and a second start would leave 3. Without wood neither press
        // takes any, and 5 remain.
        press();
        Assert.Equal((state, meatLeft), (Conversion(entity).GetConversionState(), Carried("raw_meat")));
    }

    [Fact]
    public void Away_longer_than_the_fuel_lasts_advances_by_the_burned_seconds_and_stays_paused()
    {
        // The slow recipe is chosen because it needs more time than one piece of wood can burn.
        // With a shorter one the batch would finish before the fire died, and there would be no
        // pause to check.
        var entity = Station("grill", "slow_meat", 1, rawMeat: 2, wood: 1);
        entity.GetLogicComponent<CampfireComponent>()!.StartCooking();
        var copy = _bed.Reload(entity, offlineSeconds: 600);
        var data = Conversion(copy).ConversionData!;
        // Of the 600 seconds away only those with a burning fire count. The 30 seconds left are
        // the recipe's time less the burning time of one piece of wood.
        Assert.Equal((ConversionState.Paused, 30f), (data.ConversionState, data.ConversionTimeLeft));
        Assert.False(copy.GetLogicComponent<CampfireComponent>()!.IsFireWorking());
    }

    [Fact]
    public void The_cooking_pot_stays_hidden_after_a_load_until_the_next_start()
    {
        // Two raw meat pay for two batches of one: the batch that is running at the reload and the
        // one started at the end.
        var entity = Station("grill", "cooked_meat", 1, rawMeat: 2, wood: 2);
        entity.GetLogicComponent<CampfireComponent>()!.StartCooking();
        var copy = _bed.Reload(entity);
        // The view is bound only after the reload, so it meets a batch that is already running and
        // sees no start. That is why the pot stays hidden while the fire, whose state can be read
        // at binding, is shown.
        var (view, pot) = View<CampfireViewComponent>(copy, v => v.Meat = Hidden(copy, "Meat"));
        Assert.False(pot.ActiveSelf);
        Assert.True(view.IsFireShown);
        // Ten seconds finish the loaded batch, since a new one can begin only from idle. The
        // recipe is then selected again and started on the conversion itself, which is the start
        // the view reacts to.
        Conversion(copy).ApplyElapsedTime(10);
        Conversion(copy).SelectRecipe(Conversion(copy).ConversionData!.FindRecipe("cooked_meat"), 1);
        Conversion(copy).StartConversion();
        Assert.True(pot.ActiveSelf);
    }

    [Fact]
    public void A_workbench_batch_finished_while_away_fills_the_output_and_counts_every_item_for_the_quests()
    {
        var entity = _bed.Create("workshop");
        _bed.PlayerInventory.AddItem(GameplayFixture.Item("wood"), 3);
        Conversion(entity).SelectRecipe(Conversion(entity).ConversionData!.FindRecipe("plank"), 3);
        entity.GetLogicComponent<WorkbenchComponent>()!.StartCrafting();
        var copy = _bed.Reload(entity, offlineSeconds: 3600);
        Assert.Equal(3, Output(copy).CountItem(GameplayFixture.Item("plank")));
        // The message is published once per finished item, not once per batch, so three planks
        // made during the absence give three messages.
        Assert.Equal(3, _bus.Named(EventBusNames.CraftControllerEvents.WorkbenchCraftFinished));
        Assert.Equal(0, Carried("wood"));
    }

    /// <summary>The workbench says what is missing; the rack says nothing.</summary>
    [Theory]
    [InlineData("workshop", "plank", 1)]
    [InlineData("rack", "leather", 0)]
    public void A_press_without_the_ingredients_starts_nothing(string template, string recipe, int notices)
    {
        var entity = _bed.Create(template);
        Conversion(entity).SelectRecipe(Conversion(entity).ConversionData!.FindRecipe(recipe), 1);
        // Both branches start with no ingredients added, so the two rows differ only in whether a
        // notice is published: one from the workbench, none from the rack.
        if (template == "rack") entity.GetLogicComponent<TanningRackComponent>()!.StartTanning();
        else entity.GetLogicComponent<WorkbenchComponent>()!.StartCrafting();
        Assert.Equal(ConversionState.None, Conversion(entity).GetConversionState());
        Assert.Equal(notices, _bus.Named(EventBusNames.NotificationEvents.NotEnoughResources));
    }

    [Fact]
    public void The_hide_hangs_on_the_rack_while_it_works_or_waits_and_comes_down_when_it_is_done()
    {
        var entity = _bed.Create("rack");
        _bed.PlayerInventory.AddItem(GameplayFixture.Item("hide"), 1);
        // Unlike the pot in the campfire test, the skin is not switched off beforehand. Binding to
        // an idle rack has to hide it.
        var (_, skin) = View<TanningRackViewComponent>(entity, v => v.Skin = new SceneObject(entity.Engine, "Skin"));
        Assert.False(skin.ActiveSelf);
        Conversion(entity).SelectRecipe(Conversion(entity).ConversionData!.FindRecipe("leather"), 1);
        var rack = entity.GetLogicComponent<TanningRackComponent>()!;
        rack.StartTanning();
        Assert.True(skin.ActiveSelf && rack.IsTanning);
        // A paused batch still counts as tanning, so the hide must not vanish when work stops
        // halfway.
        Conversion(entity).PauseConversion();
        Assert.True(skin.ActiveSelf && rack.IsTanning);
        // The batch is still paused when these 60 seconds are passed on, and yet the leather is
        // finished. Time reported through NotifyTimePassed completes a paused rack batch without a
        // resume.
        entity.NotifyTimePassed(60);
        Assert.False(skin.ActiveSelf);
        Assert.Equal(1, Output(entity).CountItem(GameplayFixture.Item("leather")));
    }

    /// <summary>Each station answers a tap with its own panel and header, through its logic or its view.</summary>
    [Theory]
    [InlineData("grill", null, StationPanels.CampfirePanel, StationPanels.CampfireHeader)]
    [InlineData("kiln", typeof(FurnaceViewComponent), StationPanels.FurnacePanel, StationPanels.FurnaceHeader)]
    [InlineData("kiln", typeof(OvenViewComponent), StationPanels.OvenPanel, StationPanels.OvenHeader)]
    [InlineData("hearth", typeof(FireplaceViewComponent), StationPanels.FireplacePanel, StationPanels.FireplaceHeader)]
    [InlineData("rack", null, StationPanels.TanningRackPanel, StationPanels.TanningRackHeader)]
    [InlineData("workshop", typeof(WorkbenchViewComponent), StationPanels.WorkbenchPanel, StationPanels.WorkbenchHeader)]
    [InlineData("workshop", typeof(GunbenchViewComponent), StationPanels.GunbenchPanel, StationPanels.GunbenchHeader)]
    [InlineData("repairer", null, StationPanels.RepairbenchPanel, StationPanels.RepairbenchHeader)]
    public void A_tap_opens_the_station_panel_with_its_header(string template, Type? view, string panel, string header)
    {
        var entity = _bed.Create(template);
        // A null view means the station's logic components answer the tap themselves. The kiln and
        // workshop rows bind different views to the same template, so there the view decides which
        // panel opens.
        if (view != null) Bind(entity, view);
        var point = new SceneObject(entity.Engine, "Tap").AddComponent<InteractionPoint>();
        point.SetTarget(entity, InteractionEvents.InteractionPointLinkId);

        // Starting an interaction by way of a point opens nothing yet. The panel comes only when
        // the point itself is used, so exactly one request is expected after Interact.
        entity.RaiseEvent(InteractionEvents.PlayerStartInteraction, point);
        Assert.Empty(_bed.Services.OpenedPanels);
        point.Interact(null);

        var opened = Assert.Single(_bed.Services.OpenedPanels);
        Assert.Equal(panel, opened[UiPlayerInventoryPanel.CustomPanelParameter]);
        var expected = GameContext.Current.Catalogue.CustomPanelViews.GetValueOrDefault(header);
        // A header missing from the catalogue comes back as null, and two nulls would pass the
        // Same check below. This line makes a missing entry fail.
        Assert.NotNull(expected);
        Assert.Same(expected, opened[UiPlayerInventoryPanel.CustomViewDataParameter]);
        Assert.Same(entity, opened[StationPanels.EntityParameter]);
    }

    [Theory]
    [InlineData(true, StationPanels.BrickFurnaceHeader)]
    [InlineData(false, StationPanels.FurnaceHeader)]
    public void The_brick_furnace_opens_under_its_own_header(bool brick, string header)
    {
        var entity = _bed.Create("kiln");
        Bind(entity, typeof(FurnaceViewComponent), v => ((FurnaceViewComponent)v).BrickFurnace = brick);
        // Here the interaction carries the root link instead of a point, and the panel opens at
        // once, with no further Interact call.
        entity.RaiseEvent(InteractionEvents.PlayerStartInteraction, new InteractionArgs(null, InteractionEvents.RootLogicLinkId));
        Assert.Same(GameContext.Current.Catalogue.CustomPanelViews.GetValueOrDefault(header),
            Assert.Single(_bed.Services.OpenedPanels)[UiPlayerInventoryPanel.CustomViewDataParameter]);
    }

    private static SceneObject Hidden(EntityController entity, string name)
    {
        var obj = new SceneObject(entity.Engine, name);
        obj.SetActive(false);
        return obj;
    }

    /// <summary>
    /// The order matters: setUp fills the view's references and flags before Bind, because binding
    /// already applies the entity's current state to them. A reference set afterwards would miss
    /// that first pass.
    /// </summary>
    private static EntityViewComponent Bind(EntityController entity, Type view, Action<EntityViewComponent>? setUp = null)
    {
        var component = (EntityViewComponent)new SceneObject(entity.Engine, view.Name).AddComponent(view);
        setUp?.Invoke(component);
        component.Bind(entity);
        return component;
    }

    /// <summary>
    /// The setUp lambda is an assignment, whose value is the assigned object, so one expression
    /// both gives the view its object and hands it back to the test. Bind runs it before returning,
    /// so shown is set by the time the tuple is built.
    /// </summary>
    private static (T View, SceneObject Shown) View<T>(EntityController entity, Func<T, SceneObject> setUp) where T : EntityViewComponent
    {
        SceneObject? shown = null;
        var view = (T)Bind(entity, typeof(T), v => shown = setUp((T)v));
        return (view, shown!);
    }

    private sealed class Recorder : IEventBusListener
    {
        private readonly List<EventBusMessage> _messages = [];

        /// <summary>
        /// Names are compared exactly and the whole list is counted, so the result covers
        /// everything received since the test began.
        /// </summary>
        public int Named(string name) => _messages.Count(m => m.Name == name);

        public void OnEventBusMessage(EventBusMessage message) => _messages.Add(message);
    }
}
