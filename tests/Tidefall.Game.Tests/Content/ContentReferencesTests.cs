/*
 * Cross-checks the content folder: names used in one JSON file are looked up in the table that
 * defines them, and recipes are tested for being reachable from gatherable items. The tests load
 * the files into a dictionary of parsed roots keyed by file name and hand it to Check,
 * CheckCraftable or CheckRecipes, which collect messages in a list through Report, so one run
 * shows many problems. Entries, Keys and Text read optional data and give empty results for what
 * is absent. Two tests feed small broken data sets to the same checks to prove that the checks do
 * report.
 */
using System.Text.Json;
using Tidefall.Game.Core.Data;
using Tidefall.Game.Entities.Templates;
using Tidefall.Game.Items.Templates;
using GameJson = Tidefall.Game.Core.Json.JsonNode;

namespace Tidefall.Game.Tests.Content;

// Reads the authored configuration as plain JSON, so a broken name is caught even before the game's own parsers see it.
public sealed class ContentReferencesTests
{
    // Keys the game's block declarations name by kind, and after them those of files that have no declarations yet.
    private static readonly string[] LocalizationFields =
        [.. Declared(DataKeyKind.LocalizationKey), "tag"];

    /// <summary>
    /// These are field names, not sprite names: CheckText takes a non-empty string under one of
    /// them as a key of spritesData.
    /// </summary>
    private static readonly string[] SpriteFields = [.. Declared(DataKeyKind.Sprite)];

    /// <summary>
    /// Values of these fields are looked up among the prefabs of Paths.json, not among the entity
    /// templates of PlacedObjectsData.json.
    /// </summary>
    private static readonly string[] TemplateFields =
        [.. Declared(DataKeyKind.Template)];

    /// <summary>
    /// "ItemName" is listed by itself because the comparison is case-sensitive and would not match
    /// a differently cased declaration.
    /// </summary>
    private static readonly string[] ItemFields =
        [.. Declared(DataKeyKind.ItemName), "ItemName"];

    /// <summary>
    /// Fields holding an object whose property names are items, such as "recipe": {"flint": 1}.
    /// Walk checks the names on the left, not the values.
    /// </summary>
    private static readonly string[] ItemTableFields =
        [.. Declared(DataKeyKind.ItemTable), "item_reward"];

    /// <summary>
    /// RequireKeys demands these entries in ProducerTemplates.json. The check runs one way, so
    /// extra templates in the file are accepted.
    /// </summary>
    private static readonly string[] ProducerKeys =
        ["tree", "wood_logs", "stone_producer", "sand_stone", "metal_ore_stone", "sulfur_ore_stone", "clay_stone", "stone_with_metal_ore", "multi_ore",
         "red_wood_log", "black_earth", "coal_stone", "global_stone", "global_wood_log", "global_black_earth", "bush_berry_red"];

    /// <summary>
    /// Required at the root of Animals.json, where each creature is a top-level key and there is no
    /// table around them.
    /// </summary>
    private static readonly string[] CreatureKeys =
        ["bear", "boar", "deer", "rabbit", "wolf", "fox", "mutant", "zombie", "humanoid_enemy_1", "humanoid_enemy_2", "humanoid_enemy_3", "humanoid_raider"];

    private static readonly string[] PanelKeys =
        ["inventory_panel", "animal_panel", "car_trunk_panel", "carhood_panel", "boat_panel", "rgb_lamp_consumer_panel", "electric_oven_panel", "oil_refinely_panel",
         "oven_panel", "pet_panel", "garden_bed_panel", "gunbench_panel", "generator_view", "electric_switch_panel", "repairbench_panel", "fireplace_panel",
         "fuel_tank_view", "brick_furnace_panel", "furnace_panel", "campfire_panel", "tanning_rack_panel", "safehouse_terminal_panel", "turret_panel",
         "well_panel", "workbench_panel", "ecu_panel", "inbox_panel", "default_view"];

    private static readonly string[] SlotRequirementKeys =
        ["backpack_slot_requirement", "backpack_slot_requirement_on_not_empty_backpack", "head_slot_requirement", "body_slot_requirement",
         "legs_slot_requirement", "feet_slot_requirement", "inbox_slot", "destination_inventory_slot_requirement"];

    /// <summary>
    /// CheckLinks looks for each of these names in both the "default" and the "light_blue" scheme,
    /// so a colour added here must be added to both.
    /// </summary>
    private static readonly string[] ColorNames =
        ["button_line_safe_action", "button_line_error", "button_line_selector_active", "button_line_selector_inactive", "button_toggle_enabled_color",
         "button_toggle_disabled_color", "craft_button_label_normal", "craft_button_normal_color", "craft_button_no_workbench", "craft_button_unlock_for_points",
         "craft_no_workbench_color", "craft_item_background_locked", "craft_item_background_unlocked", "craft_item_icon_disabled", "craft_recipe_item_background",
         "craft_recipe_item_background_disabled", "resources_enough_color", "resources_not_enough_color", "item_holder_selected", "item_holder_unselected",
         "item_holder_slot_inactive", "item_holder_slot_requirement_icon", "quickslot_selected", "quickslot_unselected", "quest_day_active_color",
         "quest_day_locked_color", "quest_day_unlocked_color", "quest_task_text_color", "quest_task_description_text_color", "quest_task_icon_color",
         "quest_task_completed_text_color", "quest_task_completed_description_text_color", "quest_task_completed_icon_color", "quest_task_completed_marker_color",
         "quest_task_completed_collect_reward_text_color", "save_slot_empty", "save_slot_has_data", "save_slot_outline_selected", "save_slot_outline_unselected",
         "save_slot_outline_linked_selected"];

    /// <summary>
    /// Written as "file" or "file/table". Check splits at the slash and demands at least one entry
    /// in the named table, or in the root where no table is named. Deeper paths are not supported:
    /// a third part would be ignored.
    /// </summary>
    private static readonly string[] CatalogueTables =
        ["ProducerTemplates.json/templates", "PlantsData.json", "Animals.json", "GameSettingsPresets.json", "ShopItems.json/shop_items",
         "SocialData.json/achievements", "SocialData.json/ratings", "ScenesData.json", "TransportData.json/boats", "TransportData.json/cars",
         "TransportData.json/default_init_data", "ItemStorageTypes.json", "ItemHolderSlotRequirements.json/slot_requirement_templates",
         "PlayerCustomPanelData.json/custom_views", "SpritesData.json/spritesData", "Pets.json/player_pets", "LootBoxesData.json/lootboxes",
         "LootBoxesData.json/item_spawn_templates", "CraftProperties.json/handcraftable", "ConversionRecipesData.json", "MeleeWeaponsData.json",
         "FireWeaponsData.json", "PaintsAndSkins.json/paint", "ElectricitySystemData.json/power_generators_data",
         "ElectricitySystemData.json/power_consumers_data", "HelpData.json", "MoneyShop.json/slots", "MoneyShop.json/placed_products",
         "PlayerStats.json/player_levels", "PlayerQuestTasks.json", "Items.json", "PlacedObjectsData.json", "Paths.json/prefabs", "Paths.json/sounds",
         "WorldTimeData.json/months", "GameColorSchemes.json/color_schemes"];

    [Fact]
    public void Every_name_the_data_uses_resolves_and_every_table_is_filled()
    {
        // The data folder and Localization.csv sit side by side in the content folder, so both
        // paths start from it.
        var content = ContentFolder();
        var errors = Check(LoadData(Path.Combine(content, "data")), LoadLocalizationKeys(Path.Combine(content, "Localization.csv")));
        Assert.True(errors.Count == 0, string.Join('\n', errors));
    }

    [Fact]
    public void Every_recipe_is_craftable_from_what_the_world_yields()
    {
        var errors = new List<string>();
        // Needs the JSON files alone, because reachability depends on item names and recipes and
        // not on texts.
        CheckCraftable(LoadData(Path.Combine(ContentFolder(), "data")), errors);
        Assert.True(errors.Count == 0, string.Join('\n', errors));
    }

    [Theory]
    [InlineData("rope")]
    [InlineData("knife")]
    [InlineData("stone_axe")]
    [InlineData("stone_pickaxe")]
    [InlineData("campfire")]
    [InlineData("wood_foundation")]
    [InlineData("wood_wall")]
    [InlineData("wood_wall_door")]
    [InlineData("wood_ceiling")]
    [InlineData("wood_door")]
    public void First_day_recipes_are_open_at_level_one_without_a_bench(string item)
    {
        // The recipe names come from the rows above and are fetched with GetProperty, so a removed
        // or renamed recipe fails by exception and not by a false assertion.
        var recipes = LoadData(Path.Combine(ContentFolder(), "data"))["CraftProperties.json"].GetProperty("handcraftable");
        var craft = recipes.GetProperty(item).GetProperty("craft_properties");
        // An absent level requirement counts as level 1, so the recipe may leave the key out.
        Assert.Equal(1, craft.TryGetProperty("player_level_requirement", out var level) ? level.GetInt32() : 1);
        // Unlike the level and the bench, this flag has to be written out: GetProperty throws when
        // it is missing.
        Assert.True(craft.GetProperty("unlocked_by_default").GetBoolean());
        // An absent need_workbench means no bench. The && keeps GetBoolean from running on an
        // element that was not found.
        Assert.False(craft.TryGetProperty("need_workbench", out var bench) && bench.GetBoolean());
    }

    [Fact]
    public void Localization_table_has_one_column_per_language_and_sorted_unique_keys()
    {
        var lines = File.ReadAllLines(Path.Combine(ContentFolder(), "Localization.csv"));
        // The whole header is compared as one string, so adding, renaming or reordering a language
        // column has to be matched here.
        Assert.Equal("KEY,English,Russian,Italian,German,French,Spanish,Portuguese,Turkish,Polish,Indonesian,Thai,Korean,Japanese", lines[0]);
        // The key is the text before the first comma. A line without a comma, a blank one
        // included, makes the slice throw and fails the test.
        var keys = lines.Skip(1).Select(l => l[..l.IndexOf(',', StringComparison.Ordinal)]).ToList();
        // Ordinal order compares character codes, so upper case sorts before lower case and the
        // result does not depend on the machine's culture.
        Assert.Equal(keys.Order(StringComparer.Ordinal), keys);
        // Sorted order alone would let equal keys stand next to each other, so the distinct count
        // is compared as well.
        Assert.Equal(keys.Count, keys.Distinct(StringComparer.Ordinal).Count());
    }

    [Fact]
    public void A_broken_archive_reports_every_problem_at_once()
    {
        // Four small files with planted mistakes: misspelt keys at several depths, names that
        // resolve nowhere, and the remaining tables missing altogether. "wood" is the one valid
        // item.
        var data = new Dictionary<string, JsonElement>
        {
            ["Items.json"] = Parse("""
                {"g": {"a": {"names": ["wood"], "localized_name": "item-wood", "icon": "icon-wood", "max_in_slott": 5,
                 "condition_properties": {"is_breakable": true, "max_condition_pionts": 3}, "raw_data": {"bow_properties": {"amo": "arrow"}}}}}
                """),
            ["CraftProperties.json"] = Parse("""{"handcraftable": {"axe": {"craft_properties": {"recipe": {"wood": 2, "flint": 1}}}}}"""),
            ["SpritesData.json"] = Parse("""{"atlases_data": {"atlases": []}, "spritesData": {}}"""),
            ["PlacedObjectsData.json"] = Parse("""
                {"loot": {"crate": {"prefab": "crate", "properties": {
                    "health_properties": {"max_health_points": 50, "max_helth_points": 60, "init_health_points": 50},
                    "inventory_properties": {"any_inventory_name": {}},
                    "helth_properties": {}}}}}
                """),
        };
        // The localization set is empty, so "item-wood" cannot resolve and its error is certain.
        var errors = Check(data, new HashSet<string>(StringComparer.Ordinal));
        Assert.Contains("PlacedObjectsData.json: loot.crate.properties.health_properties.max_helth_points: unknown key", errors);
        Assert.Contains("Items.json: g.a.max_in_slott: unknown key", errors);
        Assert.Contains("Items.json: g.a.condition_properties.max_condition_pionts: unknown key", errors);
        Assert.Contains("Items.json: g.a.raw_data.bow_properties.amo: unknown key", errors);
        Assert.Contains("PlacedObjectsData.json: loot.crate.properties.helth_properties: unknown key", errors);
        // The counterpart to the misspelt keys: an inventory's name is chosen freely by the data,
        // and init_health_points is a declared key, so neither may be reported.
        Assert.DoesNotContain(errors, e => e.Contains("any_inventory_name", StringComparison.Ordinal) || e.Contains("init_health_points", StringComparison.Ordinal));
        Assert.Contains("Items.json: g.a.localized_name: unknown localization key item-wood", errors);
        Assert.Contains("Items.json: g.a.icon: unknown sprite icon-wood", errors);
        Assert.Contains("CraftProperties.json: handcraftable.axe: unknown item axe", errors);
        Assert.Contains("CraftProperties.json: handcraftable.axe.craft_properties.recipe.flint: unknown item flint", errors);
        // Animals.json stands for the files left out of the dictionary: a table listed in
        // CatalogueTables is reported as missing and does not end the check.
        Assert.Contains("Animals.json: (file): missing", errors);
        // "wood" is a defined item, so of the two recipe ingredients the flint alone is reported.
        Assert.DoesNotContain(errors, e => e.Contains("recipe.wood", StringComparison.Ordinal));
    }

    [Fact]
    public void Every_sprite_and_sound_the_data_names_is_generated_from_a_recipe()
    {
        var content = ContentFolder();
        // The sprite and sound recipes lie in the content folder itself, outside data, so LoadData
        // does not pick them up and they are parsed separately.
        var errors = CheckRecipes(LoadData(Path.Combine(content, "data")),
            Parse(File.ReadAllText(Path.Combine(content, "sprites.json"))), Parse(File.ReadAllText(Path.Combine(content, "sounds.json"))));
        Assert.True(errors.Count == 0, string.Join('\n', errors));
    }

    [Fact]
    public void Sprites_and_sounds_without_a_recipe_are_each_reported()
    {
        // Holds one good and one bad case of each kind: ItemsAtlas against UiAtlas, wood against
        // rope, and ui_click against bear_dead.
        var data = new Dictionary<string, JsonElement>
        {
            ["SpritesData.json"] = Parse("""
                {"atlases_data": {"atlases": ["ItemsAtlas", "UiAtlas"]},
                 "spritesData": {"icon-wood": {"sprite_name": "wood", "atlas_name": "ItemsAtlas"}, "icon-rope": {"sprite_name": "rope", "atlas_name": "ItemsAtlas"}}}
                """),
            ["Paths.json"] = Parse("""{"prefabs": {}, "materials": {}, "sounds": {"ui_click": "sounds/ui_click", "bear_dead": "sounds/bear_dead"}}"""),
        };
        var sprites = Parse("""{"atlases": [{"name": "ItemsAtlas", "sprites": [{"name": "wood"}]}]}""");
        var sounds = Parse("""{"sounds": {"ui_click": {}}}""");

        // The whole list is compared in order, so it also fixes the sequence of the check: atlases
        // first, then sprites, then sounds.
        Assert.Equal(["SpritesData.json: atlases_data.atlases: no generated atlas UiAtlas", "SpritesData.json: spritesData.icon-rope: no generated sprite rope in atlas ItemsAtlas",
            "Paths.json: sounds.bear_dead: no recipe in sounds.json"], CheckRecipes(data, sprites, sounds));
    }

    // Sprites and sounds are generated at start-up, so every name the data uses needs a recipe.
    private static List<string> CheckRecipes(Dictionary<string, JsonElement> data, JsonElement sprites, JsonElement sounds)
    {
        var errors = new List<string>();
        // Maps each atlas name to the set of sprite names generated for it. Two atlases of the
        // same name make ToDictionary throw, while a repeated sprite name simply merges into its
        // set.
        var generated = sprites.GetProperty("atlases").EnumerateArray().ToDictionary(a => Text(a, "name"),
            a => a.GetProperty("sprites").EnumerateArray().Select(s => Text(s, "name")).ToHashSet(StringComparer.Ordinal), StringComparer.Ordinal);
        // Without SpritesData.json the list is empty and the atlas check passes silently, so the
        // function also accepts partial data.
        var listed = data.TryGetValue("SpritesData.json", out var spritesData)
            ? spritesData.GetProperty("atlases_data").GetProperty("atlases").EnumerateArray().Select(a => a.GetString()!)
            : [];
        foreach (var atlas in listed.Where(a => !generated.ContainsKey(a)))
        {
            Report(errors, "SpritesData.json", "atlases_data.atlases", "no generated atlas " + atlas);
        }

        foreach (var (key, sprite) in Entries(data, "SpritesData.json", "spritesData"))
        {
            var (atlas, name) = (Text(sprite, "atlas_name"), Text(sprite, "sprite_name"));
            // A sprite is reported here when its atlas is generated but lacks it. If the atlas
            // itself is not generated, the sprites are passed over, so a missing atlas listed
            // above gives one message instead of one per sprite.
            if (generated.TryGetValue(atlas, out var names) && !names.Contains(name))
            {
                Report(errors, "SpritesData.json", "spritesData." + key, $"no generated sprite {name} in atlas {atlas}");
            }
        }

        var recipes = sounds.GetProperty("sounds").EnumerateObject().Select(r => r.Name).ToHashSet(StringComparer.Ordinal);
        // The sound's key is compared with the recipe names, not the path stored as its value.
        foreach (var key in Keys(data, "Paths.json", "sounds").Where(k => !recipes.Contains(k)))
        {
            Report(errors, "Paths.json", "sounds." + key, "no recipe in sounds.json");
        }

        return errors;
    }

    /// <summary>
    /// Collects the key names of one kind from entity blocks, item entries and catalogue records
    /// together. Distinct is needed because the same key name may be declared in several shapes. A
    /// key newly declared in the game is thereby checked here without touching the lists above.
    /// </summary>
    private static IEnumerable<string> Declared(DataKeyKind kind) =>
        EntityTemplate.BlockShapes.Concat(ItemEntryKeys.Shapes).Concat(GameDataCatalogue.RecordShapes).SelectMany(s => s.AllKeys).Where(k => k.Kind == kind).Select(k => k.Name).Distinct();

    /// <summary>
    /// Clone detaches the element from its JsonDocument, so the result can be stored in
    /// dictionaries and outlive the document. Malformed text throws.
    /// </summary>
    private static JsonElement Parse(string text) => JsonDocument.Parse(text).RootElement.Clone();

    /// <summary>
    /// Finds the source tree from wherever the test binaries run by climbing until a folder holds
    /// the solution file, so the tests read the authored content and not a copied one.
    /// </summary>
    private static string ContentFolder()
    {
        // Parent is null at the drive root, which ends the climb and leads to the exception below.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Tidefall.slnx")))
            {
                return Path.Combine(dir.FullName, "content");
            }
        }

        throw new DirectoryNotFoundException("No folder above the test binaries holds Tidefall.slnx.");
    }

    /// <summary>
    /// Reads the top level of the folder and keys each file by name with its extension, such as
    /// "Items.json", the form used by the lookups below. One malformed file stops the load.
    /// </summary>
    private static Dictionary<string, JsonElement> LoadData(string folder) =>
        Directory.GetFiles(folder, "*.json").ToDictionary(f => Path.GetFileName(f), f => Parse(File.ReadAllText(f)), StringComparer.Ordinal);

    /// <summary>
    /// Skips the header and blank lines, then keeps the text before the first comma of each row.
    /// Duplicate keys collapse in the set, and a test of its own looks for them.
    /// </summary>
    private static HashSet<string> LoadLocalizationKeys(string path) =>
        File.ReadLines(path).Skip(1).Where(l => l.Length > 0).Select(l => l[..l.IndexOf(',', StringComparison.Ordinal)]).ToHashSet(StringComparer.Ordinal);

    /// <summary>
    /// Runs the separate checks over one data set and returns their messages. Absent files are
    /// tolerated by the helpers, so the broken-archive test can pass in four files.
    /// </summary>
    private static List<string> Check(Dictionary<string, JsonElement> data, HashSet<string> localization)
    {
        var errors = new List<string>();
        // The name sets are built once up front, because Walk consults them for each string it
        // meets in the files.
        var items = ItemNames(data);
        var sprites = Keys(data, "SpritesData.json", "spritesData");
        var templates = Keys(data, "Paths.json", "prefabs");
        var sounds = Keys(data, "Paths.json", "sounds");
        var entities = EntityTemplateNames(data);

        foreach (var (file, root) in data)
        {
            // These two files define the prefabs, sounds and sprites that other files point to, so
            // they are skipped as sources of references. CheckLinks covers their own
            // cross-references.
            if (file is not ("Paths.json" or "SpritesData.json"))
            {
                Walk(file, "", root, new Lookups(items, localization, sprites, templates, sounds), errors);
            }
        }

        foreach (var table in CatalogueTables)
        {
            // Gives one part for a whole-file table and two for a nested one, and the branches
            // below tell them apart by that length.
            var parts = table.Split('/');
            if (!data.TryGetValue(parts[0], out var root))
            {
                Report(errors, parts[0], "(file)", "missing");
            }
            else if (parts.Length > 1 && (!root.TryGetProperty(parts[1], out var t) || t.ValueKind != JsonValueKind.Object || !t.EnumerateObject().Any()))
            {
                // Covers three cases at once: the table is absent, is not an object, or is an
                // object with no entries.
                Report(errors, parts[0], parts[1], "missing or empty table");
            }
            else if (parts.Length == 1 && !root.EnumerateObject().Any())
            {
                Report(errors, parts[0], "(root)", "empty table");
            }
        }

        // A template without "properties" is checked as an empty node. The "properties." prefix
        // restores the part of the path that the declarations do not know about, as in
        // loot.crate.properties.helth_properties.
        CheckDeclaredKeys(data, "PlacedObjectsData.json",
            template => EntityTemplate.UnknownKeys(template.FindField("properties") ?? new GameJson()).Select(k => "properties." + k), errors);
        // Item entries are checked from their own root, so the unknown keys come back with the
        // right path and need no prefix.
        CheckDeclaredKeys(data, "Items.json", ItemEntryKeys.UnknownKeys, errors);
        RequireKeys(data, "ProducerTemplates.json", "templates", ProducerKeys, errors);
        // A null table tells RequireKeys to look at the root of the file and to leave the table
        // name out of the message.
        RequireKeys(data, "Animals.json", null, CreatureKeys, errors);
        RequireKeys(data, "PlayerCustomPanelData.json", "custom_views", PanelKeys, errors);
        RequireKeys(data, "ItemHolderSlotRequirements.json", "slot_requirement_templates", SlotRequirementKeys, errors);
        RequireKeys(data, "SocialData.json", "ratings", ["best_miner"], errors);
        RequireKeys(data, "ScenesData.json", null, ["MainMenuScene", "PlayerBaseIsland", "PlayerBigIsland"], errors);
        RequireKeys(data, "HelpData.json", null, ["common", "inventory", "resource_mining", "craft", "building", "weapons", "vehicles", "helpers"], errors);
        RequireKeys(data, "MoneyShop.json", "placed_products",
            ["pack_items", "construction_items", "furniture_items", "weapons_and_tools_items", "tech_items", "other_items"], errors);
        RequireKeys(data, "GameSettingsPresets.json", null, ["android_default"], errors);
        CheckLinks(data, items, entities, errors);
        CheckSizes(data, items, errors);
        return errors;
    }

    /// <summary>
    /// Bundles the sets so that the recursive Walk can pass them along as one argument.
    /// </summary>
    private sealed record Lookups(HashSet<string> Items, HashSet<string> Localization, HashSet<string> Sprites, HashSet<string> Templates, HashSet<string> Sounds);

    // One walk over every file checks the fields whose meaning the key name gives away.
    private static void Walk(string file, string path, JsonElement node, Lookups known, List<string> errors)
    {
        // Elements are numbered from 0 in the path, so the second task of a day is reported under
        // tasks[1].
        if (node.ValueKind == JsonValueKind.Array)
        {
            var i = 0;
            foreach (var element in node.EnumerateArray())
            {
                Walk(file, $"{path}[{i++}]", element, known, errors);
            }

            return;
        }

        // Plain values end the walk. Strings directly inside an array arrive here without a field
        // name, which is why the arrays of item and sound names are handled at their owning field
        // below.
        if (node.ValueKind != JsonValueKind.Object)
        {
            return;
        }

        foreach (var field in node.EnumerateObject())
        {
            // At the root the path is empty, so the field name stands without a leading dot.
            var at = path.Length == 0 ? field.Name : $"{path}.{field.Name}";
            var text = field.Value.ValueKind == JsonValueKind.String ? field.Value.GetString()! : null;
            // An empty string is taken as "no reference" and is not looked up, and neither are
            // numbers or booleans, for which text is null.
            if (!string.IsNullOrEmpty(text))
            {
                CheckText(file, at, field.Name, text, known, errors);
            }

            if (ItemTableFields.Contains(field.Name) && field.Value.ValueKind == JsonValueKind.Object)
            {
                // The item names are the property names here, so each unknown one is reported with
                // its own path, such as handcraftable.axe.craft_properties.recipe.flint.
                foreach (var entry in field.Value.EnumerateObject().Where(e => !known.Items.Contains(e.Name)))
                {
                    Report(errors, file, $"{at}.{entry.Name}", "unknown item " + entry.Name);
                }
            }

            // The "or" belongs to the pattern and binds before &&, so both field names need an
            // array value to get in.
            if (field.Name is "item_names" or "sounds_idle" && field.Value.ValueKind == JsonValueKind.Array)
            {
                var set = field.Name == "item_names" ? known.Items : known.Sounds;
                foreach (var name in field.Value.EnumerateArray().Select(e => e.GetString()!).Where(n => !set.Contains(n)))
                {
                    Report(errors, file, at, (field.Name == "item_names" ? "unknown item " : "unknown sound ") + name);
                }
            }

            // The walk goes on into fields already checked above, because item tables and lists
            // may hold objects with references of their own.
            Walk(file, at, field.Value, known, errors);
        }
    }

    /// <summary>
    /// The branches form one chain, so a field yields at most one message. A field whose name
    /// belongs to several kinds moves on to the next kind when the earlier lookup succeeds.
    /// </summary>
    private static void CheckText(string file, string at, string key, string text, Lookups known, List<string> errors)
    {
        // A loot box "tag" names its loot-allowance table; only the coin packs' tag is a text.
        var isText = LocalizationFields.Contains(key) && (key != "tag" || file == "MoneyShop.json");
        // A localized_type of "common" is accepted without an entry in the localization table.
        if (isText && !known.Localization.Contains(text) && !(key == "localized_type" && text == "common"))
        {
            Report(errors, file, at, "unknown localization key " + text);
        }
        else if (SpriteFields.Contains(key) && !known.Sprites.Contains(text))
        {
            Report(errors, file, at, "unknown sprite " + text);
        }
        else if (TemplateFields.Contains(key) && !known.Templates.Contains(text))
        {
            Report(errors, file, at, "unknown object template " + text);
        }
        else if ((key.EndsWith("_sound", StringComparison.Ordinal) || key is "sound_attack" or "sound_dead") && !known.Sounds.Contains(text))
        {
            // Sound fields are recognised by the "_sound" ending or by two fixed names, not by a
            // declared kind, so a new sound field should follow that ending to be checked.
            Report(errors, file, at, "unknown sound " + text);
        }
        else if (ItemFields.Contains(key) && !known.Items.Contains(text))
        {
            Report(errors, file, at, "unknown item " + text);
        }
    }

    // Names that point into another table rather than at an item, sprite or text.
    private static void CheckLinks(Dictionary<string, JsonElement> data, HashSet<string> items, HashSet<string> entities, List<string> errors)
    {
        // The top-level keys of this file name the recipe lists that placed stations refer to.
        var recipeLists = Keys(data, "ConversionRecipesData.json");
        // The key of a hand-craft entry is itself the item it makes, so it must be a known item
        // name.
        foreach (var name in Keys(data, "CraftProperties.json", "handcraftable").Where(n => !items.Contains(n)))
        {
            Report(errors, "CraftProperties.json", "handcraftable." + name, "unknown item " + name);
        }

        foreach (var (name, entry) in Entries(data, "CraftProperties.json", "handcraftable"))
        {
            var craft = entry.GetProperty("craft_properties");
            var bench = Text(craft, "bench_requirement");
            var hasRecipe = craft.TryGetProperty("recipe", out var r) && r.EnumerateObject().Any();
            // An entry may name a bench and leave out its own recipe, but then the list of that
            // bench must hold a recipe under the same name. With a recipe of its own, or no bench,
            // there is nothing to look up.
            if (bench.Length > 0 && !hasRecipe && !(data["ConversionRecipesData.json"].TryGetProperty(bench, out var list)
                && list.GetProperty("conversion_recipes_properties").TryGetProperty(name, out _)))
            {
                Report(errors, "CraftProperties.json", $"handcraftable.{name}", $"needs {bench} but that station has no recipe of that name");
            }
        }

        foreach (var (group, templates) in Entries(data, "PlacedObjectsData.json"))
        {
            foreach (var (name, template) in templates.EnumerateObject().Select(p => (p.Name, p.Value)))
            {
                // A template without a properties block has no links to follow.
                if (!template.TryGetProperty("properties", out var props))
                {
                    continue;
                }

                var at = $"{group}.{name}.properties";
                // The four blocks are optional, and Link does nothing for a block that the
                // template lacks.
                Link(errors, at, props, "conversion_recipes_properties", "template_name", recipeLists);
                Link(errors, at, props, "lootbox_properties", "lootbox_data", Keys(data, "LootBoxesData.json", "lootboxes"));
                Link(errors, at, props, "resource_producer_properties", "producer_template", Keys(data, "ProducerTemplates.json", "templates"));
                Link(errors, at, props, "pet_house_properties", "pet_template_name", Keys(data, "Pets.json", "player_pets"));
                if (props.TryGetProperty("inventory_properties", out var inventories))
                {
                    // Inventories without a slot requirement are filtered out first, because Text
                    // gives an empty string for them and that would be reported as an unknown
                    // name.
                    foreach (var inv in inventories.EnumerateObject().Where(i => Text(i.Value, "slots_requirement").Length > 0))
                    {
                        var requirement = Text(inv.Value, "slots_requirement");
                        if (!Keys(data, "ItemHolderSlotRequirements.json", "slot_requirement_templates").Contains(requirement))
                        {
                            Report(errors, "PlacedObjectsData.json", $"{at}.inventory_properties.{inv.Name}", "unknown slot requirement " + requirement);
                        }
                    }
                }
            }
        }

        foreach (var group in data["Items.json"].EnumerateObject())
        {
            foreach (var entry in group.Value.EnumerateObject())
            {
                var use = Text(entry.Value, "player_use_item_category");
                // The first of an item's names is its main one, and it is the one that must match
                // an entity template. The other names are not tried.
                var name = entry.Value.GetProperty("names")[0].GetString()!;
                // The "or" pattern binds before &&, so the missing template matters for both kinds
                // of placeable item and for no other item.
                if (use is "construction_object" or "groundplaced_object" && !entities.Contains(name))
                {
                    Report(errors, "Items.json", $"{group.Name}.{entry.Name}", "placeable item without an entity template " + name);
                }
            }
        }

        var scenes = Keys(data, "ScenesData.json");
        // Cars and boats are merged because a spawn entry below names its template without saying
        // which of the two it is.
        var vehicles = Keys(data, "TransportData.json", "cars").Concat(Keys(data, "TransportData.json", "boats")).ToHashSet(StringComparer.Ordinal);
        var initData = Keys(data, "TransportData.json", "default_init_data");
        foreach (var kind in new[] { "cars", "boats" })
        {
            foreach (var (name, v) in Entries(data, "TransportData.json", kind))
            {
                // Require passes over empty names, so a vehicle that leaves out either field is
                // not reported.
                Require(errors, "TransportData.json", $"{kind}.{name}.placed_template_name", entities, Text(v, "placed_template_name"));
                Require(errors, "TransportData.json", $"{kind}.{name}.default_init_data", initData, Text(v, "default_init_data"));
            }
        }

        // Two path steps lead from the root through "vehicles" to "spawn_data", whose entries are
        // keyed by tag.
        foreach (var (tag, spawn) in Entries(data, "StartGameConfiguration.json", "vehicles", "spawn_data"))
        {
            Require(errors, "StartGameConfiguration.json", $"vehicles.spawn_data.{tag}.template", vehicles, Text(spawn, "template"));
            Require(errors, "StartGameConfiguration.json", $"vehicles.spawn_data.{tag}.default_init_data", initData, Text(spawn, "default_init_data"));
            Require(errors, "StartGameConfiguration.json", $"vehicles.spawn_data.{tag}.scene_name", scenes, Text(spawn, "scene_name"));
        }

        foreach (var (name, scene) in Entries(data, "ScenesData.json"))
        {
            if (scene.TryGetProperty("TravelCost", out var costs))
            {
                // The property names inside TravelCost are the scenes one travels from, so the
                // names are checked and the costs are not.
                foreach (var origin in costs.EnumerateObject().Where(o => !scenes.Contains(o.Name)))
                {
                    Report(errors, "ScenesData.json", $"{name}.TravelCost.{origin.Name}", "unknown scene " + origin.Name);
                }
            }

            Require(errors, "ScenesData.json", $"{name}.AfterDeathLevelScene", scenes, Text(scene, "AfterDeathLevelScene"));
        }

        foreach (var (name, storage) in Entries(data, "ItemStorageTypes.json"))
        {
            Require(errors, "ItemStorageTypes.json", name + ".custom_view_data", Keys(data, "PlayerCustomPanelData.json", "custom_views"), Text(storage, "custom_view_data"));
        }

        foreach (var (category, ids) in Entries(data, "MoneyShop.json", "placed_products"))
        {
            foreach (var id in ids.EnumerateArray().Select(e => e.GetString()!))
            {
                // The id appears in the message and the category in the path, as several products
                // may share one category.
                Require(errors, "MoneyShop.json", "placed_products." + category, Keys(data, "ShopItems.json", "shop_items"), id);
            }
        }

        // Flattens the boxes and their spawn sets into one sequence. The name is joined as
        // "box.set" so that the path in the message leads to the exact set.
        foreach (var (set, spawnSet) in Entries(data, "LootBoxesData.json", "lootboxes").SelectMany(b => b.Value.GetProperty("item_spawn_sets").EnumerateObject().Select(s => ($"{b.Name}.{s.Name}", s.Value))))
        {
            Require(errors, "LootBoxesData.json", $"lootboxes.{set}.spawn_template", Keys(data, "LootBoxesData.json", "item_spawn_templates"), Text(spawnSet, "spawn_template"));
        }

        foreach (var file in new[] { "MeleeWeaponsData.json", "FireWeaponsData.json", "PaintsAndSkins.json", "PlantsData.json" })
        {
            // Paints lie one level down under "paint", while the other three files have their
            // entries at the root. In each case the entry's key must be an item name.
            var names = file == "PaintsAndSkins.json" ? Keys(data, file, "paint") : Keys(data, file);
            foreach (var name in names.Where(n => !items.Contains(n)))
            {
                Report(errors, file, name, "unknown item " + name);
            }
        }

        foreach (var section in new[] { "power_generators_data", "power_consumers_data" })
        {
            // Electrical data is keyed by the placed object and not by the item, hence the lookup
            // among entity templates.
            foreach (var name in Keys(data, "ElectricitySystemData.json", section).Where(n => !entities.Contains(n)))
            {
                Report(errors, "ElectricitySystemData.json", $"{section}.{name}", "unknown entity template " + name);
            }
        }

        var atlases = data.TryGetValue("SpritesData.json", out var spritesRoot)
            ? spritesRoot.GetProperty("atlases_data").GetProperty("atlases").EnumerateArray().Select(a => a.GetString()!).ToHashSet(StringComparer.Ordinal)
            : [];
        // An atlas listed for the sprites must also have an entry among the prefabs of Paths.json.
        foreach (var atlas in atlases.Where(a => !Keys(data, "Paths.json", "prefabs").Contains(a)))
        {
            Report(errors, "SpritesData.json", "atlases_data.atlases", "unknown object template " + atlas);
        }

        // Each sprite must belong to an atlas listed in the same file. A sprite without an
        // atlas_name fails too, since its empty name is not in the set.
        foreach (var (key, sprite) in Entries(data, "SpritesData.json", "spritesData").Where(s => !atlases.Contains(Text(s.Value, "atlas_name"))))
        {
            Report(errors, "SpritesData.json", $"spritesData.{key}.atlas_name", "unknown atlas " + Text(sprite, "atlas_name"));
        }

        foreach (var scheme in new[] { "default", "light_blue" })
        {
            // Keys gives an empty set for a scheme that is absent, so the loop below then reports
            // each colour of that scheme.
            var colors = Keys(data, "GameColorSchemes.json", "color_schemes", scheme);
            foreach (var missing in ColorNames.Where(c => !colors.Contains(c)))
            {
                Report(errors, "GameColorSchemes.json", $"color_schemes.{scheme}.{missing}", "missing colour");
            }
        }
    }

    private static void CheckSizes(Dictionary<string, JsonElement> data, HashSet<string> items, List<string> errors)
    {
        // Leaves the size rules out when there is no item table to measure. Check has by then
        // reported the file as missing.
        if (!data.ContainsKey("Items.json"))
        {
            return;
        }

        // Counts item entries across the groups, so an entry with three names adds one to the sum
        // and not three.
        var itemCount = data["Items.json"].EnumerateObject().Sum(g => g.Value.EnumerateObject().Count());
        Expect(errors, "Items.json", "(root)", itemCount >= 150, $"{itemCount} items, want at least 150");
        Expect(errors, "PlayerStats.json", "player_levels", Keys(data, "PlayerStats.json", "player_levels").Count >= 30, "want at least 30 levels");
        // A count of 30 says nothing about where the levels start, so the first one is asked for
        // by name. The keys are strings, hence "1".
        Expect(errors, "PlayerStats.json", "player_levels.1", Keys(data, "PlayerStats.json", "player_levels").Contains("1"), "level 1 is required");
        Expect(errors, "PlayerQuestTasks.json", "(root)", Keys(data, "PlayerQuestTasks.json").Count >= 10, "want at least 10 quest days");
        foreach (var (day, quest) in Entries(data, "PlayerQuestTasks.json"))
        {
            foreach (var task in quest.GetProperty("tasks").EnumerateArray())
            {
                // Text returns an empty string for a missing task type, which matches none of the
                // three and is therefore reported.
                Expect(errors, "PlayerQuestTasks.json", $"{day}.{Text(task, "task_id")}", Text(task, "task_type") is "collect" or "craft" or "place_item", "unknown task type");
            }
        }

        // With the file absent this is a default JsonElement of kind Undefined, and the month
        // check is skipped.
        var time = data.GetValueOrDefault("WorldTimeData.json");
        if (time.ValueKind == JsonValueKind.Object)
        {
            // Holds the day on which the next month has to start. Days count from 0 and end_day is
            // inclusive, so a first month of 0 to 30 sets it to 31.
            var next = 0;
            foreach (var month in time.GetProperty("months").EnumerateObject().Select(m => m.Value))
            {
                Expect(errors, "WorldTimeData.json", "months." + Text(month, "name"), month.GetProperty("start_day").GetInt32() == next, "months must follow each other");
                // Taken from the month's own end and not from the expected day, so one wrong start
                // gives one message and the following months are judged afresh.
                next = month.GetProperty("end_day").GetInt32() + 1;
            }

            // After the loop next is the number of days covered. With a last end_day of 364 it is
            // 365, and days_in_year must say the same.
            Expect(errors, "WorldTimeData.json", "days_in_year", time.GetProperty("days_in_year").GetInt32() == next && next == 365, "months must cover 365 days");
        }

        foreach (var (name, plant) in Entries(data, "PlantsData.json"))
        {
            // A missing price fails just like zero, because the && needs both the key and a
            // positive number.
            Expect(errors, "PlantsData.json", name + ".full_skip_price", plant.TryGetProperty("full_skip_price", out var p) && p.GetInt32() > 0, "skipping growth must cost something");
        }

        Expect(errors, "Items.json", "gasoline_cell", items.Contains("gasoline_cell"), "the fuel item is required");
    }

    /// <summary>
    /// Works out which items can be obtained at all: it starts from what the world yields, adds
    /// whatever recipes, stations and plants can make of it until nothing new appears, and reports
    /// the recipes left over. Amounts, levels and probabilities play no part.
    /// </summary>
    private static void CheckCraftable(Dictionary<string, JsonElement> data, List<string> errors)
    {
        var canonical = CanonicalNames(data);
        // Maps an alternative name to the main one and leaves unknown names as they are. Names
        // have to pass through here before they enter or query the set, otherwise two names of one
        // item would count as different items.
        string C(string n) => canonical.GetValueOrDefault(n, n);
        var have = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (_, producer) in Entries(data, "ProducerTemplates.json", "templates"))
        {
            // Mined and chopped resources are the first source. The property names under
            // "resources" are the items.
            have.UnionWith(producer.GetProperty("resources").EnumerateObject().Select(r => C(r.Name)));
        }

        foreach (var (_, animal) in Entries(data, "Animals.json"))
        {
            // Animal drops are the second source, listed as an array with the item name inside
            // each element.
            have.UnionWith(animal.GetProperty("items").EnumerateArray().Select(d => C(Text(d, "item_name"))));
        }

        foreach (var (_, template) in Entries(data, "LootBoxesData.json", "item_spawn_templates"))
        {
            // Loot is taken from the spawn templates directly, whether or not a loot box refers to
            // them.
            have.UnionWith(template.EnumerateObject().Select(n => C(Text(n.Value, "item_name"))));
        }

        // Maps a recipe list to the placed objects that work with it, so that the loop below can
        // ask whether at least one of those stations is obtainable.
        var stations = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        foreach (var (name, template) in Entries(data, "PlacedObjectsData.json").SelectMany(g => g.Value.EnumerateObject().Select(t => (t.Name, t.Value))))
        {
            if (!template.TryGetProperty("properties", out var props))
            {
                continue;
            }

            if (props.TryGetProperty("item_holder_spawn_properties", out var spawn))
            {
                // Items that a placed object spawns in the world count as gatherable from the
                // start.
                have.UnionWith(spawn.GetProperty("items_to_spawn").EnumerateObject().Select(i => C(i.Name)));
            }

            if (props.TryGetProperty("renewable_properties", out var renewable))
            {
                // Renewable resources need not be items, so names missing from the item table are
                // dropped. The filter comes after the mapping, which leaves non-items unchanged.
                have.UnionWith(renewable.EnumerateObject().Select(r => C(r.Name)).Where(canonical.ContainsKey));
            }

            if (props.TryGetProperty("conversion_recipes_properties", out var conversion))
            {
                var list = Text(conversion, "template_name");
                // Appends to the stations already found for the list, since several placed objects
                // may share one. An object without a template_name ends up under the empty string.
                stations[list] = [.. stations.GetValueOrDefault(list) ?? [], C(name)];
            }
        }

        // Keeps hand-craft entries with a non-empty recipe. An absent recipe becomes a default
        // element of kind Undefined and is filtered out, because such an item is made at its bench
        // and comes in through the conversion recipes.
        var hand = Entries(data, "CraftProperties.json", "handcraftable")
            .Select(e => (e.Name, Recipe: e.Value.GetProperty("craft_properties").TryGetProperty("recipe", out var r) ? r : default))
            .Where(e => e.Recipe.ValueKind == JsonValueKind.Object && e.Recipe.EnumerateObject().Any()).ToList();
        // Flattens the lists into single recipes, each still carrying its list name so that its
        // stations can be found.
        var converted = Entries(data, "ConversionRecipesData.json")
            .SelectMany(l => l.Value.GetProperty("conversion_recipes_properties").EnumerateObject().Select(r => (List: l.Name, r.Name, Recipe: r.Value))).ToList();
        var plants = Entries(data, "PlantsData.json").Select(p => (Seed: C(Text(p.Value, "seed_item_name")), Crop: C(Text(p.Value, "final_item_name")))).ToList();

        // Asks whether each ingredient is obtainable, ignoring how many are needed. An empty
        // ingredient table counts as available, as All is true for an empty sequence.
        bool Available(JsonElement table) => table.EnumerateObject().All(i => have.Contains(C(i.Name)));
        // Repeats until a pass adds nothing. This is needed because a recipe late in the list may
        // unlock an earlier one. The loop must end, as the set grows in each further pass and the
        // names in the data are finite.
        for (var grown = true; grown;)
        {
            var before = have.Count;
            // The query is lazy and reads the set while UnionWith adds to it, so an item gained
            // early in a pass can already serve a recipe later in the same pass.
            have.UnionWith(hand.Where(h => Available(h.Recipe)).Select(h => C(h.Name)));
            // A conversion needs an obtainable station as well as its ingredients. The comparison
            // with true also handles a list without any station, where the result is null.
            have.UnionWith(converted.Where(r => stations.GetValueOrDefault(r.List)?.Any(have.Contains) == true && Available(r.Recipe.GetProperty("requirement_items")))
                .SelectMany(r => r.Recipe.GetProperty("result_items").EnumerateObject().Select(i => C(i.Name))));
            // A crop needs its seed and something to grow it in, so no plant counts until
            // "garden_bed" is obtainable.
            have.UnionWith(plants.Where(p => have.Contains(p.Seed) && have.Contains("garden_bed")).Select(p => p.Crop));
            // The set only gains names, so a larger count is enough to tell that the pass found
            // something new.
            grown = have.Count > before;
        }

        foreach (var (name, _) in hand.Where(h => !have.Contains(C(h.Name))))
        {
            Report(errors, "CraftProperties.json", "handcraftable." + name, "not craftable from gatherable items");
        }

        foreach (var (list, name, recipe) in converted)
        {
            // The station is judged first: without one the recipe is out of reach whatever its
            // ingredients, so the message points at the list and not at the recipe.
            if (stations.GetValueOrDefault(list)?.Any(have.Contains) != true)
            {
                Report(errors, "ConversionRecipesData.json", list, "no reachable station uses this recipe list");
            }
            else if (!Available(recipe.GetProperty("requirement_items")))
            {
                Report(errors, "ConversionRecipesData.json", $"{list}.conversion_recipes_properties.{name}", "not craftable from gatherable items");
            }
        }
    }

    /// <summary>
    /// Alternative names count as known items too, so data may refer to an item by any name in its
    /// list.
    /// </summary>
    private static HashSet<string> ItemNames(Dictionary<string, JsonElement> data) => CanonicalNames(data).Keys.ToHashSet(StringComparer.Ordinal);

    /// <summary>
    /// Maps each name of an item to the first in its list. An entry with the names "a" and "b"
    /// gives a to a and b to a, so the keys are the known names and the values the main ones.
    /// </summary>
    private static Dictionary<string, string> CanonicalNames(Dictionary<string, JsonElement> data)
    {
        var names = new Dictionary<string, string>(StringComparer.Ordinal);
        if (data.TryGetValue("Items.json", out var root))
        {
            foreach (var entry in root.EnumerateObject().SelectMany(g => g.Value.EnumerateObject()))
            {
                var list = entry.Value.GetProperty("names").EnumerateArray().Select(n => n.GetString()!).ToList();
                // The indexer overwrites, so a name used by two entries does not throw and belongs
                // to the later one.
                list.ForEach(n => names[n] = list[0]);
            }
        }

        return names;
    }

    /// <summary>
    /// Template names are gathered from the groups into one flat set, so a reference does not have
    /// to say which group it means.
    /// </summary>
    private static HashSet<string> EntityTemplateNames(Dictionary<string, JsonElement> data) =>
        Entries(data, "PlacedObjectsData.json").SelectMany(g => g.Value.EnumerateObject().Select(t => t.Name)).ToHashSet(StringComparer.Ordinal);

    /// <summary>
    /// Lists the properties of the object at the given path. An absent file, a missing step or a
    /// value that is not an object gives an empty sequence, which lets the checks run over
    /// incomplete data without guards of their own.
    /// </summary>
    private static IEnumerable<(string Name, JsonElement Value)> Entries(Dictionary<string, JsonElement> data, string file, params string[] path)
    {
        if (!data.TryGetValue(file, out var node))
        {
            yield break;
        }

        foreach (var key in path)
        {
            // The out argument writes back into node, so each round goes one level deeper. The
            // kind is tested first because TryGetProperty throws on anything but an object.
            if (node.ValueKind != JsonValueKind.Object || !node.TryGetProperty(key, out node))
            {
                yield break;
            }
        }

        if (node.ValueKind == JsonValueKind.Object)
        {
            foreach (var p in node.EnumerateObject())
            {
                yield return (p.Name, p.Value);
            }
        }
    }

    private static HashSet<string> Keys(Dictionary<string, JsonElement> data, string file, params string[] path) =>
        Entries(data, file, path).Select(e => e.Name).ToHashSet(StringComparer.Ordinal);

    /// <summary>
    /// Reports the listed names that the table lacks. A missing file or table leaves the set empty,
    /// so each required name is then reported.
    /// </summary>
    private static void RequireKeys(Dictionary<string, JsonElement> data, string file, string? table, string[] required, List<string> errors)
    {
        var keys = table == null ? Keys(data, file) : Keys(data, file, table);
        foreach (var key in required.Where(k => !keys.Contains(k)))
        {
            Report(errors, file, table == null ? key : $"{table}.{key}", "required entry missing");
        }
    }

    /// <summary>
    /// Follows one reference out of an optional property block. A template without the block
    /// passes, and so does a block with an empty or absent field, through Require.
    /// </summary>
    private static void Link(List<string> errors, string at, JsonElement props, string block, string field, HashSet<string> known)
    {
        if (props.TryGetProperty(block, out var b))
        {
            Require(errors, "PlacedObjectsData.json", $"{at}.{block}.{field}", known, Text(b, field));
        }
    }

    /// <summary>
    /// An empty name means that no link was given and is accepted. A field that must be filled in
    /// needs a check of its own.
    /// </summary>
    private static void Require(List<string> errors, string file, string at, HashSet<string> known, string name)
    {
        if (name.Length > 0 && !known.Contains(name))
        {
            Report(errors, file, at, "unknown name " + name);
        }
    }

    private static void Expect(List<string> errors, string file, string key, bool condition, string message)
    {
        if (!condition)
        {
            Report(errors, file, key, message);
        }
    }

    /// <summary>
    /// Absent keys, values that are not strings and nodes that are not objects come back as an
    /// empty string, so callers test the length and need no null check.
    /// </summary>
    private static string Text(JsonElement node, string key) =>
        node.ValueKind == JsonValueKind.Object && node.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString()! : "";

    // The keys of entity property blocks and item entries come from the game's own declarations, so a misspelt key
    // cannot pass unseen.
    private static void CheckDeclaredKeys(Dictionary<string, JsonElement> data, string file, Func<GameJson, IEnumerable<string>> unknownKeys, List<string> errors)
    {
        // A missing file is passed over here because the table check in Check reports it.
        if (!data.TryGetValue(file, out var root)) return;
        // The text is parsed again with the game's own node type, since the declarations'
        // UnknownKeys methods take that type and not JsonElement.
        var groups = GameJson.Parse(root.GetRawText());
        // Keys and Children are read in parallel: the child at an index belongs to the key at the
        // same index. The outer loop runs over groups and the inner one over the entries of a
        // group.
        for (var g = 0; g < groups.Keys.Count; g++)
        {
            var entries = groups.Children[g];
            for (var e = 0; e < entries.Keys.Count; e++)
            {
                foreach (var key in unknownKeys(entries.Children[e])) Report(errors, file, $"{groups.Keys[g]}.{entries.Keys[e]}.{key}", "unknown key");
            }
        }
    }

    /// <summary>
    /// Several tests compare messages literally, so a change to this "file: key: message" form has
    /// to be carried into their expected texts.
    /// </summary>
    private static void Report(List<string> errors, string file, string key, string message) => errors.Add($"{file}: {key}: {message}");
}
