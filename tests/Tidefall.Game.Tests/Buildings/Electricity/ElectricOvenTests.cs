/*
 * Tests an electric oven that draws on a control unit's power while taking its ingredients from
 * the player's inventory. The kitchen helper builds a running unit with a 400 load, connects the
 * oven and selects the bread recipe; the tests then switch oven or unit and watch states, events
 * and the corn left.
 */
using Tidefall.Game.Buildings.Electricity.Network;
using Tidefall.Game.Buildings.Electricity.Parts;
using Tidefall.Game.Entities.Conversion;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Items.Templates;

namespace Tidefall.Game.Tests.Buildings.Electricity;

public sealed class ElectricOvenTests : IDisposable
{
    private readonly ElectricityFixture _net = new();

    public void Dispose() => _net.Dispose();

    private static ItemBase Corn => ItemBaseManager.GetInstance().GetItem("corn");

    /// <summary>A unit with the generator of that power and a working 400 lamp line, and an oven on the unit.</summary>
    private (PowerControlUnitLogicComponent Unit, ElectricOvenLogicComponent Oven) Kitchen(string generator, int corn = 4)
    {
        var unit = _net.Unit();
        _net.Generator(generator, unit);
        _net.Tank(unit, 5);
        var line = _net.Switch(unit);
        _net.Lamp(line, "lamp400");
        unit.ToggleOnOff();
        line.ToggleOnOff();
        var oven = _net.Create("electric_oven").GetLogicComponent<ElectricOvenLogicComponent>()!;
        oven.ConnectTo(unit.GetId());
        if (corn > 0) _net.Player.PlayerInventory!.AddItem(Corn, corn);
        oven.Conversion!.SelectRecipe(oven.Conversion.GetAvailableRecipes().Single(r => r.Name == "bread"), 1);
        return (unit, oven);
    }

    [Fact]
    public void An_oven_the_unit_cannot_feed_stops_the_unit_goes_back_off_and_the_unit_works_again_without_it()
    {
        var (unit, oven) = Kitchen("gen1000");
        var stops = 0;
        // The stop is over by the time TurnOn returns, so the final state cannot show it; only the
        // events raised on the way can.
        unit.Entity!.Subscribe(ElectricityEvents.StateChange, _ => stops += unit.GetWorkState() == DeviceWorkState.Stopped ? 1 : 0);

        oven.TurnOn();

        Assert.True(stops > 0, "the unit stopped under the oven's demand");
        Assert.Equal(DeviceOnOffState.OffState, oven.Switch!.GetOnOffState());
        Assert.Equal(DeviceWorkState.Working, unit.GetWorkState());
        Assert.False(oven.IsWorking());
        // All 4 corn are still there, so the failed start used up no ingredients.
        Assert.Equal(4, _net.Player.PlayerInventory!.CountItem(Corn));
    }

    /// <summary>
    /// One corn is less than the two a batch takes. The start must be refused before the switch
    /// moves, so counting on/off payloads catches even a quick on and off again that the final
    /// state would hide.
    /// </summary>
    [Fact]
    public void Too_few_ingredients_leave_the_switch_alone()
    {
        var (_, oven) = Kitchen("gen2000", corn: 1);
        var changes = 0;
        oven.Entity!.Subscribe(ElectricityEvents.WorkStateChanged, p => changes += p is DeviceOnOffState ? 1 : 0);
        oven.TurnOn();
        Assert.Equal(0, changes);
        Assert.Equal(DeviceOnOffState.OffState, oven.Switch!.GetOnOffState());
    }

    [Fact]
    public void A_batch_pauses_when_the_line_loses_power_and_goes_on_when_it_returns_but_one_the_player_stopped_waits()
    {
        var (unit, oven) = Kitchen("gen2000");
        oven.TurnOn();
        Assert.True(oven.IsWorking());
        // Ingredients are taken when the batch starts: 2 of the 4 corn are gone at once, before
        // any time passes.
        Assert.Equal(2, _net.Player.PlayerInventory!.CountItem(Corn));

        unit.ToggleOnOff();
        Assert.True(oven.IsPaused());
        unit.ToggleOnOff();
        Assert.True(oven.IsWorking());

        oven.TurnOff();
        Assert.True(oven.IsPaused());
        // A full power cycle of the unit, off and on, which resumed the batch above. After the
        // player's own TurnOff it must not; only TurnOn does.
        unit.ToggleOnOff();
        unit.ToggleOnOff();
        Assert.True(oven.IsPaused());
        oven.TurnOn();
        Assert.True(oven.IsWorking());
        Assert.Equal(ConversionState.Working, oven.Conversion!.GetConversionState());
    }
}
