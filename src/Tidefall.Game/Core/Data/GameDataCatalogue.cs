using Tidefall.Game.Buildings;
using Tidefall.Game.Buildings.Constructions;
using Tidefall.Game.Buildings.Electricity;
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
using Tidefall.Game.PlayerUi;
using Tidefall.Game.Vehicles;
using Tidefall.Game.World;
using Tidefall.Game.World.Resources;
using Tidefall.Host;

namespace Tidefall.Game.Core.Data;

/// <summary>
/// Parses the configuration files once, at start-up, into static tables of records keyed by name. Tables are only
/// read afterwards; a required key that is missing stops start-up with <see cref="ConfigurationException"/>.
/// </summary>
public sealed partial class GameDataCatalogue
{
    // Every table clears with the catalogue's reset; declared before the tables so that they can join it.
    private static readonly List<Action> TableResets = [];

    static GameDataCatalogue() => StaticReset.Register(ResetTables);

    public static CatalogueTable<ResourceProducerTemplate> ResourceProducerTemplates { get; } = Table<ResourceProducerTemplate>();

    public static CatalogueTable<LifeFormTemplate> LifeFormTemplates { get; } = Table<LifeFormTemplate>();

    public static CatalogueTable<PlantConfig> PlantConfigs { get; } = Table<PlantConfig>();

    public static CatalogueTable<GameSettingsData> SettingsPresets { get; } = Table<GameSettingsData>();

    public static CatalogueTable<ShopItemModel> ShopItems { get; } = Table<ShopItemModel>();

    public static CatalogueTable<AchievementTemplate> AchievementTemplates { get; } = Table<AchievementTemplate>();

    public static CatalogueTable<RatingTemplate> RatingTemplates { get; } = Table<RatingTemplate>();

    public static CatalogueTable<SceneData> Scenes { get; } = Table<SceneData>();

    public static CatalogueTable<VehicleTemplate> VehicleTemplates { get; } = Table<VehicleTemplate>();

    public static CatalogueTable<VehicleInitData> VehicleInitData { get; } = Table<VehicleInitData>();

    public static CatalogueTable<VehicleStorageTemplate> StorageTemplates { get; } = Table<VehicleStorageTemplate>();

    public static CatalogueTable<SlotRequirementTemplate> SlotRequirementTemplates { get; } = Table<SlotRequirementTemplate>();

    public static CatalogueTable<CustomPanelViewData> CustomPanelViews { get; } = Table<CustomPanelViewData>();

    public static CatalogueTable<SpriteReference> SpriteReferences { get; } = Table<SpriteReference>();

    public static CatalogueTable<PetTemplate> PetTemplates { get; } = Table<PetTemplate>();

    public static CatalogueTable<LootboxTemplate> LootboxTemplates { get; } = Table<LootboxTemplate>();

    public static CatalogueTable<HandcraftProperties> HandcraftProperties { get; } = Table<HandcraftProperties>();

    public static CatalogueTable<ConversionRecipe> ConversionRecipes { get; } = Table<ConversionRecipe>();

    public static CatalogueTable<MeleeWeaponTemplate> MeleeWeaponTemplates { get; } = Table<MeleeWeaponTemplate>();

    public static CatalogueTable<FireWeaponTemplate> FireWeaponTemplates { get; } = Table<FireWeaponTemplate>();

    public static CatalogueTable<PaintData> Paints { get; } = Table<PaintData>();

    public static CatalogueTable<PowerGeneratorConfig> PowerGeneratorConfigs { get; } = Table<PowerGeneratorConfig>();

    public static CatalogueTable<PowerConsumerConfig> PowerConsumerConfigs { get; } = Table<PowerConsumerConfig>();

    public static CatalogueTable<HelpTopicList> HelpTopics { get; } = Table<HelpTopicList>();

    public static CatalogueTable<ItemSpawnTemplate> ItemSpawnTemplates { get; } = Table<ItemSpawnTemplate>();

    public static PlayerLevelsTable? PlayerLevels { get; internal set; }

    public static ConstructionPlacerLinks? ConstructionPlacerLinks { get; internal set; }

    public static PlayerInitialDataConfig? PlayerInitialData { get; internal set; }

    public static ShopCatalog? ShopCatalog { get; internal set; }

    public static GameWorldTimeData? GameWorldTimeData { get; internal set; }

    public DataReferencesLoader Registry { get; }

    /// <summary>The declarations of the records whose keys the catalogue checks, with the blocks inside them.</summary>
    public static IEnumerable<DataBlockShape> RecordShapes =>
        [SceneData.Shape, Items.Records.HandcraftProperties.Shape, ConversionRecipe.Shape, PlayerUi.Quests.QuestDayTemplate.Shape, World.Global.StartGameConfiguration.Shape,
         PlantConfig.Shape, VehicleTemplate.Shape, Vehicles.VehicleInitData.Shape, VehicleStorageTemplate.Shape,
         LifeFormTemplate.Shape, ResourceProducerTemplate.Shape,
         LootboxTemplate.Shape, ItemSpawnTemplateNode.Shape, AchievementTemplate.Shape, RatingTemplate.Shape, ShopItemModel.Shape,
         CustomPanelViewData.Shape, PetTemplate.Shape, SpriteReference.Shape, PaintData.Shape, PowerGeneratorConfig.Shape, PowerConsumerConfig.Shape,
         InAppProductModel.Shape, MeleeWeaponTemplate.Shape, HelpEntry.Shape,
         SlotRequirementTemplate.Shape, World.GameWorldTimeData.Shape, Buildings.Constructions.ConstructionPlacerLinks.Shape,
         PlayerInitialDataConfig.Shape, FireWeaponTemplate.Shape];

    private static CatalogueTable<T> Table<T>()
    {
        var table = new CatalogueTable<T>();
        TableResets.Add(table.Clear);
        return table;
    }

    private static void ResetTables()
    {
        foreach (var reset in TableResets) reset();
        PlayerLevels = null;
        ConstructionPlacerLinks = null;
        PlayerInitialData = null;
        ShopCatalog = null;
        GameWorldTimeData = null;
    }
}
