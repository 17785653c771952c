/*
 * Builds a small world for electricity tests: its own power figures, JSON templates for the parts,
 * a fake player and an electricity manager, all on top of one entity bed. Tests create parts
 * through the helpers, which restore each new entity and connect it to a hub by id, then toggle
 * units and switches and tick time. Warnings and errors from the log are collected on the way.
 * Leaving a level replaces only the manager, while the bed and its entity registry stay, so an
 * entity from before can still be saved and reloaded afterwards.
 */
using Tidefall.Game.Buildings.Electricity.Network;
using Tidefall.Game.Buildings.Electricity.Parts;
using Tidefall.Game.Context;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Creatures.Health;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Entities.SaveModels;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Tests.Entities;
using Tidefall.Host.Logging;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Tests.Buildings.Electricity;

/// <summary>
/// A level's electricity registry with real part entities: control units, generators of 1000, 500 and 2000, fuel
/// tanks, switches, 200 and 400 lamps, an RGB lamp with its view; the tests wire them as the panels would.
/// </summary>
public sealed class ElectricityFixture : IDisposable
{
    /// <summary>
    /// The tests' arithmetic rests on these figures. gen1000 burns 20 an hour, so a buffer of 1
    /// lasts 3600 / 20 = 180 s, and it carries five lamp200 exactly. Changing a number here shifts
    /// the expected results in several test classes.
    /// </summary>
    public const string Data = """
        { "power_generators_data": { "gen1000": { "power": 1000, "fuel_consumption": 20 }, "gen500": { "power": 500, "fuel_consumption": 10 },
                                     "gen2000": { "power": 2000, "fuel_consumption": 40 } },
          "power_consumers_data": { "lamp200": { "power_consumption": 200 }, "lamp400": { "power_consumption": 400 }, "rgb": { "power_consumption": 200 },
                                    "electric_oven": { "power_consumption": 800 } } }
        """;

    /// <summary>
    /// Has to stay above Templates: static initializers run in textual order, and Templates reads
    /// this array while it is being built.
    /// </summary>
    private static readonly string[] UnitParts =
    [
        "PowerControlUnitDataComponent", "PowerManagerDataComponent", "PowerGeneratorsHubDataComponent", "FuelTanksHubDataComponent",
        "PowerSwitchesHubDataComponent", "PowerControlUnitLogicComponent", "PowerManagerLogicComponent", "PowerGeneratorsHubLogicComponent",
        "FuelTanksHubLogicComponent", "PowerSwitchesHubLogicComponent", "PowerControlUnitRestoreLogicComponent", "HealthDataComponent", "HealthLogicComponent",
    ];

    /// <summary>
    /// Each name serves as template name and as the name of the placed object made from it in
    /// Placed. Only the unit, gen1000 and the switch carry health components.
    /// </summary>
    private static readonly (string Name, string Json)[] Templates =
    [
        ("unit", Entity("unit", UnitParts)),
        ("gen1000", Entity("gen1000", "PowerGeneratorDataComponent", "PowerGeneratorLogicComponent", "HealthDataComponent", "HealthLogicComponent")),
        ("gen500", Entity("gen500", "PowerGeneratorDataComponent", "PowerGeneratorLogicComponent")),
        ("gen2000", Entity("gen2000", "PowerGeneratorDataComponent", "PowerGeneratorLogicComponent")),
        ("tank", Entity("tank", "FuelTankDataComponent", "FuelTankLogicComponent")),
        ("switch", Entity("switch", "PowerSwitchDataComponent", "PowerConsumersHubDataComponent", "PowerSwitchLogicComponent", "PowerConsumersHubLogicComponent",
            "HealthDataComponent", "HealthLogicComponent")),
        ("lamp200", Entity("lamp200", "PowerConsumerDataComponent", "PowerConsumerLogicComponent")),
        ("lamp400", Entity("lamp400", "PowerConsumerDataComponent", "PowerConsumerLogicComponent")),
        ("electric_oven", Entity("electric_oven", "ConversionDataComponent", "InventoryDataComponent", "PowerSwitchDataComponent", "PowerConsumersHubDataComponent",
            "PowerConsumerDataComponent", "ElectricOvenDataComponent", "ConversionPlayerInventoryBasedComponent", "PowerSwitchLogicComponent",
            "PowerConsumersHubLogicComponent", "PowerConsumerLogicComponent", "ElectricOvenLogicComponent")),
        ("rgb", """
            { "name": "rgb", "components": [
                { "type": "EntityController", "templateName": "rgb", "viewPart": { "$component": "View:EntityRootViewController" } },
                { "type": "PowerConsumerDataComponent" }, { "type": "ColorSaverDataComponent" }, { "type": "PowerConsumerLogicComponent" }, { "type": "ColorSaverLogicComponent" } ],
              "children": [ { "name": "View", "components": [ { "type": "EntityRootViewController" },
                  { "type": "RgbLightPowerConsumerViewComponent", "lightObject": { "$object": "View/Globe/Light" },
                    "lampMaterialLink": { "renderer": { "$component": "View/Globe:MeshRenderer" } }, "offColor": "#808080", "allColors": ["#ff0000", "#00ff00"] } ],
                "children": [ { "name": "Globe", "components": [ { "type": "MeshRenderer", "primitive": { "shape": "Sphere", "radius": 0.3 },
                    "sharedMaterials": [ { "name": "glow", "color": "#ffffff" } ] } ],
                  "children": [ { "name": "Light", "components": [ { "type": "Light" } ] } ] } ] } ] }
            """),
    ];

    public ElectricityFixture()
    {
        // Items, recipes and slot requirements come from the shipped tables, while the power
        // figures are the fixture's own, so retuning the shipped electricity data does not disturb
        // these tests.
        var shipped = DataFixture.ShippedFiles();
        Bed = new EntityFixture(Templates, Placed(),
            new Dictionary<string, string>
            {
                ["ElectricitySystemData.json"] = Data,
                ["Items.json"] = shipped["Items.json"],
                ["ConversionRecipesData.json"] = shipped["ConversionRecipesData.json"],
                ["ItemHolderSlotRequirements.json"] = shipped["ItemHolderSlotRequirements.json"],
            });
        GameContext.Current.Catalogue.ParseTables();
        GameContext.Current.GameplayServices = Player;
        // Subscribed before the first manager is made, so that anything it logs while initializing
        // is collected too.
        Log.MessageReceived += OnLog;
        Manager = NewManager();
    }

    public EntityFixture Bed { get; }

    /// <summary>The player's side, with the pockets the oven takes its ingredients from.</summary>
    public FakeEntityGameplayServices Player { get; } = new() { PlayerInventory = new Inventory(10) };

    /// <summary>
    /// Replaced by ReenterLevel, so read it afresh after that call instead of keeping a reference.
    /// </summary>
    public ElectricityManager Manager { get; private set; }

    /// <summary>Warnings and errors logged since the last <see cref="Clear"/>.</summary>
    public List<string> Warnings { get; } = [];

    public void Clear() => Warnings.Clear();

    /// <summary>
    /// Runs the restore pass at once, so the part is ready to be connected when it is returned.
    /// Tests that must load several linked entities together go to the registry directly instead.
    /// </summary>
    public EntityController Create(string template)
    {
        var entity = Bed.Create(template);
        Bed.Registry.RestoreNewEntities();
        return entity;
    }

    public PowerControlUnitLogicComponent Unit() => Create("unit").GetLogicComponent<PowerControlUnitLogicComponent>()!;

    /// <summary>
    /// Without a unit the generator stays unattached, which lets a test choose the hub id itself.
    /// </summary>
    public PowerGeneratorLogicComponent Generator(string template, PowerControlUnitLogicComponent? unit = null) =>
        Attach<PowerGeneratorLogicComponent>(template, unit?.GetId(), static (p, id) => p.ConnectTo(id));

    /// <summary>
    /// The cells go in after the tank is attached. With 0 cells the slot is left untouched, so a
    /// test can put something else in it.
    /// </summary>
    public FuelTankLogicComponent Tank(PowerControlUnitLogicComponent? unit = null, int cells = 0)
    {
        var tank = Attach<FuelTankLogicComponent>("tank", unit?.GetId(), static (p, id) => p.ConnectTo(id));
        if (cells > 0) tank.GetFuelSlot().SetItemHolder(ItemHolderFactory.GetInstance().CreateByName("gasoline_cell", cells));
        return tank;
    }

    public PowerSwitchLogicComponent Switch(PowerControlUnitLogicComponent? unit = null) =>
        Attach<PowerSwitchLogicComponent>("switch", unit?.GetId(), static (p, id) => p.ConnectTo(id));

    /// <summary>
    /// Hangs on a switch, not on a unit: a lamp's hub id is the id of its line.
    /// </summary>
    public PowerConsumerLogicComponent Lamp(PowerSwitchLogicComponent? line = null, string template = "lamp200") =>
        Attach<PowerConsumerLogicComponent>(template, line?.GetId(), static (p, id) => p.ConnectTo(id));

    /// <summary>A unit with a 1000 generator, a tank of <paramref name="cells"/> and a switch with a 200 lamp, switched on.</summary>
    public (PowerControlUnitLogicComponent Unit, PowerSwitchLogicComponent Line, PowerConsumerLogicComponent Lamp, FuelTankLogicComponent Tank) Network(int cells = 5)
    {
        var unit = Unit();
        Generator("gen1000", unit);
        var tank = Tank(unit, cells);
        var line = Switch(unit);
        var lamp = Lamp(line);
        // Switching on moves one cell from the tank into the buffer: Network(2) returns with 1
        // cell in the tank and a buffer of 1.
        unit.ToggleOnOff();
        line.ToggleOnOff();
        return (unit, line, lamp, tank);
    }

    /// <summary>
    /// Round-trips the entity through JSON text and creates a second one from it. The source is not
    /// destroyed, so both exist afterwards unless the test removes the first.
    /// </summary>
    public EntityController Reload(EntityController entity)
    {
        var copy = Bed.Registry.CreateEntityFromSaveModel(new EntitySaveModel(entity.WriteSaveModel().ToJson()), null, false);
        Assert.NotNull(copy);
        Bed.Registry.RestoreNewEntities();
        return copy;
    }

    /// <summary>
    /// Raises the death event before destroying, so its handlers still have a live entity to work
    /// with. The event is raised directly, with no damage dealt first.
    /// </summary>
    public static void Kill(EntityController entity)
    {
        entity.RaiseEvent(HealthLogicComponent.ON_DEATH_MESSAGE_NAME, null);
        entity.Destroy();
    }

    /// <summary>Leaves the level: a new registry, as the next entry into the level makes.</summary>
    public void ReenterLevel()
    {
        SceneObject.Destroy(Manager);
        // One host step between the two gives the engine a frame to deal with the destroyed
        // manager before its successor appears.
        Bed.Host.Step();
        Manager = NewManager();
    }

    public void Tick(float seconds) => Bed.Registry.Tick(seconds);

    public void Dispose()
    {
        // The log event is static: left subscribed, this fixture would stay in memory and go on
        // collecting messages from later tests. Unsubscribing first also keeps the bed's teardown
        // out of the list.
        Log.MessageReceived -= OnLog;
        Bed.Dispose();
    }

    /// <summary>
    /// Only a null hub id skips the connection. The type parameter picks which logic component of
    /// the new entity is connected and returned, so it must be one the template contains.
    /// </summary>
    private T Attach<T>(string template, string? hubId, Action<T, string> connect) where T : Tidefall.Game.Entities.Components.EntityLogicComponent
    {
        var part = Create(template).GetLogicComponent<T>()!;
        if (hubId != null) connect(part, hubId);
        return part;
    }

    private ElectricityManager NewManager()
    {
        var manager = new SceneObject(Bed.Host.Engine, "ItemCreationManagerScripts").AddComponent<ElectricityManager>();
        manager.Initialize();
        return manager;
    }

    /// <summary>
    /// Keeps warnings, errors and other non-plain messages as bare text, without severity or stack
    /// trace; tests therefore compare message strings.
    /// </summary>
    private void OnLog(string message, string stackTrace, LogType type)
    {
        if (type != LogType.Log) Warnings.Add(message);
    }

    // The oven bakes with the shipped recipes into its own output slots.
    private static string Placed()
    {
        // The templates become placed objects under their own names. The oven alone needs extra
        // properties: the recipe set to use and an output inventory of 4 slots. The result is
        // printed back to text because the bed takes JSON strings.
        var placed = JsonNode.Parse(EntityFixture.PlacedObjects([.. Templates.Select(t => (t.Name, t.Name))]));
        placed.GetObject("test").GetObject("electric_oven").AddField("properties", JsonNode.Parse("""
            { "conversion_recipes_properties": { "template_name": "electric_oven" },
              "inventory_properties": { "destination_inventory": { "slot_count": 4 } } }
            """));
        return placed.Print();
    }

    /// <summary>
    /// With the two dollar signs only doubled braces interpolate, and single ones are literal JSON.
    /// Entity("x", "A") gives an EntityController followed by { "type": "A" }. At least one
    /// component is needed, as the comma after the controller is fixed.
    /// </summary>
    private static string Entity(string name, params string[] components) =>
        $$"""{ "name": "{{name}}", "components": [ { "type": "EntityController", "templateName": "{{name}}" }, {{string.Join(", ", components.Select(c => $$"""{ "type": "{{c}}" }"""))}} ] }""";
}
