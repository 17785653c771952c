/*
 * Covers the power network as a whole: ids, attachment, balancing of generators against demand,
 * fuel, saving and the loss of parts. A unit links generators, tanks and switches, and a switch
 * links lamps, so a change at one end is checked by its effect at the other. Most tests build that
 * chain with the fixture, toggle or tick it, and compare work state, power state and logged
 * warnings. The order in which parts are attached matters to several results.
 */
using Tidefall.Game.Buildings.Electricity.Network;
using Tidefall.Game.Buildings.Electricity.Parts;
using Tidefall.Game.Items.Holders;

namespace Tidefall.Game.Tests.Buildings.Electricity;

public sealed class ElectricityNetworkTests : IDisposable
{
    private readonly ElectricityFixture _net = new();

    public void Dispose() => _net.Dispose();

    /// <summary>
    /// A destroyed part can no longer be found, but its id stays listed and taken, so a newcomer
    /// cannot inherit the links that others still hold to it.
    /// </summary>
    [Fact]
    public void Ids_take_the_lowest_free_number_and_a_destroyed_part_keeps_its_id_until_the_level_is_left()
    {
        // ToList creates the three units once. Left lazy, each later pass over the sequence would
        // create three more.
        var units = Enumerable.Range(0, 3).Select(_ => _net.Unit()).ToList();
        Assert.Equal(["PCU_0", "PCU_1", "PCU_2"], units.Select(u => u.GetId()));
        Assert.Equal(["PCU_0", "PCU_1", "PCU_2"], _net.Manager.GetSwitchesHubIds());
        Assert.Equal(["PCU_0", "PCU_1", "PCU_2"], _net.Manager.GetGeneratorsHubIds());
        Assert.Equal("Switch2", Enumerable.Range(0, 3).Select(_ => _net.Switch()).ToList()[2].GetId());

        ElectricityFixture.Kill(units[1].Entity!);
        _net.Tick(0.1f);
        // Number 1 looks free, as PCU_1 is dead, but 0 to 2 are all still taken.
        Assert.Equal("PCU_3", _net.Unit().GetId());
        Assert.Null(_net.Manager.FindSwitchesHub("PCU_1"));
        Assert.Contains("PCU_1", _net.Manager.GetSwitchesHubIds());

        // A gap left by a part of another level's registry is refilled.
        _net.ReenterLevel();
        // The saved unit claims PCU_2 first in the fresh registry, which leaves 0 and 1 as gaps
        // for the next two.
        var saved = _net.Reload(units[2].Entity!);
        Assert.Equal("PCU_2", saved.GetLogicComponent<PowerControlUnitLogicComponent>()!.GetId());
        Assert.Equal("PCU_0", _net.Unit().GetId());
        Assert.Equal("PCU_1", _net.Unit().GetId());
    }

    /// <summary>
    /// Only PCU_0 exists here. GetHubId tells what the part is attached to, while Data.HubId keeps
    /// the text as given, so a save made while the hub is absent does not lose the link.
    /// </summary>
    [Theory]
    [InlineData("None")]
    [InlineData("PCU_7")]
    [InlineData("")]
    public void A_hub_id_that_names_no_hub_leaves_the_part_unattached_and_is_saved_as_it_was(string hubId)
    {
        _net.Unit();
        var generator = _net.Generator("gen1000");
        generator.ConnectTo(hubId);
        var copy = _net.Reload(generator.Entity!).GetLogicComponent<PowerGeneratorLogicComponent>()!;

        Assert.Equal("", copy.GetHubId());
        Assert.Equal(hubId, copy.Data!.HubId);
        Assert.Equal(DeviceWorkState.Stopped, copy.GetWorkState());
        Assert.Equal(hubId, copy.Entity!.WriteSaveModel().GetComponent<PowerGeneratorSaveModel>()!.HubId);
    }

    /// <summary>
    /// Demand is 3 * 400 = 1200. The first generator gives 1000, the second brings it to 1500, and
    /// the third stays off although its 2000 alone would do: order decides, not size. Fuel use is
    /// 20 + 10 = 30 for the running pair and 70 for all three.
    /// </summary>
    [Fact]
    public void Generators_start_in_attach_order_until_the_demand_is_met()
    {
        var unit = _net.Unit();
        var generators = new[] { "gen1000", "gen500", "gen2000" }.Select(g => _net.Generator(g, unit)).ToList();
        _net.Tank(unit, 5);
        var line = _net.Switch(unit);
        foreach (var template in new[] { "lamp400", "lamp400", "lamp400" }) _net.Lamp(line, template);
        unit.ToggleOnOff();
        line.ToggleOnOff();

        Assert.Equal([DeviceWorkState.Working, DeviceWorkState.Working, DeviceWorkState.Stopped], generators.Select(g => g.GetWorkState()));
        var hub = unit.GetGeneratorsHub()!.HubData!;
        Assert.Equal(1500, hub.CurrentPower);
        Assert.Equal(30f, hub.CurrentFuelConsumptionPerHour);
        Assert.Equal(70f, hub.MaxFuelConsumptionPerHour);
        Assert.Equal(DeviceWorkState.Working, unit.GetWorkState());
    }

    /// <summary>
    /// One lamp on the other line adds 200 to each case. Four lamps make 800 + 200 = 1000, which
    /// gen1000 just covers; five make 1200 and overload it. In the third case 400 would be fine,
    /// but there is no fuel.
    /// </summary>
    [Theory]
    [InlineData(4, 1, DeviceWorkState.Working)]
    [InlineData(5, 1, DeviceWorkState.Stopped)]
    [InlineData(1, 0, DeviceWorkState.Stopped)]
    public void The_unit_works_while_its_generators_cover_the_demand_and_it_has_fuel(int lamps, int cells, DeviceWorkState expected)
    {
        var unit = _net.Unit();
        _net.Generator("gen1000", unit);
        _net.Tank(unit, cells);
        var line = _net.Switch(unit);
        var other = _net.Switch(unit);
        var lamp = _net.Lamp(other);
        for (var i = 0; i < lamps; i++) _net.Lamp(line);
        unit.ToggleOnOff();
        other.ToggleOnOff();
        // Drops what the earlier toggles logged, such as the missing fuel in the last case, so the
        // warnings checked below come from this one switch.
        _net.Clear();
        line.ToggleOnOff();

        Assert.Equal(expected, unit.GetWorkState());
        var lit = expected == DeviceWorkState.Working ? DevicePowerState.HasPower : DevicePowerState.NoPower;
        // An overload darkens every line of the unit, not only the one switched on.
        Assert.Equal(lit, lamp.GetPowerState());
        Assert.Equal(lit, line.GetPowerState());
        if (expected == DeviceWorkState.Stopped) Assert.Contains(PowerControlUnitLogicComponent.NotEnoughPowerMessage, _net.Warnings);
        if (cells == 0) Assert.Contains(PowerManagerLogicComponent.NoFuelMessage, _net.Warnings);
        Assert.All(unit.GetGeneratorsHub()!.Connected, g => Assert.Equal(expected, g.GetWorkState()));
    }

    /// <summary>
    /// Demand is 0, so power cannot be short; the missing fuel alone stops the unit. Both messages
    /// are expected, once each and in this order.
    /// </summary>
    [Fact]
    public void A_new_unit_never_fuelled_stays_stopped_even_with_no_line_on()
    {
        var unit = _net.Unit();
        unit.ToggleOnOff();

        Assert.Equal(DeviceWorkState.Stopped, unit.GetWorkState());
        Assert.Equal([PowerManagerLogicComponent.NoFuelMessage, PowerControlUnitLogicComponent.NotEnoughPowerMessage], _net.Warnings);
    }

    [Fact]
    public void The_buffer_burns_while_working_takes_the_next_cell_when_empty_and_darkens_the_lines_when_none_is_left()
    {
        var (unit, line, lamp, tank) = _net.Network(cells: 2);
        Assert.Equal(1, tank.GetFuelCount());
        Assert.Equal(1f, unit.GetPowerManager()!.GetBufferFuel());

        // 20 units an hour: one cell lasts 180 s.
        for (var i = 0; i < 181; i++) _net.Tick(1f);
        Assert.Equal(0, tank.GetFuelCount());
        Assert.Equal(DeviceWorkState.Working, unit.GetWorkState());
        Assert.Equal(DevicePowerState.HasPower, lamp.GetPowerState());

        // The second cell runs out at 2 * 180 = 360 s. The two loops add up to 362, just past it,
        // as the first loop's 181 is just past one cell.
        for (var i = 0; i < 181; i++) _net.Tick(1f);
        Assert.Equal(DeviceWorkState.Stopped, unit.GetWorkState());
        Assert.Equal(DevicePowerState.NoPower, lamp.GetPowerState());
        Assert.Equal(DevicePowerState.NoPower, line.GetPowerState());
        Assert.All(unit.GetGeneratorsHub()!.Connected, g => Assert.Equal(DeviceWorkState.Stopped, g.GetWorkState()));

        // Stopped, it asks for nothing more frame after frame.
        _net.Clear();
        for (var i = 0; i < 10; i++) _net.Tick(1f);
        Assert.Empty(_net.Warnings);
    }

    /// <summary>
    /// Of three cells one is in the buffer at the start, and 181 s of work bring the tank from 2 to
    /// 1.
    /// </summary>
    [Fact]
    public void An_off_unit_takes_no_cell_frame_after_frame_but_switching_off_with_an_empty_buffer_takes_one()
    {
        var (unit, _, _, tank) = _net.Network(cells: 3);
        for (var i = 0; i < 181; i++) _net.Tick(1f);
        Assert.Equal(1, tank.GetFuelCount());
        unit.ToggleOnOff();
        unit.ToggleOnOff();
        for (var i = 0; i < 181; i++) _net.Tick(1f);
        Assert.Equal(0, tank.GetFuelCount());
        _net.Clear();
        // The buffer is empty again: going off refills it with the last cell, as balancing to 0 does.
        unit.ToggleOnOff();
        Assert.Equal(DeviceOnOffState.OffState, unit.GetOnOffState());

        // Far longer than a cell lasts (180 s), with the tank already empty: a unit that still
        // burned or asked for fuel while off would log a warning here.
        for (var i = 0; i < 1000; i++) _net.Tick(1f);
        Assert.Empty(_net.Warnings);
        Assert.Equal(DeviceWorkState.Stopped, unit.GetWorkState());
    }

    /// <summary>
    /// 108 s at 20 an hour burn 108 * 20 / 3600 = 0.6 of the buffer, leaving 0.4. Loading must
    /// neither refill it nor take another cell, so the tank still holds 2.
    /// </summary>
    [Fact]
    public void A_saved_buffer_is_kept_and_the_lines_come_back_lit()
    {
        var (unit, line, lamp, tank) = _net.Network(cells: 3);
        for (var i = 0; i < 108; i++) _net.Tick(1f);
        Assert.Equal(0.4f, unit.GetPowerManager()!.GetBufferFuel(), 3);
        // ToList writes the models now, while the old manager is still there; a lazy query would
        // run only after the level was left.
        var entities = new[] { unit.Entity!, tank.Entity!, line.Entity!, lamp.Entity! }.Select(e => e.WriteSaveModel().ToJson()).ToList();
        var generator = unit.GetGeneratorsHub()!.Connected[0].Entity!.WriteSaveModel().ToJson();

        _net.ReenterLevel();
        // All five entities are created before the one restore pass below, so the ids they hold
        // can be matched within the set whatever the order. The indices used later follow it:
        // unit, tank, line, lamp, generator.
        var copies = entities.Append(generator).Select(j => _net.Bed.Registry.CreateEntityFromSaveModel(new Tidefall.Game.Entities.SaveModels.EntitySaveModel(j), null, false)!).ToList();
        _net.Bed.Registry.RestoreNewEntities();

        var back = copies[0].GetLogicComponent<PowerControlUnitLogicComponent>()!;
        Assert.Equal(0.4f, back.GetPowerManager()!.GetBufferFuel(), 3);
        Assert.Equal(2, copies[1].GetLogicComponent<FuelTankLogicComponent>()!.GetFuelCount());
        Assert.Equal(DeviceWorkState.Working, back.GetWorkState());
        Assert.Equal(DevicePowerState.HasPower, copies[3].GetLogicComponent<PowerConsumerLogicComponent>()!.GetPowerState());
        Assert.Equal(DeviceWorkState.Working, copies[4].GetLogicComponent<PowerGeneratorLogicComponent>()!.GetWorkState());
    }

    /// <summary>
    /// Unlike an unknown id, which is kept, the id of a destroyed unit is cleared from the parts'
    /// data as well. The lamp keeps its link, since it hangs on the switch and not on the unit.
    /// </summary>
    [Fact]
    public void Destroying_the_unit_darkens_its_lines_first_and_every_part_forgets_it()
    {
        var (unit, line, lamp, tank) = _net.Network();
        // Fetched before the kill, while the unit's hub can still be asked for its generators.
        var generator = unit.GetGeneratorsHub()!.Connected[0];
        ElectricityFixture.Kill(unit.Entity!);

        Assert.Equal(DevicePowerState.NoPower, lamp.GetPowerState());
        Assert.Equal(["", "", ""], new[] { line.GetHubId(), tank.GetHubId(), generator.GetHubId() });
        Assert.Equal("", line.Data!.HubId);
        Assert.Equal("", tank.Data!.HubId);
        Assert.Equal(DeviceWorkState.Stopped, generator.GetWorkState());
        Assert.Equal(line.GetId(), lamp.GetHubId());
    }

    /// <summary>
    /// The line is never toggled here, so it stays on throughout: its power follows the unit it is
    /// attached to, and returning to the running unit lights it again at once. Connecting to
    /// another hub needs no detaching first.
    /// </summary>
    [Fact]
    public void A_switch_detached_or_moved_to_an_off_unit_is_dark_and_a_destroyed_one_turns_off()
    {
        var (unit, line, lamp, _) = _net.Network();
        var off = _net.Unit();
        line.ConnectTo(off.GetId());
        Assert.Equal(DevicePowerState.NoPower, line.GetPowerState());
        Assert.Equal(DevicePowerState.NoPower, lamp.GetPowerState());

        line.ConnectTo(unit.GetId());
        Assert.Equal(DevicePowerState.HasPower, lamp.GetPowerState());
        line.ConnectTo(ElectricityEvents.NoHub);
        Assert.Equal(DevicePowerState.NoPower, lamp.GetPowerState());

        line.ConnectTo(unit.GetId());
        ElectricityFixture.Kill(line.Entity!);
        Assert.Equal(DeviceOnOffState.OffState, line.GetOnOffState());
        Assert.Equal(DevicePowerState.NoPower, lamp.GetPowerState());
        // The running unit must drop the dead switch from its list, or it would go on counting and
        // powering it.
        Assert.Empty(unit.GetSwitchesHub()!.Connected);
    }

    /// <summary>
    /// The two event names differ by one letter: generators are watched on WorkStateChange, lamp
    /// and switch on WorkStateChanged. The subscriptions come after the network is running, so
    /// events from setting it up are not counted.
    /// </summary>
    [Fact]
    public void Every_balance_replays_the_generators_and_every_push_reaches_all_consumers()
    {
        var (unit, line, lamp, _) = _net.Network();
        var generator = unit.GetGeneratorsHub()!.Connected[0];
        var workChanges = 0;
        var lampChanges = 0;
        generator.Entity!.Subscribe(ElectricityEvents.WorkStateChange, _ => workChanges++);
        lamp.Entity!.Subscribe(ElectricityEvents.WorkStateChanged, _ => lampChanges++);
        var switchChanges = 0;
        line.Entity!.Subscribe(ElectricityEvents.WorkStateChanged, _ => switchChanges++);

        unit.Balance();
        unit.Balance();
        // One event per balance, although the generator was working before and after.
        Assert.Equal(2, workChanges);
        // The same state pushed again changes nothing on the switch.
        Assert.Equal(0, switchChanges);
        line.ConsumersHub!.SetPowerState(DevicePowerState.HasPower);
        // The lamp count is still 0 after both balances; this direct push to the line's consumers
        // makes it 1 even though the lamp already had power.
        Assert.Equal(1, lampChanges);
    }

    /// <summary>
    /// The unit itself stays off, so the demand depends on the switches and not on the unit's
    /// state: 0 with the switch off, 3 * 200 = 600 with it on.
    /// </summary>
    [Fact]
    public void Three_200_lamps_raise_the_demand_by_600_only_while_their_switch_is_on()
    {
        var unit = _net.Unit();
        var line = _net.Switch(unit);
        for (var i = 0; i < 3; i++) _net.Lamp(line);
        Assert.Equal(0f, unit.GetSwitchesHub()!.GetDemand());
        line.ToggleOnOff();
        Assert.Equal(600f, unit.GetSwitchesHub()!.GetDemand());
    }

    [Fact]
    public void Tanks_give_cells_in_attach_order_and_anything_else_in_a_slot_is_no_fuel()
    {
        var unit = _net.Unit();
        var first = _net.Tank(unit, 1);
        var second = _net.Tank(unit, 2);
        var wrong = _net.Tank(unit);
        // Setting the holder directly bypasses the slot's CanAccept, which refuses wood below. The
        // hub must therefore skip such contents when it counts and takes fuel.
        wrong.GetFuelSlot().SetItemHolder(ItemHolderFactory.GetInstance().CreateByName("wood", 5));
        var hub = unit.GetFuelTanksHub()!;

        Assert.Equal(0, wrong.GetFuelCount());
        Assert.Equal(3, hub.GetFuelCount());
        // The first tank is emptied before the second is touched: (1, 2) becomes (0, 2). After
        // three cells the fourth request returns false, and the 5 wood are still there.
        Assert.True(hub.TakeFuelUnit());
        Assert.Equal((0, 2), (first.GetFuelCount(), second.GetFuelCount()));
        Assert.True(hub.TakeFuelUnit());
        Assert.True(hub.TakeFuelUnit());
        Assert.False(hub.TakeFuelUnit());
        Assert.Equal(5, wrong.GetFuelSlot().GetItemHolder().GetAmount());
        Assert.False(wrong.GetFuelSlot().CanAccept(Tidefall.Game.Items.Templates.ItemBaseManager.GetInstance().GetItem("wood")));
        Assert.True(first.GetFuelSlot().CanAccept(Tidefall.Game.Items.Templates.ItemBaseManager.GetInstance().GetItem("gasoline_cell")));
    }

    /// <summary>
    /// The lamp is created unattached, so the first colour change happens without power.
    /// </summary>
    [Fact]
    public void A_colour_chosen_without_power_tints_the_lamp_at_once_and_survives_a_save()
    {
        var (_, line, _, _) = _net.Network();
        var entity = _net.Create("rgb");
        var view = entity.GetViewPart()!.GetComponent<RgbLightPowerConsumerViewComponent>()!;
        // One material object is read throughout, so the view has to recolour that one; swapping
        // in another would leave these checks looking at a stale colour.
        var material = view.LampMaterialLink!.GetMaterial();
        var red = new Tidefall.Host.Mathematics.Color(1, 0, 0, 1);

        view.SetColor(red);
        Assert.Equal(red, material.Color);
        view.TurnOff();
        Assert.Equal(view.OffColor, material.Color);

        // Joining a lit line brings back the chosen red without a new SetColor, in place of the
        // off colour. The load of 200 + 200 is well within the generator's 1000.
        entity.GetLogicComponent<PowerConsumerLogicComponent>()!.ConnectTo(line.GetId());
        Assert.Equal(red, material.Color);
        Assert.True(view.LightObject!.ActiveSelf);
        var copy = _net.Reload(entity);
        Assert.Equal(red, copy.GetLogicComponent<ColorSaverLogicComponent>()!.GetColor(RgbLightPowerConsumerViewComponent.ColorName));
    }
}
