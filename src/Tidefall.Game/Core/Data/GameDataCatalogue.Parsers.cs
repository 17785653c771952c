/*
 * Turns the configuration files into the catalogue's tables while the constructor runs. Parse
 * reads one file's JSON and hands its root to a callback, which usually walks a table with Each to
 * build one record per entry. A data error travels up through Parse to Fail, which throws at
 * start-up, or records it and lets the next file follow when Check supplied a list. Unknown keys
 * go a separate way, through WarnUnknownKeysOf to Warn, and do not stop the parse. The steps share
 * _file for their messages, so they must run one after another.
 */
using System.Text.Json;
using Tidefall.Game.Buildings;
using Tidefall.Game.Buildings.Constructions;
using Tidefall.Game.Buildings.Electricity;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Core.Scenes;
using Tidefall.Game.Core.Settings;
using Tidefall.Game.Core.Ui;
using Tidefall.Game.Core.Weapons;
using Tidefall.Game.Creatures.Lifeforms;
using Tidefall.Game.Entities.Loot;
using Tidefall.Game.Frontend.Shop;
using Tidefall.Game.Items.Records;
using Tidefall.Game.Items.Slots;
using Tidefall.Game.Player;
using Tidefall.Game.Player.Stats;
using Tidefall.Game.PlayerUi;
using Tidefall.Game.PlayerUi.Quests;
using Tidefall.Game.Vehicles;
using Tidefall.Game.World;
using Tidefall.Game.World.Global;
using Tidefall.Game.World.Resources;
using Tidefall.Host.Logging;

namespace Tidefall.Game.Core.Data;

public sealed partial class GameDataCatalogue
{
    public const string LightBlueScheme = "light_blue";

    /// <summary>
    /// Null means start-up, where the first error is thrown. A list means checking, and also widens
    /// what Each catches, from FormatException to the other types IsDataError accepts.
    /// </summary>
    private readonly List<ConfigurationException>? _errors;
    private readonly List<string>? _warnings;
    /// <summary>
    /// Name of the file being worked on. Parse and CheckKeys set it before running their callback,
    /// and the warnings and recorded entry errors read it, so Each and the WarnUnknownKeys methods
    /// belong inside such a callback.
    /// </summary>
    private string _file = "";

    /// <summary>Runs every parser in order. Records that name items load the item catalogue on first use.</summary>
    public GameDataCatalogue(DataReferencesLoader registry) : this(registry, null, null)
    {
    }

    // With an error list every broken entry is recorded and the parse goes on; without one the first stops start-up.
    // Unknown keys only warn: into the warning list when checking, into the log at start-up.
    private GameDataCatalogue(DataReferencesLoader registry, List<ConfigurationException>? errors, List<string>? warnings)
    {
        // Must be set before the first Parse, which takes the file texts from it.
        Registry = registry;
        _errors = errors;
        _warnings = warnings;
        Parse(ReferencesNames.ProducerTemplates, root =>
        {
            var templates = Required(root, "templates");
            // The prefabs are demanded only when there is a template to use them; with an empty
            // "templates" no record is built and nothing reads the result.
            var prefabs = templates.Count > 0 ? Required(root, "default_prefabs") : root.GetObject("default_prefabs");
            // The two tables are joined by key: a template takes the prefab list that stands under
            // its own key in "default_prefabs".
            Each(templates, "templates", ResourceProducerTemplate.Shape, (key, node) =>
                ResourceProducerTemplates[key] = new ResourceProducerTemplate(node) { DefaultPrefabs = prefabs.GetStringList(key) });
        });
        // The entries stand at the root, so the path is empty and a message starts with the
        // entry's key alone.
        Parse(ReferencesNames.PlantsData, root => Each(root, "", PlantConfig.Shape, (key, node) => PlantConfigs[key] = new PlantConfig(node, key)));
        Parse(ReferencesNames.Animals, root => Each(root, "", LifeFormTemplate.Shape, (key, node) => LifeFormTemplates[key] = new LifeFormTemplate(node)));
        Parse(ReferencesNames.GameSettingsPresets, root => Each(root, "", (key, node) => SettingsPresets[key] = new GameSettingsData(node, "")));
        Parse(ReferencesNames.GameWorldTimeData, root =>
        {
            // Here the whole root is one record, not a table of them, so its own keys are checked.
            // Warning before building means the unknown keys are reported even if the constructor
            // then throws.
            WarnUnknownKeysOf(root, "", World.GameWorldTimeData.Shape);
            GameWorldTimeData = new GameWorldTimeData(root);
        });
        Parse(ReferencesNames.PlayerInitialData, root =>
        {
            WarnUnknownKeysOf(root, "", PlayerInitialDataConfig.Shape);
            PlayerInitialData = new PlayerInitialDataConfig(root);
        });
        Parse(ReferencesNames.SocialData, root =>
        {
            // A missing section throws out of this callback, not out of Each, so when checking, a
            // file without "achievements" gives one error and its ratings are not parsed.
            Each(Required(root, "achievements"), "achievements", AchievementTemplate.Shape, (key, node) => AchievementTemplates[key] = new AchievementTemplate(node));
            Each(Required(root, "ratings"), "ratings", RatingTemplate.Shape, (key, node) => RatingTemplates[key] = new RatingTemplate(node));
        });
        Parse(ReferencesNames.ConstructionLinksData, root =>
        {
            WarnUnknownKeysOf(root, "", Buildings.Constructions.ConstructionPlacerLinks.Shape);
            ConstructionPlacerLinks = new ConstructionPlacerLinks(root);
        });
        Parse(ReferencesNames.ScenesData, root => Each(root, "", SceneData.Shape, (_, node) =>
        {
            var scene = new SceneData(node);
            // Stored under the name inside the record, not the field's key, which only serves to
            // name the entry in errors and warnings. Storage templates below are stored the same
            // way.
            Scenes[scene.SceneName] = scene;
        }));
        Parse(ReferencesNames.TransportData, ParseTransport);
        Parse(ReferencesNames.ItemStorageTypes, root => Each(root, "", VehicleStorageTemplate.Shape, (_, node) =>
        {
            var storage = new VehicleStorageTemplate(node);
            StorageTemplates[storage.TemplateName] = storage;
        }));
        Parse(ReferencesNames.MoneyShop, root =>
        {
            // The catalogue object must exist before the entries are read, because the callbacks
            // add to it. When checking, it keeps the products that did parse.
            ShopCatalog = new ShopCatalog();
            Each(Required(root, "slots"), "slots", InAppProductModel.Shape, (_, node) => ShopCatalog.Products.Add(new InAppProductModel(node)));
            var placed = Required(root, "placed_products");
            // The list is read through the parent table by key, so the entry's own node is not
            // needed.
            Each(placed, "placed_products", (key, _) => ShopCatalog.PlacedProducts[key] = placed.GetStringList(key));
        });
        Parse(ReferencesNames.SlotRequirements, root => Each(Required(root, "slot_requirement_templates"), "slot_requirement_templates", SlotRequirementTemplate.Shape,
            (key, node) => SlotRequirementTemplates[key] = new SlotRequirementTemplate(node)));
        Parse(ReferencesNames.PlayerCustomPanelData, root => Each(Required(root, "custom_views"), "custom_views", CustomPanelViewData.Shape,
            (key, node) => CustomPanelViews[key] = new CustomPanelViewData(node)));
        Parse(ReferencesNames.PetsData, root => Each(Required(root, "player_pets"), "player_pets", PetTemplate.Shape, (key, node) => PetTemplates[key] = new PetTemplate(node)));
        Parse(ReferencesNames.GameColorSchemes, root =>
        {
            // The schemes go into UiColorSchemeRegistry, not into a table here, and must be loaded
            // before one can be selected.
            UiColorSchemeRegistry.Load(root);
            UiColorSchemeRegistry.Select(LightBlueScheme);
        });
        Parse(ReferencesNames.PlayerStats, root =>
        {
            PlayerLevels = new PlayerLevelsTable(root);
            // The stats are built anew with every world; a stat object that lacks a key stops start-up here instead.
            var mainStats = root.GetObject(PlayerMainStats.MainStatsKey);
            Each(mainStats, PlayerMainStats.MainStatsKey, (key, _) => new PlayerStat(key, mainStats));
        });
        Parse(ReferencesNames.SpritesData, root => Each(Required(root, "spritesData"), "spritesData", SpriteReference.Shape, (key, node) => SpriteReferences[key] = new SpriteReference(node)));
        Parse(ReferencesNames.ShopItems, root => Each(Required(root, "shop_items"), "shop_items", ShopItemModel.Shape, (key, node) => ShopItems[key] = new ShopItemModel(key, node)));
        Parse(ReferencesNames.CraftProperties, root => Each(Required(root, "handcraftable"), "handcraftable", Items.Records.HandcraftProperties.Shape,
            (key, node) => HandcraftProperties[key] = new HandcraftProperties(key, node)));
        Parse(ReferencesNames.ConversionRecipesData, root => Each(root, "", ConversionRecipe.Shape, (key, node) => ConversionRecipes[key] = new ConversionRecipe(key, node)));
        Parse(ReferencesNames.MeleeWeaponsData, root => Each(root, "", MeleeWeaponTemplate.Shape, (key, node) => MeleeWeaponTemplates[key] = new MeleeWeaponTemplate(key, node)));
        Parse(ReferencesNames.FireWeaponsData, root => Each(root, "", FireWeaponTemplate.Shape, (key, node) => FireWeaponTemplates[key] = new FireWeaponTemplate(key, node)));
        Parse(ReferencesNames.PaintsAndSkinsData, root => Each(Required(root, "paint"), "paint", PaintData.Shape, (key, node) => Paints[key] = new PaintData(key, node)));
        Parse(ReferencesNames.ElectricitySystemData, root =>
        {
            // Both sections are optional: the guard skips an absent one without an error, and its
            // table gets no entries from this file.
            if (root.HasField("power_generators_data"))
                Each(root.GetObject("power_generators_data"), "power_generators_data", PowerGeneratorConfig.Shape, (key, node) => PowerGeneratorConfigs[key] = new PowerGeneratorConfig(node));
            if (root.HasField("power_consumers_data"))
                Each(root.GetObject("power_consumers_data"), "power_consumers_data", PowerConsumerConfig.Shape, (key, node) => PowerConsumerConfigs[key] = new PowerConsumerConfig(node));
        });
        Parse(ReferencesNames.HelpData, root =>
        {
            // A topic holds a list of blocks, so the shape applies one level deeper than Each
            // would check it. An unknown key "colour" in the second entry of a topic "fishing" is
            // reported at fishing[1].colour, the index counting from zero.
            for (var i = 0; i < root.Keys.Count; i++)
            {
                var entries = root.Children[i].Children;
                for (var e = 0; e < entries.Count; e++) WarnUnknownKeysOf(entries[e], $"{JsonExcerpt.Of(root.Keys[i])}[{e}]", HelpEntry.Shape);
            }
            Each(root, "", (key, node) => HelpTopics[key] = new HelpTopicList(node));
        });
        Parse(ReferencesNames.LootBoxesData, root =>
        {
            var spawnTemplates = root.GetObject("item_spawn_templates");
            // The declared shape is that of the nodes inside a template, so WarnUnknownKeys runs
            // once per template over its children, with the template's key already in the path.
            for (var i = 0; i < spawnTemplates.Keys.Count; i++)
                WarnUnknownKeys(spawnTemplates.Children[i], "item_spawn_templates." + JsonExcerpt.Of(spawnTemplates.Keys[i]), ItemSpawnTemplateNode.Shape);
            Each(spawnTemplates, "item_spawn_templates", (key, node) => ItemSpawnTemplates[key] = new ItemSpawnTemplate(key, node));
        });
        // The same file is parsed in a second step, so that when checking, an error that ends the
        // spawn template step does not keep the loot boxes from being read. The spawn templates
        // that parsed are in their table by now.
        Parse(ReferencesNames.LootBoxesData, root => Each(root.GetObject("lootboxes"), "lootboxes", LootboxTemplate.Shape,
            (key, node) => LootboxTemplates[key] = new LootboxTemplate(key, node)));
        // The shape is checked against each entry under the root here, but against the root itself
        // in the next step.
        CheckKeys(ReferencesNames.PlayerQuestTasks, root => WarnUnknownKeys(root, "", QuestDayTemplate.Shape));
        CheckKeys(ReferencesNames.StartGameConfiguration, root => WarnUnknownKeysOf(root, "", StartGameConfiguration.Shape));
    }

    /// <summary>
    /// Parses every file as start-up does, but records each broken entry and goes on, so the content check can
    /// report every problem at once. The tables hold what did parse.
    /// </summary>
    public static IReadOnlyList<ConfigurationException> Check(DataReferencesLoader registry) => Check(registry, []);

    /// <summary>As <see cref="Check(DataReferencesLoader)"/>; every key no declaration knows is added to <paramref name="warnings"/>.</summary>
    public static IReadOnlyList<ConfigurationException> Check(DataReferencesLoader registry, List<string> warnings)
    {
        var errors = new List<ConfigurationException>();
        // The constructor does all the work and fills both lists, so the instance can be dropped.
        _ = new GameDataCatalogue(registry, errors, warnings);
        return errors;
    }

    /// <summary>
    /// Boats and cars go into one table keyed by the vehicle's own name, so a name must be unique
    /// across both lists.
    /// </summary>
    private void ParseTransport(JsonNode root)
    {
        // TryAdd below takes a name already present for a duplicate, so the table has to start
        // empty.
        VehicleTemplates.Clear();
        foreach (var list in new[] { "boats", "cars" })
        {
            if (!root.HasValue(list)) continue;
            Each(root.GetObject(list), list, VehicleTemplate.Shape, (key, node) =>
            {
                var vehicle = new VehicleTemplate(node);
                // If a boat and a car "k2" are both named "raft", the car fails as "cars.k2: name:
                // vehicle name 'raft' is used twice". When checking, the boat stays in the table
                // and the parse goes on.
                if (!VehicleTemplates.TryAdd(vehicle.TemplateName, vehicle))
                    throw new FormatException($"name: vehicle name '{vehicle.TemplateName}' is used twice");
            });
        }
        if (root.HasValue("default_init_data"))
            Each(root.GetObject("default_init_data"), "default_init_data", Vehicles.VehicleInitData.Shape, (key, node) => VehicleInitData[key] = new VehicleInitData(node));
    }

    /// <summary>Parses one file and runs its parser; every failure becomes one message naming the file and the key.</summary>
    private void Parse(ReferencesNames name, Action<JsonNode> parse)
    {
        // The name must be one that has a file; FileNameOf gives null for a name without one.
        var file = DataReferencesLoader.FileNameOf(name)!;
        _file = file;
        JsonNode root;
        try
        {
            root = JsonNode.Parse(Registry.GetFileText(name));
        }
        catch (JsonException ex)
        {
            Fail(new ConfigurationException(file, "", "malformed JSON: " + ex.Message, ex));
            return;
        }
        try
        {
            parse(root);
        }
        catch (Exception ex) when (IsDataError(ex))
        {
            // A ConfigurationException keeps the file and key it already names, which may belong
            // to another file loaded on first use. Other errors get this file and an empty key,
            // since Each and Required have put the path at the start of the message.
            Fail(ex as ConfigurationException ?? new ConfigurationException(file, "", ex.Message, ex));
        }
    }

    /// <summary>
    /// The exception types taken as bad content, subclasses such as ArgumentNullException included.
    /// Anything else, for example a NullReferenceException, passes through Parse and ends even a
    /// content check.
    /// </summary>
    private static bool IsDataError(Exception ex) => ex is FormatException or InvalidOperationException or ArgumentException or ConfigurationException;

    private void Fail(ConfigurationException error)
    {
        // Thrown from here, the error leaves the constructor, so start-up gets no catalogue at
        // all.
        if (_errors == null) throw error;
        _errors.Add(error);
    }

    /// <summary>
    /// The message begins with the key so that it reads as a path once Parse has added the file.
    /// Called for a section of the root, it ends the rest of that file's callback.
    /// </summary>
    private static JsonNode Required(JsonNode root, string key) =>
        root.HasValue(key) ? root.FindField(key)! : throw new FormatException($"{key}: required key missing");

    /// <summary>As <see cref="Each(JsonNode, string, Action{string, JsonNode})"/>, warning of every key of an entry <paramref name="shape"/> does not declare.</summary>
    private void Each(JsonNode table, string path, DataBlockShape shape, Action<string, JsonNode> build)
    {
        // The whole table is checked before any entry is built, so at start-up the warnings are
        // out even when a broken entry then stops it.
        WarnUnknownKeys(table, path, shape);
        Each(table, path, build);
    }

    private void WarnUnknownKeys(JsonNode table, string path, DataBlockShape shape)
    {
        // Keys and Children run in parallel, so one index gives an entry's name and its block.
        // With path "paint" and key "red" the block stands at "paint.red"; with an empty path, at
        // "red".
        for (var i = 0; i < table.Keys.Count; i++) WarnUnknownKeysOf(table.Children[i], path.Length == 0 ? JsonExcerpt.Of(table.Keys[i]) : $"{path}.{JsonExcerpt.Of(table.Keys[i])}", shape);
    }

    /// <summary>Warns of every key of one block, standing at <paramref name="path"/> (empty at the top of the file), the shape does not declare.</summary>
    private void WarnUnknownKeysOf(JsonNode block, string path, DataBlockShape shape)
    {
        // An undeclared key "gloss" there gives "PaintsAndSkins.json: paint.red.gloss: unknown
        // key"; at the top of a file the path and its dot are left out.
        foreach (var key in shape.UnknownKeysIn(block)) Warn(path.Length == 0 ? $"{_file}: {key}: unknown key" : $"{_file}: {path}.{key}: unknown key");
    }

    /// <summary>
    /// Only warns of the unknown keys of a file its own manager reads later; that reader reports a missing or
    /// broken file itself, so neither is an error here.
    /// </summary>
    private void CheckKeys(ReferencesNames name, Action<JsonNode> check)
    {
        _file = DataReferencesLoader.FileNameOf(name)!;
        // Asking EntryNames first avoids GetFileText, which would log an error for a missing
        // entry.
        if (!Registry.EntryNames.Contains(_file)) return;
        try
        {
            check(JsonNode.Parse(Registry.GetFileText(name)));
        }
        catch (JsonException)
        {
            // Its reader logs the broken file when it reads it.
        }
    }

    private void Warn(string warning)
    {
        if (_warnings == null) Log.Warning(warning);
        else _warnings.Add(warning);
    }

    /// <summary>
    /// Each field of an object in file order (a NULL node has none); errors name the entry's path. When checking,
    /// a broken entry is recorded and the next one parsed.
    /// </summary>
    private void Each(JsonNode table, string path, Action<string, JsonNode> build)
    {
        foreach (var (key, node) in table.ToObjectDictionary())
        {
            try
            {
                build(key, node);
            }
            catch (Exception ex) when (ex is FormatException || (_errors != null && IsDataError(ex)))
            {
                var where = path.Length == 0 ? JsonExcerpt.Of(key) : $"{path}.{JsonExcerpt.Of(key)}";
                // Here the path goes into the message, as Parse will leave the key empty; the
                // recorded error below carries it as the key instead. A broken "red" under "paint"
                // thus reads "paint.red: ..." at start-up.
                if (_errors == null) throw new FormatException($"{where}: {ex.Message}", ex);
                _errors.Add(ex as ConfigurationException ?? new ConfigurationException(_file, where, ex.Message, ex));
            }
        }
    }
}
