/*
 * Sets up a small game world for tests of stations, loot boxes and other entities: the JSON
 * constants replace the shipped data files, and an EntityFixture hosts the result. An entity's
 * make-up comes from two places: Placed gives a template its properties and names an object, and
 * ObjectTemplates lists that object's components. Property values in turn name entries in Recipes
 * and Loot, so these strings must be changed together. Tests get restored entities from Create,
 * pass them through a save with Reload and steer the player's side through Services.
 */
using Tidefall.Game.Context;
using Tidefall.Game.Core;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Entities.SaveModels;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.Saving;
using Tidefall.Host.Logging;

namespace Tidefall.Game.Tests.Entities;

/// <summary>
/// An entity test bed with small items, recipes, loot tables and stations of its own, and the least form of the
/// player's side holding a 10-slot player inventory.
/// </summary>
public sealed class GameplayFixture : IDisposable
{
    /// <summary>
    /// Stack sizes are small so that tests can fill a slot with few items: 2 for cooked_meat, 5 for
    /// plank, 10 for the other resources. The two tools are breakable with 100 condition points and
    /// are not marked as stackable.
    /// </summary>
    public const string Items = """
        { "resources": {
            "wood": { "names": ["wood"], "is_stackable": true, "max_in_slot": 10 },
            "coal": { "names": ["coal"], "is_stackable": true, "max_in_slot": 10 },
            "stone": { "names": ["stone"], "is_stackable": true, "max_in_slot": 10 },
            "ore": { "names": ["ore"], "is_stackable": true, "max_in_slot": 10 },
            "ingot": { "names": ["ingot"], "is_stackable": true, "max_in_slot": 10 },
            "raw_meat": { "names": ["raw_meat"], "is_stackable": true, "max_in_slot": 10 },
            "cooked_meat": { "names": ["cooked_meat"], "is_stackable": true, "max_in_slot": 2 },
            "plank": { "names": ["plank"], "is_stackable": true, "max_in_slot": 5 },
            "hide": { "names": ["hide"], "is_stackable": true, "max_in_slot": 10 },
            "leather": { "names": ["leather"], "is_stackable": true, "max_in_slot": 10 } },
          "tools": {
            "stone_axe": { "names": ["stone_axe"], "condition_properties": { "is_breakable": true, "max_condition_points": 100 } },
            "drill": { "names": ["drill"], "condition_properties": { "is_breakable": true, "max_condition_points": 100 } } } }
        """;

    /// <summary>
    /// The outer keys are the names that conversion_recipes_properties refer to by template_name,
    /// and several templates may share one group, as grill and kiln do. Recipe keys need not be
    /// item names: "axe" gives a stone_axe. Recipes with bp_secret depend on the unlocked
    /// blueprints in Services, a set that starts empty. The bench recipes have no conversion time,
    /// and the drill asks for seven different items.
    /// </summary>
    public const string Recipes = """
        { "grill": { "conversion_recipes_properties": {
            "cooked_meat": { "conversion_time": 10, "full_skip_price": 20, "requirement_items": { "raw_meat": 1 }, "result_items": { "cooked_meat": 1 } },
            "slow_meat": { "conversion_time": 60, "full_skip_price": 20, "requirement_items": { "raw_meat": 2 }, "result_items": { "cooked_meat": 1 } },
            "secret_meat": { "conversion_time": 5, "blueprint_requirement": "bp_secret", "requirement_items": { "raw_meat": 1 }, "result_items": { "cooked_meat": 1 } } } },
          "smelter": { "conversion_recipes_properties": {
            "big_ingot": { "conversion_time": 10, "requirement_items": { "ore": 2 }, "result_items": { "ingot": 3 } },
            "small_ingot": { "conversion_time": 10, "requirement_items": { "ore": 1 }, "result_items": { "ingot": 1 } } } },
          "workshop": { "conversion_recipes_properties": {
            "plank": { "conversion_time": 6, "full_skip_price": 6, "requirement_items": { "wood": 1 }, "result_items": { "plank": 1 } },
            "axe": { "conversion_time": 10, "requirement_items": { "wood": 4, "stone": 3 }, "result_items": { "stone_axe": 1 } },
            "secret": { "conversion_time": 5, "blueprint_requirement": "bp_secret", "requirement_items": { "ore": 1 }, "result_items": { "ingot": 1 } } } },
          "rack": { "conversion_recipes_properties": {
            "leather": { "conversion_time": 60, "requirement_items": { "hide": 1 }, "result_items": { "leather": 1 } } } },
          "bench": { "conversion_recipes_properties": {
            "stone_axe": { "requirement_items": { "wood": 4, "stone": 3 }, "result_items": { "stone_axe": 1 } },
            "drill": { "requirement_items": { "wood": 1, "coal": 1, "stone": 1, "ore": 1, "ingot": 1, "raw_meat": 1, "plank": 1 }, "result_items": { "drill": 1 } } } } }
        """;

    /// <summary>
    /// Amounts have equal minimum and maximum and set chances are 100 or 0, so results do not
    /// depend on a random draw. The rare axe needs a loot allowance of 50 and takes 80 when it
    /// spawns; tests set the allowance for the "coast" tag through Services.
    /// </summary>
    public const string Loot = """
        { "item_spawn_templates": {
            "wood_only": { "n1": { "item_name": "wood", "item_amount": { "min": 5, "max": 5 }, "chance_in_template": 1 } },
            "rare_axe": { "n1": { "item_name": "stone_axe", "item_condition": { "min": 0.5, "max": 0.5 }, "chance_in_template": 1,
                                  "required_loot_amount_to_spawn": 50, "remove_loot_amount_on_spawn": 80 } } },
          "lootboxes": {
            "crate": { "tag": "coast", "cooldown": 60, "item_spawn_sets": {
              "always": { "spawn_template": "wood_only", "chance": 100, "spawn_template_items_amount": { "min": 3, "max": 3 } },
              "never": { "spawn_template": "wood_only", "chance": 0, "spawn_template_items_amount": { "min": 1, "max": 1 } } } },
            "rare": { "tag": "coast", "item_spawn_sets": {
              "axe": { "spawn_template": "rare_axe", "chance": 100, "spawn_template_items_amount": { "min": 1, "max": 1 } } } } } }
        """;

    /// <summary>
    /// Several templates share one object and differ only in properties: crate, tiny_crate and
    /// rare_crate use the crate object with other slot counts or loot tables. "bare" and
    /// "bare_bench" leave out blocks that their objects' other templates have, for tests of missing
    /// data. The objects checked, pointed, holdable and tappable are not in ObjectTemplates, so a
    /// test that creates one of them has to pass it to the constructor.
    /// </summary>
    public const string Placed = """
        { "test": {
            "grill": { "prefab": "grill", "properties": {
              "conversion_recipes_properties": { "template_name": "grill" },
              "fire_conversion_power_properties": { "available_fuels": { "wood": 30, "coal": 60 } },
              "inventory_properties": { "destination_inventory": { "slot_count": 1 }, "fuel_inventory": { "slot_count": 2 } } } },
            "smelter": { "prefab": "smelter", "properties": {
              "conversion_recipes_properties": { "template_name": "smelter" },
              "inventory_properties": { "source_inventory": { "slot_count": 2 }, "destination_inventory": { "slot_count": 2 } } } },
            "chest": { "prefab": "chest", "properties": { "inventory_properties": { "storage_inventory": { "slot_count": 4 } } } },
            "bare": { "prefab": "chest" },
            "crate": { "prefab": "crate", "properties": {
              "lootbox_properties": { "lootbox_data": "crate" }, "inventory_properties": { "lootbox_inventory": { "slot_count": 2 } } } },
            "tiny_crate": { "prefab": "crate", "properties": {
              "lootbox_properties": { "lootbox_data": "crate" }, "inventory_properties": { "lootbox_inventory": { "slot_count": 1 } } } },
            "rare_crate": { "prefab": "crate", "properties": {
              "lootbox_properties": { "lootbox_data": "rare" }, "inventory_properties": { "lootbox_inventory": { "slot_count": 2 } } } },
            "well": { "prefab": "well", "properties": {
              "renewable_properties": { "water": { "max": 10, "recovery_per_second": 0.5 } } } },
            "bench": { "prefab": "bench", "properties": {
              "conversion_recipes_properties": { "template_name": "bench" },
              "inventory_properties": { "source_inventory": { "slot_count": 1 }, "destination_inventory": { "slot_count": 1 } } } },
            "kiln": { "prefab": "kiln", "properties": {
              "conversion_recipes_properties": { "template_name": "grill" },
              "fire_conversion_power_properties": { "available_fuels": { "wood": 30 } },
              "inventory_properties": { "destination_inventory": { "slot_count": 1 }, "fuel_inventory": { "slot_count": 1 } } } },
            "hearth": { "prefab": "hearth", "properties": {
              "fire_conversion_power_properties": { "available_fuels": { "wood": 30 } },
              "inventory_properties": { "fuel_inventory": { "slot_count": 2 } } } },
            "workshop": { "prefab": "workshop", "properties": {
              "conversion_recipes_properties": { "template_name": "workshop" },
              "inventory_properties": { "destination_inventory": { "slot_count": 3 } } } },
            "rack": { "prefab": "rack", "properties": {
              "conversion_recipes_properties": { "template_name": "rack" },
              "inventory_properties": { "destination_inventory": { "slot_count": 2 } } } },
            "bare_bench": { "prefab": "workshop", "properties": { "inventory_properties": { "destination_inventory": { "slot_count": 1 } } } },
            "repairer": { "prefab": "repairer", "properties": {
              "conversion_recipes_properties": { "template_name": "bench" },
              "inventory_properties": { "source_inventory": { "slot_count": 1 }, "destination_inventory": { "slot_count": 1 } } } },
            "placer": { "prefab": "placer" },
            "checked": { "prefab": "checked" },
            "pointed": { "prefab": "pointed", "properties": { "inventory_properties": { "storage_inventory": { "slot_count": 1 } } } },
            "holdable": { "prefab": "holdable" },
            "tappable": { "prefab": "tappable" },
            "world_item": { "prefab": "world_item" } } }
        """;

    /// <summary>
    /// The names are what "prefab" in Placed refers to, and the strings are component type names
    /// known to the host. Data components stand ahead of the logic components in each entry; keep
    /// that order when adding one, since logic components are initialised in the order listed.
    /// </summary>
    private static readonly (string Name, string Json)[] ObjectTemplates =
    [
        ("grill", Entity("grill", "ConversionDataComponent", "InventoryDataComponent", "FireConversionPowerDataComponent",
            "ConversionPlayerInventoryBasedComponent", "FireConversionPowerComponent", "CampfireComponent")),
        ("smelter", Entity("smelter", "ConversionDataComponent", "InventoryDataComponent", "ConversionSlotsBasedComponent")),
        ("chest", Entity("chest", "InventoryDataComponent", "InteractionLogicComponent")),
        ("crate", Entity("crate", "LootboxDataComponent", "InventoryDataComponent", "LootboxLogicComponent", "InteractionLogicComponent")),
        ("well", Entity("well", "RenewableResourceDataComponent", "RenewableResourceLogicComponent")),
        ("bench", Entity("bench", "ItemRepairingDataComponent", "InventoryDataComponent", "ItemRepairingComponent")),
        ("kiln", Entity("kiln", "ConversionDataComponent", "InventoryDataComponent", "FireConversionPowerDataComponent",
            "ConversionPlayerInventoryBasedComponent", "FireConversionPowerComponent", "FurnaceComponent")),
        ("hearth", Entity("hearth", "InventoryDataComponent", "FireConversionPowerDataComponent", "FireConversionPowerComponent", "FireplaceLogicComponent")),
        ("workshop", Entity("workshop", "ConversionDataComponent", "InventoryDataComponent", "ConversionPlayerInventoryBasedComponent", "WorkbenchComponent")),
        ("rack", Entity("rack", "ConversionDataComponent", "InventoryDataComponent", "ConversionPlayerInventoryBasedComponent", "TanningRackComponent")),
        ("repairer", Entity("repairer", "ItemRepairingDataComponent", "InventoryDataComponent", "ItemRepairingComponent", "RepairbenchComponent")),
        ("placer", Entity("placer", "TriggerPlacerDataComponent", "TriggerPlacerLogicComponent")),
        ("world_item", Entity("world_item", "WorldItemDataComponent", "WorldItemLogicComponent", "SaveLogicComponent")),
    ];

    /// <summary>
    /// Extra templates are added after the built-in ones, under names that Placed already refers to
    /// or a test creates by itself.
    /// </summary>
    public GameplayFixture(params (string Name, string Json)[] extraTemplates)
    {
        // Has to be built first: it creates the host, which resets statics, and opens the data
        // files that the following steps read.
        Bed = new EntityFixture([.. ObjectTemplates, .. extraTemplates], Placed,
            new Dictionary<string, string>
            {
                ["Items.json"] = Items, ["ConversionRecipesData.json"] = Recipes, ["LootBoxesData.json"] = Loot,
                ["PlayerCustomPanelData.json"] = DataFixture.ShippedFiles()["PlayerCustomPanelData.json"],
            });
        // Attached after the host exists, as creating the host clears the log's listeners.
        // Messages logged while the bed was being built are therefore not in the list.
        Log.MessageReceived += (message, _, _) => Messages.Add(message);
        // Stations and loot boxes read recipes, loot tables and panels from the catalogue.
        GameContext.Current.Catalogue.ParseTables();
        // The settings come from a file under the repository root, so the tests need the
        // repository around them and not just the built binaries.
        SaveSecrets.Configure(InstallationSettings.Load(Path.Combine(DataFixture.RepoRoot, InstallationSettings.RelativePath)));
        // The same object is kept in the property and in the game context, so a test can change
        // inventory, blueprints or targets at any time and the entities see it on their next call.
        Services = new FakeEntityGameplayServices { PlayerInventory = new Inventory(10) };
        GameContext.Current.GameplayServices = Services;
    }

    /// <summary>
    /// For steps that Create and Reload do not offer, such as ticking the registry or making an
    /// entity without restoring it.
    /// </summary>
    public EntityFixture Bed { get; }

    public FakeEntityGameplayServices Services { get; }

    /// <summary>
    /// Read from Services on each call, so an inventory swapped in by a test is picked up. A test
    /// that sets it to null to play without an inventory must not use this property.
    /// </summary>
    public IInventory PlayerInventory => Services.PlayerInventory!;

    /// <summary>
    /// Errors only, whereas Messages below takes in other log types as well.
    /// </summary>
    public IEnumerable<string> Errors => Bed.Errors;

    /// <summary>Every logged message, whatever its type.</summary>
    public List<string> Messages { get; } = [];

    /// <summary>
    /// Looks the item up in the static item manager, which holds the items above only once a
    /// fixture has been built; do not call it from a static field.
    /// </summary>
    public static ItemBase Item(string name) => ItemBaseManager.GetInstance().GetItem(name);

    /// <summary>A new entity of the template, restored.</summary>
    public EntityController Create(string templateName)
    {
        var entity = Bed.Create(templateName);
        // Restores the whole waiting batch, so entities made earlier through Bed.Create and not
        // yet restored are restored here too.
        Bed.Registry.RestoreNewEntities();
        return entity;
    }

    /// <summary>The entity written to its record and rebuilt from it, as a save and a load would.</summary>
    public EntityController Reload(EntityController entity, double offlineSeconds = 0)
    {
        // Goes through JSON so that only what the record really writes can reach the copy; state
        // that a component forgets to save shows up as a difference.
        var json = entity.WriteSaveModel().ToJson();
        // The first entity is not destroyed here, so it stays beside the copy, and a test should
        // go on with the returned one.
        var copy = Bed.Registry.CreateEntityFromSaveModel(new EntitySaveModel(json), null, false);
        Assert.NotNull(copy);
        Bed.Registry.RestoreNewEntities();
        // Comes after the restore, so the logic components are ready to catch up. With the default
        // of 0 the call is still made, as a load with no time away.
        copy.NotifyTimePassed(offlineSeconds);
        return copy;
    }

    /// <summary>
    /// The bed owns the host and the data files; this class holds nothing else that needs
    /// releasing.
    /// </summary>
    public void Dispose() => Bed.Dispose();

    /// <summary>
    /// Builds the object JSON with the EntityController first and the given components after it, in
    /// order, without settings. For example, "chest" with InventoryDataComponent gives a list of
    /// two entries. At least one component must be passed, because the comma after the controller
    /// is fixed text.
    /// </summary>
    private static string Entity(string name, params string[] components) =>
        $$"""{ "name": "{{name}}", "components": [ { "type": "EntityController", "templateName": "{{name}}" }, {{string.Join(", ", components.Select(c => $$"""{ "type": "{{c}}" }"""))}} ] }""";
}
