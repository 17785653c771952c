/*
 * Tests how a fire burns fuel, frame by frame and in one step for time spent away, and which
 * events it raises. TurnOn takes one unit from the fuel inventory as the current unit; Update and
 * NotifyTimePassed use up its time and fetch the next one until nothing is left, when the fire
 * goes out. The tests use the fixture's grill, where wood burns 30 seconds and coal 60. The last
 * test adds the station and its conversion, which pause and resume with the fire.
 */
using Tidefall.Game.Buildings.Stations.Fire;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Entities.Conversion;
using Tidefall.Game.Entities.FirePower;
using Tidefall.Game.Entities.Inventories;
using Tidefall.Game.Items.Inventories;

namespace Tidefall.Game.Tests.Entities.FirePower;

public sealed class FireConversionPowerTests : IDisposable
{
    private readonly GameplayFixture _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Makes a restored grill, fills its fuel inventory and records the three power events with
    /// their arguments in the order they arrive. The grill has two fuel slots, so wood and coal
    /// each get their own.
    /// </summary>
    private (EntityController Entity, FireConversionPowerComponent Fire, Inventory Fuel, List<(string, object?)> Events) Grill(int wood, int coal)
    {
        var entity = _bed.Create("grill");
        var fuel = entity.GetDataComponent<InventoryDataComponent>()!.GetInventory(InventoryNames.FuelInventory)!;
        fuel.AddItem(GameplayFixture.Item("wood"), wood);
        fuel.AddItem(GameplayFixture.Item("coal"), coal);
        var events = new List<(string, object?)>();
        foreach (var name in new[] { FireConversionPowerComponent.PowerOnEvent, FireConversionPowerComponent.PowerOffEvent, ConversionEvents.EvolveStateByWorkingFuelComponentTime })
            entity.Subscribe(name, p => events.Add((name, p)));
        return (entity, entity.GetLogicComponent<FireConversionPowerComponent>()!, fuel, events);
    }

    [Fact]
    public void Away_time_burns_the_current_unit_then_whole_units_in_table_order_and_reports_the_burned_seconds()
    {
        // wood 30 s, coal 60 s; the current unit has 10 s left; 100 s pass.
        var (entity, fire, fuel, events) = Grill(wood: 3, coal: 1);
        // Takes one wood as the current unit, leaving two in the slot. The 100 s then cover 10 s
        // of the current unit and 2 x 30 s of wood, 70 s together. The other 30 s do not fill a
        // whole coal, so the coal becomes current with its full 60 s, and the event still reports
        // 100.
        fire.TurnOn();
        var data = entity.GetDataComponent<FireConversionPowerDataComponent>()!;
        data.BurningTimeLeft = 10;
        entity.NotifyTimePassed(100);
        Assert.Equal(("evolve_state_by_working_fuel_component_time", (object?)100.0), events[^1]);
        Assert.Equal((0, 0), (fuel.CountItem(GameplayFixture.Item("wood")), fuel.CountItem(GameplayFixture.Item("coal"))));
        Assert.Equal(("coal", 60f), (data.CurrentItem.GetName(), data.BurningTimeLeft));
        Assert.True(fire.IsWorking);
    }

    [Fact]
    public void Running_out_during_the_catch_up_turns_the_fire_off_first_and_reports_only_what_burned()
    {
        var (entity, fire, _, events) = Grill(wood: 2, coal: 0);
        fire.TurnOn();
        entity.GetDataComponent<FireConversionPowerDataComponent>()!.BurningTimeLeft = 10;
        // Drops the power_on event, so the list below holds only what the catch-up raised.
        events.Clear();
        entity.NotifyTimePassed(100);
        Assert.Equal(["power_off", "evolve_state_by_working_fuel_component_time"], events.Select(e => e.Item1));
        // 10 s were left in the current wood and one more wood gives 30 s, so 40 of the 100 s
        // burned. Listeners use this figure to advance by the time there really was heat.
        Assert.Equal(40.0, events[^1].Item2);
        Assert.False(fire.IsWorking);
    }

    [Fact]
    public void Frames_burn_unit_after_unit_and_an_empty_fire_cannot_be_lit()
    {
        var (_, fire, _, events) = Grill(wood: 1, coal: 0);
        fire.TurnOn();
        Assert.True(fire.IsWorking);
        // 29 of the 30 s leave the fire burning. The next 2 s pass the end, and the only wood was
        // already taken when the fire was lit, so it goes out.
        fire.Update(29);
        Assert.True(fire.IsWorking);
        fire.Update(2);
        Assert.False(fire.IsWorking);
        Assert.Equal(["power_on", "power_off"], events.Select(e => e.Item1));
        fire.TurnOn();
        // Still two events: lighting without fuel raises no power_on.
        Assert.Equal(2, events.Count);
    }

    [Fact]
    public void A_lit_fire_survives_a_save_and_resumes_its_station_and_an_old_record_takes_the_full_time_from_the_time_left()
    {
        var (entity, fire, _, _) = Grill(wood: 2, coal: 0);
        // This conversion draws its ingredients from the player's inventory, not from a slot of
        // the station.
        _bed.PlayerInventory.AddItem(GameplayFixture.Item("raw_meat"), 1);
        var conversion = entity.GetLogicComponent<ConversionPlayerInventoryBasedComponent>()!;
        conversion.SelectRecipe(conversion.ConversionData!.FindRecipe("cooked_meat"), 1);
        conversion.StartConversion();
        var station = entity.GetLogicComponent<CampfireComponent>()!;
        station.TurnOnFire();
        station.TurnOffFire();
        Assert.Equal(ConversionState.Paused, conversion.GetConversionState());
        station.TurnOnFire();
        // Goes to the fire component alone, so the fire drops to 25 s while the conversion keeps
        // its 10 s.
        fire.Update(5);

        var copy = _bed.Reload(entity, offlineSeconds: 4);
        var data = copy.GetDataComponent<FireConversionPowerDataComponent>()!;
        // 30 - 5 - 4 = 21 s left. The full time of 30 is saved separately, as it cannot be worked
        // out from the time left.
        Assert.Equal(("wood", 21f, 30f), (data.CurrentItem.GetName(), data.BurningTimeLeft, data.BurningTimeFull));
        var copied = copy.GetLogicComponent<ConversionPlayerInventoryBasedComponent>()!;
        // Only the 4 s offline count for the conversion: 10 - 4 = 6.
        Assert.Equal((ConversionState.Working, 6f), (copied.GetConversionState(), copied.ConversionData!.ConversionTimeLeft));

        var record = new FireConversionPowerSaveModel();
        // This record has no full time, so the 12.5 s left are taken as the full time as well.
        record.Read(JsonNode.Parse("""{ "current_item_name": "wood", "current_burning_time": 12.5, "is_working_now": true }"""));
        Assert.Equal(12.5f, record.FullBurningTime);
    }
}
