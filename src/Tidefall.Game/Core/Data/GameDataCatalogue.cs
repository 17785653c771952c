using Tidefall.Game.Buildings;
using Tidefall.Game.Core.Scenes;
using Tidefall.Game.Core.Settings;
using Tidefall.Game.Core.Ui;
using Tidefall.Game.Core.Weapons;
using Tidefall.Game.Creatures;
using Tidefall.Game.Entities;
using Tidefall.Game.Frontend;
using Tidefall.Game.Items;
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
    static GameDataCatalogue() => StaticReset.Register(ResetTables);

    public static Dictionary<string, ResourceProducerTemplate> ResourceProducerTemplates { get; } = [];

    public static Dictionary<string, LifeFormTemplate> LifeFormTemplates { get; } = [];

    public static Dictionary<string, PlantConfig> PlantConfigs { get; } = [];

    public static Dictionary<string, GameSettingsData> SettingsPresets { get; } = [];

    public static Dictionary<string, ShopItemModel> ShopItems { get; } = [];

    public static Dictionary<string, AchievementTemplate> AchievementTemplates { get; } = [];

    public static Dictionary<string, RatingTemplate> RatingTemplates { get; } = [];

    public static Dictionary<string, SceneData> Scenes { get; } = [];

    public static Dictionary<string, VehicleTemplate> VehicleTemplates { get; private set; } = [];

    public static Dictionary<string, VehicleInitData> VehicleInitData { get; } = [];

    public static Dictionary<string, VehicleStorageTemplate> StorageTemplates { get; } = [];

    public static Dictionary<string, SlotRequirementTemplate> SlotRequirementTemplates { get; } = [];

    public static Dictionary<string, CustomPanelViewData> CustomPanelViews { get; } = [];

    public static Dictionary<string, SpriteReference> SpriteReferences { get; } = [];

    public static Dictionary<string, PetTemplate> PetTemplates { get; } = [];

    public static Dictionary<string, LootboxTemplate> LootboxTemplates { get; } = [];

    public static Dictionary<string, HandcraftProperties> HandcraftProperties { get; } = [];

    public static Dictionary<string, ConversionRecipe> ConversionRecipes { get; } = [];

    public static Dictionary<string, MeleeWeaponTemplate> MeleeWeaponTemplates { get; } = [];

    public static Dictionary<string, FireWeaponTemplate> FireWeaponTemplates { get; } = [];

    public static Dictionary<string, PaintData> Paints { get; } = [];

    public static Dictionary<string, PowerGeneratorConfig> PowerGeneratorConfigs { get; } = [];

    public static Dictionary<string, PowerConsumerConfig> PowerConsumerConfigs { get; } = [];

    public static Dictionary<string, HelpTopicList> HelpTopics { get; } = [];

    public static Dictionary<string, ItemSpawnTemplate> ItemSpawnTemplates { get; } = [];

    public static PlayerLevelsTable? PlayerLevels { get; set; }

    public static ConstructionPlacerLinks? ConstructionPlacerLinks { get; set; }

    public static PlayerInitialDataConfig? PlayerInitialData { get; set; }

    public static ShopCatalog? ShopCatalog { get; set; }

    public static GameWorldTimeData? GameWorldTimeData { get; set; }

    public DataReferencesLoader Registry { get; }

    private static void ResetTables()
    {
        ResourceProducerTemplates.Clear();
        LifeFormTemplates.Clear();
        PlantConfigs.Clear();
        SettingsPresets.Clear();
        ShopItems.Clear();
        AchievementTemplates.Clear();
        RatingTemplates.Clear();
        Scenes.Clear();
        VehicleTemplates = [];
        VehicleInitData.Clear();
        StorageTemplates.Clear();
        SlotRequirementTemplates.Clear();
        CustomPanelViews.Clear();
        SpriteReferences.Clear();
        PetTemplates.Clear();
        LootboxTemplates.Clear();
        HandcraftProperties.Clear();
        ConversionRecipes.Clear();
        MeleeWeaponTemplates.Clear();
        FireWeaponTemplates.Clear();
        Paints.Clear();
        PowerGeneratorConfigs.Clear();
        PowerConsumerConfigs.Clear();
        HelpTopics.Clear();
        ItemSpawnTemplates.Clear();
        PlayerLevels = null;
        ConstructionPlacerLinks = null;
        PlayerInitialData = null;
        ShopCatalog = null;
        GameWorldTimeData = null;
    }
}
