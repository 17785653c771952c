/*
 * Drives the pickup and the motor boat by calling their logic components directly and ticking the
 * level, with no input or menus in between. A test takes a vehicle that stands in the scene or
 * makes one from its template, alternates control calls with ticks, and compares readings taken
 * before and after. xUnit builds a new instance of the class for each test, so wear, fuel and
 * positions do not carry over from one to the next.
 */
using System.Numerics;
using Tidefall.Game.Context;
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Core.Data;
using Tidefall.Game.Creatures.Lifeforms;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Vehicles;
using Tidefall.Game.Vehicles.Boats;
using Tidefall.Game.Vehicles.Cars;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Tests.Scenarios;

/// <summary>The shipped pickup and motor boat in the vehicle test scene: flat ground, a ramp and a water basin at level 0.</summary>
public sealed class VehicleScenarioTests : IDisposable
{
    private readonly LevelHost _level = new();

    public VehicleScenarioTests() => _level.Enter(LevelHost.AddScene("VehicleTest"));

    public void Dispose() => _level.Dispose();

    private EntityController Preplaced(string id) => _level.Registry.FindAll(e => e.UniqueId == id).Single();

    /// <summary>
    /// Degrees between the body's up and world up: a dot product of 1 gives 0, a dot of 0 gives 90.
    /// Rounding can push the dot just past 1, where Acos returns NaN, hence the clamp.
    /// </summary>
    private static float Tilt(Transform t) => MathF.Acos(Math.Clamp(Vector3.Dot(t.Up, Vector3.UnitY), -1f, 1f)) * 180f / MathF.PI;

    [Fact]
    public void The_pickup_drives_to_fifteen_metres_a_second_wearing_at_its_rates_and_not_at_all_without_oil()
    {
        var catalogue = GameContext.Current.Catalogue;
        var entity = Preplaced("vehicle_test_pickup");
        var car = entity.GetLogicComponent<CarLogicComponent>()!;
        var physics = entity.GetComponent<CarPhysicsAdapter>()!;
        // The expected wear below is read from this same template, so the check follows the
        // catalogue when its rates change.
        car.ApplyTemplate(catalogue.VehicleTemplates["pickup"]);
        car.ApplyInitData(catalogue.VehicleInitData["pickup_default"]);
        var oil = car.EngineData!.OilPlacer.GetItemHolder();
        // The holder stays in the local, so the same oil can go back in and its condition be read
        // after the drive.
        car.EngineData.OilPlacer.SetItemHolder(ItemHolder.NullHolder);
        car.OnPlayerEntered();
        car.DrivingControls!.SetThrottle(1f);
        _level.Tick(30);
        Assert.False(car.EngineData.IsWorking);
        Assert.InRange(physics.GetSpeed(), -0.5f, 0.5f);

        car.OnPlayerExited();
        car.EngineData.OilPlacer.SetItemHolder(oil);
        // Baselines are taken with the oil back in and before the throttle opens, so the
        // differences below cover this drive alone.
        var (body, cells) = (car.BodyData!.Condition, car.GasTankLogic!.GetFuelCellCount());
        var oilCondition = oil.ConditionProperty.Condition;
        car.OnPlayerEntered();
        car.DrivingControls.SetThrottle(0f);
        car.DrivingControls.SetThrottle(1f);
        // Distance is summed as speed times the 0.1 s step. The loop stops at 15 m/s or after 300
        // steps, which is 30 s, and the next assertion tells the two apart.
        var metres = 0f;
        var frames = 0;
        while (physics.GetSpeed() < 15f && frames++ < 300) _level.Tick(1, 0.1f, () => metres += car.CurrentSpeed * 0.1f);
        Assert.True(physics.GetSpeed() >= 15f, $"the pickup reached {physics.GetSpeed()} m/s");
        Assert.True(car.Entity!.Transform.Position.Y < 2f, "the pickup left the ground");
        var rates = catalogue.VehicleTemplates["pickup"].WearoutData;
        Assert.Equal(metres * rates["body_wearout"], body - car.BodyData.Condition, 0.001f);
        // Oil wears on a fortieth of the distance: 100 metres count as 2.5 times the rate.
        Assert.Equal(metres * 0.025f * rates["oil_wearout"], oilCondition - oil.ConditionProperty.Condition, 0.0001f);
        // The sum counts one full cell in the engine besides those in the tank. With 10 cells
        // before, 9 after and 0.4 left in the engine, 10 + 1 - 9 - 0.4 = 1.6 were burnt.
        var burnt = cells + 1f - car.GasTankLogic.GetFuelCellCount() - car.EngineData.CurrentFuelAmount;
        Assert.Equal(metres * rates["fuel_consumption"], burnt, 0.01f);

        // A creature's hit collider met by the front trigger at speed costs the body a thirtieth of its health.
        var template = FactoryManager.GetLifeFormTypeTable().GetTemplate(BasicLifeFormType.Bear)!;
        var creature = AssetResourcesManager.Instantiate(template.LifeFormPrefab!, null, false)!.AddComponent<Tests.Creatures.TestLifeForm>();
        creature.Init(template);
        creature.OnPopFromPool();
        var hitCollider = creature.GetComponentInChildren<LifeFormHitableCollider>()!.GetComponent<Tidefall.Host.Physics.Collider>()!;
        // With a maximum health of zero the expected damage would be zero too, and the check below
        // would pass without a hit.
        Assert.True(creature.GetMaxHealth() > 0f);
        var whole = car.BodyData.Condition;
        entity.GetLogicComponent<VehicleCatchTriggerLogicComponent>()!.OnTriggerEnter(hitCollider);
        Assert.Equal(whole - creature.GetMaxHealth() / 30f, car.BodyData.Condition, 0.001f);
        Assert.Empty(_level.Errors);
    }

    [Fact]
    public void The_motor_boat_settles_at_the_water_level_moves_and_banks_when_driven_and_never_tips_over()
    {
        var boat = Preplaced("vehicle_test_boat");
        var logic = boat.GetLogicComponent<BoatLogicComponent>()!;
        var maxTilt = 0f;
        // Passed to every tick of this test, so the limit at the end covers the worst lean of the
        // whole run, not just the last pose.
        void Watch() => maxTilt = MathF.Max(maxTilt, Tilt(boat.Transform));
        _level.Tick(50, 0.1f, Watch);
        Assert.True(logic.Physics!.IsInWater());
        Assert.InRange(boat.Transform.Position.Y, -0.2f, 0.2f);

        logic.OnPlayerEntered();
        var start = boat.Transform.Position;
        var forward = boat.Transform.Forward;
        logic.Throttle = 1f;
        _level.Tick(15, 0.1f, Watch);
        // Projected on the heading from before the start, so sideways drift does not count as
        // progress.
        var moved = Vector3.Dot(boat.Transform.Position - start, forward);
        Assert.True(moved > 2f, $"the boat moved {moved} m forward");
        logic.Throttle = 0f;
        // A hair of steering counts as none: the lean only drifts back towards level.
        logic.Steering = 0.005f;
        _level.Tick(5, 0.1f, Watch);
        Assert.InRange(Game.Core.Helpers.MathUtils.WrapAngle(boat.Transform.LocalEulerAngles.Z), -1f, 1f);
        logic.Steering = 1f;
        _level.Tick(5, 0.1f, Watch);
        Assert.True(MathF.Abs(Game.Core.Helpers.MathUtils.WrapAngle(boat.Transform.LocalEulerAngles.Z)) > 2f, "the boat did not bank");
        Assert.True(logic.Physics.IsInWater());
        logic.Steering = 0f;
        logic.OnPlayerExited();
        _level.Tick(30, 0.1f, Watch);
        Assert.InRange(maxTilt, 0f, 30.5f);
        Assert.Empty(_level.Errors);
    }

    [Fact]
    public void A_boat_on_land_is_pushed_away_from_the_player()
    {
        var boat = _level.Registry.CreateEntityByTemplateName("motor_boat_placed", null, false)!;
        boat.Transform.Position = new Vector3(0, 1.2f, 25);
        _level.Registry.RestoreNewEntities();
        _level.Tick(20);
        var logic = boat.GetLogicComponent<BoatLogicComponent>()!;
        Assert.False(logic.Physics!.IsInWater());
        // The player stands three metres on the negative X side, so a push away from him must
        // raise X; the check proves direction as well as movement.
        var player = boat.Transform.Position + new Vector3(-3, 0, 0);
        var before = boat.Transform.Position;
        logic.Use(player, boat.Transform.Position);
        _level.Tick(10);
        Assert.True(boat.Transform.Position.X - before.X > 0.3f, $"the boat moved from {before} to {boat.Transform.Position}");
    }

    /// <summary>
    /// The first and third points differ only in height, half a metre below and above the surface
    /// at 0. The second is also below 0 but elsewhere, so height alone is not enough.
    /// </summary>
    [Theory]
    [InlineData(-15f, -0.5f, -2.5f, true)]
    [InlineData(2f, -0.1f, 0f, false)]
    [InlineData(-15f, 0.5f, -2.5f, false)]
    public void A_sensor_is_in_water_inside_a_volume_over_terrain_below_its_top(float x, float y, float z, bool inWater)
    {
        var sensor = new SceneObject(_level.Host.Engine, "sensor").AddComponent<CarWaterSensorController>();
        sensor.Transform.Position = new Vector3(x, y, z);
        sensor.Init();
        Assert.Equal((inWater, 0f), (sensor.IsInWater, sensor.WaterLevel));
    }
}
