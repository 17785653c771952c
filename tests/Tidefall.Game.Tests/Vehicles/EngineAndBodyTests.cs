/*
 * Checks how a car's engine burns fuel and wears its parts, how its body is repaired and
 * repainted, and how a wheel view follows its slot. xUnit makes a new instance of the class for
 * each test case, so a bed and its car are not carried over to the next one. NewCar builds a car
 * from JSON, and the tests then pass its data components to the static logic classes and read the
 * results back from the same data. An engine must be started before Work has any effect, so the
 * wear tests call TryStart first. The wheel test uses only a slot and a prefab, without a car.
 */
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Slots;
using Tidefall.Game.Vehicles;
using Tidefall.Game.Vehicles.Cars;
using Tidefall.Host.Physics;

namespace Tidefall.Game.Tests.Vehicles;

public sealed class EngineAndBodyTests : IDisposable
{
    private readonly VehicleBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Create restores the entity first, then the init data fills its slots and numbers. No vehicle
    /// template is applied here, so a test that wants the shipped rates has to apply one itself.
    /// </summary>
    private CarLogicComponent NewCar(string init = CarTests.FullCar)
    {
        var car = _bed.Create("test_car").GetLogicComponent<CarLogicComponent>()!;
        car.ApplyInitData(VehicleBed.InitData(init));
        return car;
    }

    private static float Condition(ItemHolderSlot slot) => slot.GetItemHolder().ConditionProperty.Condition;

    /// <summary>
    /// Parts start at condition 1, so one minus the present condition is the wear. Fuel is a
    /// running amount, so the caller passes what it was before the work.
    /// </summary>
    private static (float Oil, float Belts, float Plugs, float Fuel) Lost(GasEngineDataComponent engine, float fuelBefore) =>
        (1f - Condition(engine.OilPlacer), 1f - Condition(engine.BeltPlacer), 1f - Condition(engine.SparkPlugsPlacer), fuelBefore - engine.CurrentFuelAmount);

    [Fact]
    public void Twenty_metres_a_second_for_a_second_wears_and_burns_at_the_default_rates()
    {
        // The full car starts with a running fuel amount of 1 and 0.8 is left after the second.
        // Rounding to six decimals removes the error of the float subtractions, which lets the
        // tuples be compared exactly.
        var car = NewCar();
        var engine = car.EngineData!;
        GasEngineLogicComponent.TryStart(engine);
        GasEngineLogicComponent.Work(engine, 20f, 1f);
        var (oil, belts, plugs, fuel) = Lost(engine, 1f);
        Assert.Equal((0.0025f, 0.002f, 0.0015f, 0.2f), (MathF.Round(oil, 6), MathF.Round(belts, 6), MathF.Round(plugs, 6), MathF.Round(fuel, 6)));
    }

    [Fact]
    public void The_shipped_pickup_drives_its_full_tank_in_about_a_quarter_of_an_hour()
    {
        var transport = JsonNode.Parse(DataFixture.ShippedFiles()["TransportData.json"]);
        var car = NewCar();
        // The shipped pickup's rates replace the default ones, so the same second at 20 costs
        // 0.022 of fuel here instead of 0.2. This must come before the work that is measured.
        car.ApplyTemplate(new VehicleTemplate(transport.GetObject("cars").GetObject("pickup")));
        var engine = car.EngineData!;
        var body = car.BodyData!;
        GasEngineLogicComponent.TryStart(engine);
        CarBodyLogicComponent.Wear(body, 20f, 1f);
        GasEngineLogicComponent.Work(engine, 20f, 1f);
        var (oil, belts, plugs, fuel) = Lost(engine, 1f);
        // The figures content/README.md gives under "Balance".
        Assert.Equal(0.022f, fuel, 0.000001f);
        // The body starts at 50, where neighbouring floats lie about 0.000004 apart. The tolerance
        // is therefore wider than the one for fuel, which stays near 1.
        Assert.Equal(0.028f, 50f - body.Condition, 0.00001f);
        Assert.Equal((0.00007f, 0.000055f, 0.000045f), (Round(oil), Round(belts), Round(plugs)));
    }

    /// <summary>
    /// Scales to millionths, rounds to a whole number and divides back, which gives the same float
    /// as the literal: wear near 0.00007 becomes 70, then 70 / 1e6.
    /// </summary>
    private static float Round(float v) => MathF.Round(v * 1e6f) / 1e6f;

    [Fact]
    public void A_running_amount_that_runs_out_takes_the_next_cell_without_the_overshoot()
    {
        var car = NewCar();
        var engine = car.EngineData!;
        GasEngineLogicComponent.TryStart(engine);
        // The second burns 0.2 at the default rate but only 0.1 is left. The missing 0.1 is
        // forgiven: the next cell sets the amount to a full 1, not 0.9, and the tank goes from 3
        // cells to 2.
        engine.CurrentFuelAmount = 0.1f;
        GasEngineLogicComponent.Work(engine, 20f, 1f);
        Assert.Equal((1f, 2, true), (engine.CurrentFuelAmount, car.GasTankLogic!.GetFuelCellCount(), engine.IsWorking));
    }

    [Fact]
    public void An_engine_out_of_fuel_and_cells_stops()
    {
        // The replacement needs this exact text in FullCar. If the spacing there changed, Replace
        // would return the string as it was and the tank would keep its larger stock.
        var car = NewCar(CarTests.FullCar.Replace("\"Amount\": 3 }", "\"Amount\": 1 }", StringComparison.Ordinal));
        var engine = car.EngineData!;
        engine.CurrentFuelAmount = 0f;
        GasEngineLogicComponent.TryStart(engine);
        Assert.True(engine.IsWorking);
        // Six seconds burn 1.2 at the default rate, more than the single cell of 1 that the car
        // had, so nothing is left to go on with.
        GasEngineLogicComponent.Work(engine, 20f, 6f);
        Assert.False(engine.IsWorking);
    }

    /// <summary>
    /// The limit itself still counts as usable: 0.05 passes and 0.0499 fails. The other parts keep
    /// their full condition, so one worn part is enough to fail the check.
    /// </summary>
    [Theory]
    [InlineData(0.05f, true)]
    [InlineData(0.0499f, false)]
    public void A_part_counts_down_to_a_condition_of_five_hundredths(float condition, bool usable)
    {
        var car = NewCar();
        car.EngineData!.SparkPlugsPlacer.GetItemHolder().ConditionProperty.Condition = condition;
        Assert.Equal(usable, GasEngineLogicComponent.PartsUsable(car.EngineData));
    }

    [Fact]
    public void A_stopped_engine_neither_burns_nor_wears_and_one_with_a_worn_part_stops()
    {
        var car = NewCar();
        var engine = car.EngineData!;
        // The engine has not been started yet, so the losses must be exactly zero and no rounding
        // is needed.
        GasEngineLogicComponent.Work(engine, 20f, 1f);
        Assert.Equal((0f, 0f, 0f, 0f), Lost(engine, 1f));

        GasEngineLogicComponent.TryStart(engine);
        // A condition of 0.01 is below the 0.05 limit, so Work stops the engine before it burns
        // anything and the fuel stays at exactly 1.
        engine.OilPlacer.GetItemHolder().ConditionProperty.Condition = 0.01f;
        GasEngineLogicComponent.Work(engine, 20f, 1f);
        Assert.False(engine.IsWorking);
        Assert.Equal(1f, engine.CurrentFuelAmount);
    }

    [Fact]
    public void An_empty_oil_slot_keeps_the_engine_from_starting()
    {
        var car = NewCar();
        // The slot is emptied before the player enters, and the refusal is then checked by way of
        // OnPlayerEntered instead of a direct TryStart.
        car.EngineData!.OilPlacer.SetItemHolder(ItemHolder.NullHolder);
        car.OnPlayerEntered();
        Assert.False(car.EngineData.IsWorking);
    }

    /// <summary>
    /// One fragment restores one point, and a part of a point costs a whole fragment. From 40 the
    /// body needs 60, so 70 leave 10. From 40.5 it needs 59.5 and uses 60, and from 99.5 it uses 1
    /// of 3.
    /// </summary>
    [Theory]
    [InlineData(40f, 70, 100f, 10)]
    [InlineData(40f, 60, 100f, 0)]
    [InlineData(40.5f, 60, 100f, 0)]
    [InlineData(99.5f, 3, 100f, 2)]
    public void Repair_uses_the_fragments_needed_and_stops_at_one_hundred(float condition, int fragments, float after, int left)
    {
        var car = NewCar();
        var body = car.BodyData!;
        body.Condition = condition;
        body.RepairPartsSlot.SetItemHolder(ItemHolderFactory.GetInstance().CreateByName("metal_fragment", fragments));
        var repaired = 0;
        // Counts the events, so the 1 in the final tuple proves that a repair is announced once,
        // however many fragments it uses.
        car.Entity!.Subscribe(VehicleEvents.OnBodyRepaired, _ => repaired++);
        CarBodyLogicComponent.Repair(body);
        Assert.Equal((after, left, 1), (body.Condition, body.RepairPartsSlot.IsEmpty ? 0 : body.RepairPartsSlot.GetItemHolder().GetAmount(), repaired));
    }

    [Fact]
    public void Repair_without_fragments_does_nothing()
    {
        var car = NewCar();
        // The slot is not empty but holds another item, which must not be spent as fragments. The
        // body stays at its starting 50.
        car.BodyData!.RepairPartsSlot.SetItemHolder(ItemHolderFactory.GetInstance().CreateByName("gasoline_cell", 5));
        CarBodyLogicComponent.Repair(car.BodyData);
        Assert.Equal(50f, car.BodyData.Condition);
    }

    [Fact]
    public void A_paint_item_repaints_the_body_and_is_used_up_while_anything_else_is_refused()
    {
        var car = NewCar();
        var body = car.BodyData!;
        // The refused item comes first and is then overwritten by the paint. The expected colour
        // is the paint_red entry of the bed's paint table, and using the only paint item leaves
        // the slot empty.
        body.PaintSlot.SetItemHolder(ItemHolderFactory.GetInstance().CreateByName("metal_fragment", 1));
        Assert.False(CarBodyLogicComponent.TryRepaint(body));
        body.PaintSlot.SetItemHolder(ItemHolderFactory.GetInstance().CreateByName("paint_red", 1));
        Assert.True(CarBodyLogicComponent.TryRepaint(body));
        Assert.Equal((new Host.Mathematics.Color(0.75f, 0.1f, 0.1f, 1f), true), (body.BodyColor, body.PaintSlot.IsEmpty));
    }

    [Theory]
    [InlineData("car_wheel", true)]
    [InlineData("tractor_tyre", false)]
    [InlineData(null, false)]
    public void A_wheel_view_shows_car_wheels_only_and_switches_its_collider_with_them(string? item, bool shown)
    {
        var slot = ItemHolderSlot.FromSaveModel(null);
        // A car wheel is in the slot before Bind, so the cases test a change after binding. The
        // tractor tyre has the same model prefab as the wheel, so it can't be refused for want of
        // a model.
        slot.SetItemHolder(ItemHolderFactory.GetInstance().CreateByName("car_wheel", 1));
        var wheel = AssetResourcesManager.Instantiate("test_wheel", null, true)!.GetComponent<VehicleWheelView>()!;
        wheel.Bind(slot);
        slot.SetItemHolder(item == null ? ItemHolder.NullHolder : ItemHolderFactory.GetInstance().CreateByName(item, 1));
        Assert.Equal((shown, shown), (wheel.WheelModel != null, wheel.GetComponent<WheelCollider>()!.Enabled));
    }
}
