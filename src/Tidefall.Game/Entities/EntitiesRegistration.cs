/*
 * Connects the entity code to three registries of the registrar: the data catalogue, the entity
 * template blocks and the save components. Register hands over shapes, presence tests and
 * factories, and the callbacks do the reading when parsing calls them. The spawn template table is
 * filled by a callback of its own, while the loot box table is described by a single Table call.
 * The two table keys are shared with the extension properties at the end, through which other
 * code, and the spawn template callback itself, reach the tables.
 */
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Entities.Conversion;
using Tidefall.Game.Entities.FirePower;
using Tidefall.Game.Entities.Inventories;
using Tidefall.Game.Entities.Loot;
using Tidefall.Game.Entities.Properties;
using Tidefall.Game.Entities.Renewable;

namespace Tidefall.Game.Entities;

/// <summary>
/// What the entities add: the loot tables to the catalogue, the data blocks of the entity templates and the
/// component records of the entity saves.
/// </summary>
public static class EntitiesRegistration
{
    /// <summary>
    /// Used both to find the section and to build the path in warnings, so the two cannot drift
    /// apart.
    /// </summary>
    private const string SpawnTemplatesSection = "item_spawn_templates";

    /// <summary>
    /// Registration and lookup go through the same key object, which also fixes the table's entry
    /// type, so callers of the extension properties need no cast.
    /// </summary>
    private static readonly CatalogueTableKey<ItemSpawnTemplate> ItemSpawnTemplatesTable = new("ItemSpawnTemplates");
    private static readonly CatalogueTableKey<LootboxTemplate> LootboxTemplatesTable = new("LootboxTemplates");

    /// <summary>Adds the subsystem's entries to the registries.</summary>
    public static void Register(GameRegistrar registrar)
    {
        var catalogue = registrar.Catalogue;
        // The table is declared separately because the File call below does not name it; its
        // callback only looks the table up and fills it.
        catalogue.Declare(ItemSpawnTemplatesTable);
        // The lambda is static and captures nothing, so it reaches the catalogue through the
        // parser it is given, not through the local variable above.
        catalogue.File(ReferencesNames.LootBoxesData, static (parser, root) =>
        {
            var spawnTemplates = root.GetObject(SpawnTemplatesSection);
            // Keys and Children are walked in parallel, the name at an index belonging to the node
            // at the same index. An entry called "barrel" is checked under the path
            // "item_spawn_templates." followed by an excerpt of that name, so a warning points at
            // the entry and not just at the section.
            for (var i = 0; i < spawnTemplates.Keys.Count; i++)
                parser.WarnUnknownKeys(spawnTemplates.Children[i], SpawnTemplatesSection + "." + JsonExcerpt.Of(spawnTemplates.Keys[i]), ItemSpawnTemplateNode.Shape);
            // Resolves through the extension property below, and so through the key declared
            // above.
            var table = parser.Catalogue.ItemSpawnTemplates;
            // Assigning by index means that a name met twice keeps the later template and does not
            // throw.
            parser.Each(spawnTemplates, SpawnTemplatesSection, (name, node) => table[name] = new ItemSpawnTemplate(name, node));
        }, ItemSpawnTemplateNode.Shape);
        // Loot boxes name spawn templates, so they are parsed after them.
        catalogue.Table(LootboxTemplatesTable, ReferencesNames.LootBoxesData, "lootboxes", false, LootboxTemplate.Shape, static (name, node) => new LootboxTemplate(name, node));

        // Each row below names one class three times: its key shape, its test for whether a node
        // holds the block, and its factory. The three have to agree, or a block would be detected
        // by the rules of one class and built as another. A new property block needs a row here as
        // well as its class.
        var blocks = registrar.EntityBlocks;
        blocks.Add(ConstructionDetailProperties.Shape, ConstructionDetailProperties.IsPresentIn, static n => new ConstructionDetailProperties(n));
        blocks.Add(ConstructionCustomProperties.Shape, ConstructionCustomProperties.IsPresentIn, static n => new ConstructionCustomProperties(n));
        blocks.Add(AnimationProperties.Shape, AnimationProperties.IsPresentIn, static n => new AnimationProperties(n));
        blocks.Add(ItemHolderSpawnProperties.Shape, ItemHolderSpawnProperties.IsPresentIn, static n => new ItemHolderSpawnProperties(n));
        blocks.Add(LootboxProperties.Shape, LootboxProperties.IsPresentIn, static n => new LootboxProperties(n));
        // Brings a station its recipes: ConversionDataComponent and ConversionSlotsBasedComponent
        // both ask the template for this block. When they get null, GetAvailableRecipes returns an
        // empty list, a saved recipe name finds nothing and a slot station cannot start.
        blocks.Add(ConversionRecipesProperties.Shape, ConversionRecipesProperties.IsPresentIn, static n => new ConversionRecipesProperties(n));
        blocks.Add(FireConversionPowerProperties.Shape, FireConversionPowerProperties.IsPresentIn, static n => new FireConversionPowerProperties(n));
        blocks.Add(InteractionProperties.Shape, InteractionProperties.IsPresentIn, static n => new InteractionProperties(n));
        blocks.Add(NotifyProperties.Shape, NotifyProperties.IsPresentIn, static n => new NotifyProperties(n));
        blocks.Add(InventoryProperties.Shape, InventoryProperties.IsPresentIn, static n => new InventoryProperties(n));
        blocks.Add(RenewableProperties.Shape, RenewableProperties.IsPresentIn, static n => new RenewableProperties(n));
        blocks.Add(HouseBuildingProperties.Shape, HouseBuildingProperties.IsPresentIn, static n => new HouseBuildingProperties(n), hasDefault: false);
        blocks.Add(PetHouseProperties.Shape, PetHouseProperties.IsPresentIn, static n => new PetHouseProperties(n));
        blocks.Add(EntityElectricItemProperties.Shape, EntityElectricItemProperties.IsPresentIn, static n => new EntityElectricItemProperties(n));
        blocks.Add(HealthProperties.Shape, HealthProperties.IsPresentIn, static n => new HealthProperties(n));
        blocks.Add(HitableConditionProperties.Shape, HitableConditionProperties.IsPresentIn, static n => new HitableConditionProperties(n));
        blocks.Add(FurnitureProperties.Shape, FurnitureProperties.IsPresentIn, static n => new FurnitureProperties(n));
        blocks.Add(DeliveryPackageProperties.Shape, DeliveryPackageProperties.IsPresentIn, static n => new DeliveryPackageProperties(n), hasDefault: false);
        blocks.Add(BuyItemsProperties.Shape, BuyItemsProperties.IsPresentIn, static n => new BuyItemsProperties(n));
        blocks.Add(DoorTerminalProperties.Shape, DoorTerminalProperties.IsPresentIn, static n => new DoorTerminalProperties(n));
        blocks.Add(ItemsPriceListProperties.Shape, ItemsPriceListProperties.IsPresentIn, static n => new ItemsPriceListProperties(n), hasDefault: false);
        blocks.Add(ConversionPriceListProperties.Shape, ConversionPriceListProperties.IsPresentIn, static n => new ConversionPriceListProperties(n), hasDefault: false);
        blocks.Add(LifetimeProperties.Shape, LifetimeProperties.IsPresentIn, static n => new LifetimeProperties(n));
        blocks.Add(NpcProperties.Shape, NpcProperties.IsPresentIn, static n => new NpcProperties(n), hasDefault: false);
        blocks.Add(PlayerVehicleProperties.Shape, PlayerVehicleProperties.IsPresentIn, static n => new PlayerVehicleProperties(n));
        blocks.Add(ResourceProducerProperties.Shape, ResourceProducerProperties.IsPresentIn, static n => new ResourceProducerProperties(n));
        blocks.Add(RespawnVehicleProperties.Shape, RespawnVehicleProperties.IsPresentIn, static n => new RespawnVehicleProperties(n));
        blocks.Add(RepairVehicleProperties.Shape, RepairVehicleProperties.IsPresentIn, static n => new RepairVehicleProperties(n));
        blocks.Add(DailySellProperties.Shape, DailySellProperties.IsPresentIn, static n => new DailySellProperties(n));
        blocks.Add(TrashFactoryProperties.Shape, TrashFactoryProperties.IsPresentIn, static n => new TrashFactoryProperties(n), hasDefault: false);
        blocks.Add(ScenePortalProperties.Shape, ScenePortalProperties.IsPresentIn, static n => new ScenePortalProperties(n));

        // Saved components are registered by type name with a factory that makes an empty record,
        // to be filled afterwards. The name comes from the class's Type constant, so registration
        // and the record's own TypeName stay the same text.
        var saves = registrar.SaveModelComponents;
        saves.Add(LootboxSaveModel.Type, static () => new LootboxSaveModel());
        saves.Add(RenewableSaveModel.Type, static () => new RenewableSaveModel());
        saves.Add(InventoriesSaveModel.Type, static () => new InventoriesSaveModel());
        // The type name is "ConversionComponentSaveModel", which differs from the class name, so
        // it must not be replaced by nameof. The factory makes a new record on each call; this
        // matters because the record is mutable and its list of pending results belongs to one
        // station.
        saves.Add(ConversionSaveModel.Type, static () => new ConversionSaveModel());
        saves.Add(FireConversionPowerSaveModel.Type, static () => new FireConversionPowerSaveModel());
    }

    /// <summary>
    /// Lets callers write catalogue.LootboxTemplates as if the catalogue had the property itself.
    /// Nothing is stored here: each access looks the table up by its key, so Register has to have
    /// run on that catalogue first.
    /// </summary>
    extension(GameDataCatalogue catalogue)
    {
        /// <summary>The item spawn templates of "LootBoxesData.json" by name.</summary>
        public CatalogueTable<ItemSpawnTemplate> ItemSpawnTemplates => catalogue.Table(ItemSpawnTemplatesTable);

        /// <summary>The loot boxes of "LootBoxesData.json" by name.</summary>
        public CatalogueTable<LootboxTemplate> LootboxTemplates => catalogue.Table(LootboxTemplatesTable);
    }
}
