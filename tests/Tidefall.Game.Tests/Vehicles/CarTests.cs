/*
 * Checks a car from its init data to its driving, wear, damage and saving. NewCar creates the car
 * entity, fills it from the FullCar JSON and returns it with a fake physics component whose speed
 * the tests set and whose throttle and handbrake calls they read. Input travels from buttons,
 * stick and keys through the input component's tick, while throttle set on the driving controls
 * reaches the physics with the car's tick. Tests that need the engine running call OnPlayerEntered
 * first, which starts it if the parts are usable.
 */
using Tidefall.Game.Creatures.Hits;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Entities.Inventories;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.Vehicles;
using Tidefall.Game.Vehicles.Cars;
using Tidefall.Game.Vehicles.Records;

namespace Tidefall.Game.Tests.Vehicles;

public sealed class CarTests : IDisposable
{
    /// <summary>
    /// The tests count on these values: a body condition of 50, metal fragments in two separate
    /// trunk entries, one wheel that differs from the rest, and all three engine parts in working
    /// state so that the engine can start.
    /// </summary>
    public const string FullCar = """
        { "body": { "paint_color": [0.5, 0.25, 0], "body_condition": 50 },
          "trunk": { "a": { "ItemName": "metal_fragment", "Amount": 3 }, "b": { "ItemName": "gasoline_cell", "Amount": 2 },
                     "c": { "ItemName": "metal_fragment", "Amount": 4 } },
          "gas_tank": { "ItemName": "gasoline_cell", "Amount": 3 },
          "engine": { "oil": { "ItemName": "car_oil", "ConditionProperty": { "condition": 1 } },
                      "belts": { "ItemName": "car_belts", "ConditionProperty": { "condition": 1 } },
                      "spark_plugs": { "ItemName": "car_spark_plugs", "ConditionProperty": { "condition": 1 } } },
          "chassis": { "wheel_fl": { "ItemName": "car_wheel" }, "wheel_fr": { "ItemName": "car_wheel" },
                       "wheel_rl": { "ItemName": "tractor_tyre" }, "wheel_rr": { "ItemName": "car_wheel" } } }
        """;

    private readonly VehicleBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// The init data is applied after creation, so a test may call ApplyInitData again on the same
    /// car to see what a second set changes.
    /// </summary>
    private (EntityController Entity, CarLogicComponent Car, FakeCarPhysics Physics) NewCar(string init = FullCar)
    {
        var entity = _bed.Create("test_car");
        var car = entity.GetLogicComponent<CarLogicComponent>()!;
        car.ApplyInitData(VehicleBed.InitData(init));
        return (entity, car, entity.GetComponent<FakeCarPhysics>()!);
    }

    private static ItemBase Item(string name) => ItemBaseManager.GetInstance().GetItem(name);

    /// <summary>
    /// The cases sit on both sides of the limits: 0.99 neither wears nor kills, 9.99 wears but does
    /// not kill, and exactly 10 does both.
    /// </summary>
    [Theory]
    [InlineData(0.99f, false, false)]
    [InlineData(9.99f, true, false)]
    [InlineData(10f, true, true)]
    public void Wear_follows_speeds_of_one_metre_a_second_and_a_run_over_needs_ten(float speed, bool wears, bool kills)
    {
        var (_, car, physics) = NewCar();
        car.OnPlayerEntered();
        physics.Speed = speed;
        car.Tick(1f);
        Assert.Equal(wears, car.BodyData!.Condition < 50f);
        var victim = new FakeVictim(300f);
        // Read after the tick, so that the wear of driving is left out and the difference is the
        // price of the run-over alone, 10 for a kill and nothing otherwise.
        var before = car.BodyData.Condition;
        car.Entity!.GetLogicComponent<VehicleCatchTriggerLogicComponent>()!.RunOver(victim);
        Assert.Equal(kills, !victim.IsAlive);
        Assert.Equal(kills ? before - 10f : before, car.BodyData.Condition, 4);
    }

    [Fact]
    public void A_dead_victim_is_not_run_over_again()
    {
        var (_, car, physics) = NewCar();
        // A speed of 12 is above the limit for a kill, so the death of the victim is what spares
        // the body here.
        physics.Speed = 12f;
        car.Tick(0.01f);
        var victim = new FakeVictim(300f);
        victim.Kill();
        var before = car.BodyData!.Condition;
        car.Entity!.GetLogicComponent<VehicleCatchTriggerLogicComponent>()!.RunOver(victim);
        Assert.Equal(before, car.BodyData.Condition);
    }

    /// <summary>
    /// Backward and W cancel out to 0, forward and W make 2 and are clamped to 1, and stick and W
    /// are clamped likewise. The right turn shows that a steering button leaves the throttle alone.
    /// </summary>
    [Theory]
    [InlineData(new[] { CarControlButtonType.BackwardMove }, 1f, 0f, 0f)]
    [InlineData(new[] { CarControlButtonType.ForwardMove }, 1f, 0f, 1f)]
    [InlineData(new[] { CarControlButtonType.RightTurn }, 0f, 0f, 0f)]
    [InlineData(new CarControlButtonType[0], 1f, 1f, 1f)]
    public void Buttons_stick_and_keys_are_summed_and_clamped(CarControlButtonType[] buttons, float keyW, float stickY, float throttle)
    {
        var (entity, car, physics) = NewCar();
        car.OnPlayerEntered();
        var input = entity.GetLogicComponent<CarInputLogicComponent>()!;
        input.Activate();
        foreach (var button in buttons) input.OnControlButton(button, true);
        if (keyW > 0) input.Input.OnKeyHeld(Tidefall.Host.Input.Key.W);
        var stick = new Game.Core.Input.GamepadStickState(Game.Core.Input.GamepadStickType.Left);
        stick.SetValue(new System.Numerics.Vector2(0, stickY));
        input.Input.OnLeftStick(stick);
        input.Tick(0.1f);
        Assert.Equal(throttle, physics.Throttle);
    }

    [Fact]
    public void Releasing_the_handbrake_passes_zero_once_and_the_keyboard_is_read_again_each_frame()
    {
        var (entity, car, physics) = NewCar();
        car.OnPlayerEntered();
        var input = entity.GetLogicComponent<CarInputLogicComponent>()!;
        input.Activate();
        input.OnControlButton(CarControlButtonType.HandBrake, true);
        input.Tick(0.1f);
        // Dropping the calls made while the brake was held leaves those after the release. Two
        // ticks follow, yet a single zero is expected, so the released state is not sent again on
        // the second one.
        physics.Calls.Clear();
        input.OnControlButton(CarControlButtonType.HandBrake, false);
        input.Tick(0.1f);
        input.Tick(0.1f);
        Assert.Equal(["handbrake 0"], physics.Calls.Where(c => c.StartsWith("handbrake", StringComparison.Ordinal)));

        // A key counts for the one tick after it was reported. Without a new report the next tick
        // brings the throttle back to 0.
        input.Input.OnKeyHeld(Tidefall.Host.Input.Key.W);
        input.Tick(0.1f);
        Assert.Equal(1f, physics.Throttle);
        input.Tick(0.1f);
        Assert.Equal(0f, physics.Throttle);
    }

    [Fact]
    public void The_headlights_toggle_raises_its_event_and_is_saved()
    {
        var (entity, car, _) = NewCar();
        var heard = new List<object?>();
        entity.Subscribe(VehicleEvents.HeadlightsStateChanged, heard.Add);
        var controls = car.DrivingControls!;
        controls.ToggleHeadlights();
        Assert.True(Saved(entity).IsHeadlightsOn);
        controls.ToggleHeadlights();
        // The event carries the new state, on first and then off, in the order of the two toggles.
        Assert.Equal([true, false], heard);
        Assert.False(Saved(entity).IsHeadlightsOn);
    }

    /// <summary>
    /// Writes the save model before reading it, so that the returned component holds the car's
    /// present state and not that of an earlier write.
    /// </summary>
    private static CarSaveModel Saved(EntityController entity)
    {
        entity.WriteSaveModel();
        return entity.GetSaveModelComponent<CarSaveModel>()!;
    }

    /// <summary>
    /// Either condition alone cuts the throttle: a stopped engine with a sound body, or a running
    /// engine with the body at 0. The last case shows that the full throttle passes when both hold.
    /// </summary>
    [Theory]
    [InlineData(false, 50f, 0f)]
    [InlineData(true, 0f, 0f)]
    [InlineData(true, 50f, 1f)]
    public void Throttle_reaches_the_physics_only_with_the_engine_running_and_the_body_whole(bool engineRunning, float condition, float throttle)
    {
        var (_, car, physics) = NewCar();
        car.OnPlayerEntered();
        car.BodyData!.Condition = condition;
        if (!engineRunning) GasEngineLogicComponent.Stop(car.EngineData!);
        car.DrivingControls!.SetThrottle(1f);
        car.Tick(0.02f);
        Assert.Equal(throttle, physics.Throttle);
    }

    /// <summary>
    /// A template without wearout_data leaves the rates as they were. One that names two of them
    /// changes those two, here oil to 0.5 and fuel to 0.25, and keeps the other four.
    /// </summary>
    [Fact]
    public void Without_wearout_data_the_car_keeps_the_default_rates_and_with_it_takes_the_named_ones()
    {
        var (_, car, _) = NewCar();
        car.ApplyTemplate(VehicleBed.Template("""{ "name": "plain", "vehicle_type": "car" }"""));
        Assert.Equal((0.005f, 0.005f, 0.004f, 0.003f, 0.01f, 0.005f), Rates(car));
        car.ApplyTemplate(VehicleBed.Template("""{ "name": "partial", "wearout_data": { "oil_wearout": 0.5, "fuel_consumption": 0.25 } }"""));
        Assert.Equal((0.005f, 0.5f, 0.004f, 0.003f, 0.25f, 0.005f), Rates(car));
    }

    /// <summary>
    /// Gathers the rates in a fixed order, body, oil, belts, spark plugs, fuel and wheels, which
    /// the expected tuples must follow.
    /// </summary>
    private static (float, float, float, float, float, float) Rates(CarLogicComponent car) =>
        (car.BodyData!.CAR_BODY_WEAROUT_SPEED, car.EngineData!.OIL_WEAROUT_SPEED, car.EngineData.BELTS_WEAROUT_SPEED,
            car.EngineData.SPARK_PLUGS_WEAROUT_SPEED, car.EngineData.FUEL_CONSUMPTION, car.ChassisData!.WHEEL_WEAROUT_SPEED);

    [Fact]
    public void Init_data_fills_body_wheels_trunk_engine_and_tank_in_order()
    {
        var (entity, car, _) = NewCar();
        // The paint colour has three numbers in the data; the fourth, the alpha, is filled in as
        // 1.
        Assert.Equal((50f, new Host.Mathematics.Color(0.5f, 0.25f, 0f, 1f)), (car.BodyData!.Condition, car.BodyData.BodyColor));
        var chassis = car.ChassisData!;
        Assert.Equal(["car_wheel", "car_wheel", "tractor_tyre", "car_wheel"],
            new[] { CarWheelPos.FrontL, CarWheelPos.FrontR, CarWheelPos.RearL, CarWheelPos.RearR }.Select(p => chassis.GetSlot(p).GetItemHolder().GetItem().GetName()));
        var trunk = entity.GetDataComponent<InventoryDataComponent>()!.GetInventory(VehicleInitRecords.TrunkInventoryName)!;
        // The fragments of entries a and c, 3 and 4, end up in one stack of 7, so three entries
        // take two of the four slots.
        Assert.Equal(["metal_fragment x7", "gasoline_cell x2", "", ""], trunk.GetSlots().Select(s => s.IsEmpty ? "" : s.ToString()));
        Assert.Equal(3, car.GasTankLogic!.GetFuelCellCount());
        Assert.True(GasEngineLogicComponent.PartsUsable(car.EngineData!));
    }

    /// <summary>
    /// An absent engine block and an incomplete one mean different things: without the block the
    /// slots stay as they are, while a block that names just the belts empties the oil and spark
    /// plug slots.
    /// </summary>
    [Fact]
    public void Init_data_without_an_engine_leaves_its_slots_and_one_without_oil_empties_the_oil_slot()
    {
        var (_, car, _) = NewCar();
        car.ApplyInitData(VehicleBed.InitData("""{ "body": { "body_condition": 20 } }"""));
        Assert.False(car.EngineData!.OilPlacer.IsEmpty);
        // A body block without a paint colour gives opaque black, whereas data with no body block
        // at all, as in the next call, gives black with an alpha of 0.
        Assert.Equal(Host.Mathematics.Color.Black, car.BodyData!.BodyColor);
        car.ApplyInitData(VehicleBed.InitData("""{ "engine": { "belts": { "ItemName": "car_belts" } } }"""));
        Assert.True(car.EngineData.OilPlacer.IsEmpty);
        Assert.True(car.EngineData.SparkPlugsPlacer.IsEmpty);
        Assert.Equal("car_belts", car.EngineData.BeltPlacer.GetItemHolder().GetItem().GetName());
        Assert.Equal(new Host.Mathematics.Color(0, 0, 0, 0), car.BodyData.BodyColor);
        // Entering would start a complete engine; with two parts missing it must stay off.
        car.OnPlayerEntered();
        Assert.False(car.EngineData.IsWorking);
    }

    [Fact]
    public void A_weapon_hit_takes_a_thirtieth_of_its_damage_and_a_wrecked_body_passes_half_of_it_to_the_driver()
    {
        var (entity, car, _) = NewCar();
        var body = entity.GetLogicComponent<CarBodyHitableLogicComponent>()!;
        var driver = new FakeDriver();
        body.OnDriverEntered(driver);
        body.Hit(HitMessage.Create(null, Item("rifle")));
        // The fall from 50 to 48 is a thirtieth of a damage of 60.
        Assert.Equal(48f, car.BodyData!.Condition, 4);
        car.BodyData.Condition = 0f;
        body.Hit(HitMessage.CreateWithCoefficient(null, Item("rifle"), 0.8f));
        // Half of the coefficient 0.8 reaches the driver. Finding a single hit also proves that
        // the first one, taken while the body was whole, was not passed on.
        Assert.Equal(0.4f, Assert.Single(driver.Hits).DamageCoeff, 4);
        Assert.True(((IHitable)body).IsAlive);
        body.OnDriverExited();
        // The body is still wrecked, so the driver's exit is what keeps this hit from reaching
        // him.
        body.Hit(HitMessage.Create(null, Item("rifle")));
        Assert.Single(driver.Hits);
    }

    [Fact]
    public void The_body_is_a_target_only_while_driven()
    {
        var (entity, car, _) = NewCar();
        var target = entity.GetComponent<Game.Entities.Targets.ImTarget>()!;
        Assert.False(target.Enabled);
        car.OnPlayerEntered();
        Assert.True(target.Enabled);
        car.OnPlayerExited();
        Assert.False(target.Enabled);
    }

    /// <summary>
    /// Killing just flips the flag, so IsAlive tells whether the run-over went through, whatever
    /// the maximum health.
    /// </summary>
    private sealed class FakeVictim(float maxHealth) : IRunOverVictim
    {
        public bool IsAlive { get; private set; } = true;

        public float MaxHealth { get; } = maxHealth;

        public void Kill() => IsAlive = false;
    }

    /// <summary>
    /// Stays alive with fixed health and keeps the messages it gets, so a test can read the
    /// coefficient that the car passed on.
    /// </summary>
    private sealed class FakeDriver : IHitable
    {
        public List<HitMessage> Hits { get; } = [];

        public bool IsAlive => true;

        public void Hit(HitMessage message) => Hits.Add(message);

        public HitableMaterialType GetMaterialType() => HitableMaterialType.Meat;

        public float GetMaxHealth() => 100f;

        public float GetHealth() => 100f;

        public bool ShowDamage() => true;
    }
}
