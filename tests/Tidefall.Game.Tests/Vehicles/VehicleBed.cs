/*
 * Builds the small world that the vehicle tests run in. The constants describe items, paints,
 * placed vehicles and prefabs as JSON, and the constructor hands them to an EntityFixture under
 * the names by which tests ask for them. Create makes an entity and has the registry restore it
 * before handing it out. The car carries FakeCarPhysics, through which a test sets the speed and
 * reads back the inputs. The bed owns the fixture, so a test class has to dispose the bed.
 */
using Tidefall.Game.Context;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Entities.SaveModels;
using Tidefall.Game.Tests.Entities;
using Tidefall.Game.Vehicles;
using Tidefall.Game.Vehicles.Cars;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Tests.Vehicles;

/// <summary>A headless level with a car and a boat entity of test templates, the car on fake physics, and a few vehicle items.</summary>
public sealed class VehicleBed : IDisposable
{
    /// <summary>
    /// Several tests lean on these numbers. A stack of up to 200 metal fragments lets one repair
    /// slot hold the 70 that a repair case needs, and tractor_tyre shares the wheel's prefab so
    /// that only its item differs.
    /// </summary>
    public const string Items = """
        { "car_parts": {
            "gasoline_cell": { "names": ["gasoline_cell"], "is_stackable": true, "max_in_slot": 10 },
            "car_oil": { "names": ["car_oil"], "max_in_slot": 1, "condition_properties": { "is_breakable": true, "max_condition_points": 100 } },
            "car_belts": { "names": ["car_belts"], "max_in_slot": 1, "condition_properties": { "is_breakable": true, "max_condition_points": 100 } },
            "car_spark_plugs": { "names": ["car_spark_plugs"], "max_in_slot": 1, "condition_properties": { "is_breakable": true, "max_condition_points": 100 } },
            "car_wheel": { "names": ["car_wheel"], "max_in_slot": 1, "prefabs_properties": { "item_prefab": "test_wheel_model" } },
            "tractor_tyre": { "names": ["tractor_tyre"], "max_in_slot": 1, "prefabs_properties": { "item_prefab": "test_wheel_model" } },
            "metal_fragment": { "names": ["metal_fragment"], "is_stackable": true, "max_in_slot": 200 },
            "rifle": { "names": ["rifle"], "damage_points": 60 },
            "paint_red": { "names": ["paint_red"], "item_category": "paint", "is_stackable": true, "max_in_slot": 5 } } }
        """;

    /// <summary>
    /// The key paint_red must match the item name above, since the repaint test expects this colour
    /// from that item. The four numbers are red, green, blue and alpha from 0 to 1.
    /// </summary>
    private const string Paints = """{ "paint": { "paint_red": { "paint_color": [0.75, 0.1, 0.1, 1] } } }""";

    /// <summary>
    /// The vehicle names are the same as the prefab names and as the templateName in the prefabs
    /// below. Renaming a vehicle means changing all of these together.
    /// </summary>
    private const string Placed = """
        { "vehicles": {
            "test_car": { "prefab": "test_car", "properties": { "inventory_properties": { "trunk_inventory": { "slot_count": 4 } } } },
            "test_boat": { "prefab": "test_boat", "properties": { "inventory_properties": { "trunk_inventory": { "slot_count": 2 } } } } } }
        """;

    /// <summary>
    /// Puts the data components for tank, engine, body and chassis on one object with the logic
    /// that works on them. FakeCarPhysics is listed by its type name like the game's own
    /// components, so it has to keep that name.
    /// </summary>
    private const string Car = """
        { "name": "test_car", "components": [
            { "type": "EntityController", "templateName": "test_car" },
            { "type": "ImTarget", "mainHitableObject": { "$object": "." } },
            { "type": "InventoryDataComponent" }, { "type": "CarDataComponent" }, { "type": "GasTankDataComponent" },
            { "type": "GasEngineDataComponent" }, { "type": "CarBodyDataComponent" }, { "type": "CarChassisDataComponent" },
            { "type": "GasTankLogicComponent" }, { "type": "GasEngineLogicComponent" }, { "type": "CarBodyLogicComponent" },
            { "type": "CarBodyHitableLogicComponent" }, { "type": "CarChassisLogicComponent" }, { "type": "CarLogicComponent" },
            { "type": "CarInputLogicComponent" }, { "type": "VehicleCatchTriggerLogicComponent" }, { "type": "FakeCarPhysics" } ] }
        """;

    /// <summary>
    /// The boat has the same tank components as the car but an engine of its own and no body or
    /// chassis data, which makes it the smaller vehicle for testing the tank.
    /// </summary>
    private const string Boat = """
        { "name": "test_boat", "components": [
            { "type": "EntityController", "templateName": "test_boat" },
            { "type": "InventoryDataComponent" }, { "type": "BoatDataComponent" }, { "type": "BoatEngineDataComponent" },
            { "type": "GasTankDataComponent" }, { "type": "GasTankLogicComponent" }, { "type": "BoatEngineLogicComponent" },
            { "type": "BoatPhysicsLogicComponent" }, { "type": "BoatLogicComponent" } ] }
        """;

    /// <summary>
    /// Both references point back into this prefab: the wheel root is the object itself and the
    /// collider is the one beside the view. The wheel test can therefore read the collider from the
    /// same object.
    /// </summary>
    private const string Wheel = """
        { "name": "test_wheel", "components": [ { "type": "WheelCollider" },
            { "type": "VehicleWheelView", "wheelRoot": { "$object": "." }, "wheelCollider": { "$component": ".:WheelCollider" } } ] }
        """;

    private const string WheelModel = """{ "name": "test_wheel_model" }""";

    /// <summary>
    /// The two dollar signs make double braces the mark of an inserted value, so the single braces
    /// of the JSON stay as they are. The constructor registers the hull with 2 and with 3 slices
    /// per axis; nothing else differs between them.
    /// </summary>
    private static string Hull(int slices) => $$"""
        { "name": "test_hull", "components": [ { "type": "Rigidbody", "mass": 1000 }, { "type": "BoxCollider", "size": [2, 1, 4] },
            { "type": "BuoyancyLogicComponent", "slicesPerAxis": {{slices}} } ] }
        """;

    public VehicleBed()
    {
        Fixture = new EntityFixture([("test_car", Car), ("test_boat", Boat), ("test_wheel", Wheel), ("test_wheel_model", WheelModel), ("test_hull", Hull(2)), ("test_hull_fine", Hull(3))], Placed,
            new Dictionary<string, string> { ["Items.json"] = Items, ["PaintsAndSkins.json"] = Paints });
        // The paints are a table of their own, which the fixture leaves unparsed.
        GameContext.Current.Catalogue.ParseTables();
    }

    public EntityFixture Fixture { get; }

    public IEnumerable<string> Errors => Fixture.Errors;

    /// <summary>A restored entity, from a record when one is given.</summary>
    public EntityController Create(string template, EntitySaveModel? record = null)
    {
        // When a record is given, the template argument is not used: the entity is made from the
        // record alone. Callers should pass the same name in both, as the tank's save test does.
        var entity = record == null ? Fixture.Create(template) : Fixture.Registry.CreateEntityFromSaveModel(record, null, false)!;
        // Runs for both ways of creating, so a caller can fetch components straight away without a
        // restore step of its own.
        Fixture.Registry.RestoreNewEntities();
        return entity;
    }

    public static VehicleInitData InitData(string json) => new(JsonNode.Parse(json));

    public static VehicleTemplate Template(string json) => new(JsonNode.Parse(json));

    public void Dispose() => Fixture.Dispose();
}

/// <summary>The car's physics as its rules see it: a speed the test sets, and every input that reaches it.</summary>
public sealed class FakeCarPhysics : Component, ICarPhysicsController
{
    /// <summary>
    /// Only the test changes this. Throttle and brake inputs are recorded but never move the car,
    /// so the speed stays where it was set.
    /// </summary>
    public float Speed { get; set; }

    /// <summary>
    /// Holds the inputs in the order they came, as a name and a value, such as "throttle 1" or
    /// "audio True". Reading the speed or the engine's revolutions leaves no entry.
    /// </summary>
    public List<string> Calls { get; } = [];

    /// <summary>
    /// The last throttle received, for tests that care about the present value and not about the
    /// sequence in Calls.
    /// </summary>
    public float Throttle { get; private set; }

    public float GetSpeed() => Speed;

    public void SetSteer(float steer) => Calls.Add($"steer {steer}");

    public void SetThrottle(float throttle)
    {
        Throttle = throttle;
        Calls.Add($"throttle {throttle}");
    }

    public void SetHandbrake(float handbrake) => Calls.Add($"handbrake {handbrake}");

    public void SetBrake(float brake) => Calls.Add($"brake {brake}");

    /// <summary>
    /// The revolutions stay at zero whatever the throttle, so code under test can't draw on them
    /// for a changing value.
    /// </summary>
    public float GetEngineRpm() => 0f;

    public void SetAudioEnabled(bool enabled) => Calls.Add($"audio {enabled}");
}
