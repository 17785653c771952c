using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;
using Tidefall.Host.Logging;

namespace Tidefall.Game.Entities;

/// <summary>
/// The template of an entity from "PlacedObjectsData.json": its object template, the template of its placed form
/// and its property blocks. A block type the template lacks falls back to a shared default block of that type.
/// </summary>
public sealed class EntityTemplate : BaseTemplate
{
    // The order in which a template's blocks are tested and built.
    private static readonly (Func<JsonNode, bool> IsPresentIn, Func<JsonNode, DataPropertyBlock> Create)[] BlockTypes =
    [
        (ConstructionDetailProperties.IsPresentIn, n => new ConstructionDetailProperties(n)),
        (ConstructionCustomProperties.IsPresentIn, n => new ConstructionCustomProperties(n)),
        (AnimationProperties.IsPresentIn, n => new AnimationProperties(n)),
        (ItemHolderSpawnProperties.IsPresentIn, n => new ItemHolderSpawnProperties(n)),
        (LootboxProperties.IsPresentIn, n => new LootboxProperties(n)),
        (ConversionRecipesProperties.IsPresentIn, n => new ConversionRecipesProperties(n)),
        (FireConversionPowerProperties.IsPresentIn, n => new FireConversionPowerProperties(n)),
        (InteractionProperties.IsPresentIn, n => new InteractionProperties(n)),
        (NotifyProperties.IsPresentIn, n => new NotifyProperties(n)),
        (InventoryProperties.IsPresentIn, n => new InventoryProperties(n)),
        (RenewableProperties.IsPresentIn, n => new RenewableProperties(n)),
        (HouseBuildingProperties.IsPresentIn, n => new HouseBuildingProperties(n)),
        (PetHouseProperties.IsPresentIn, n => new PetHouseProperties(n)),
        (EntityElectricItemProperties.IsPresentIn, n => new EntityElectricItemProperties(n)),
        (HealthProperties.IsPresentIn, n => new HealthProperties(n)),
        (HitableConditionProperties.IsPresentIn, n => new HitableConditionProperties(n)),
        (FurnitureProperties.IsPresentIn, n => new FurnitureProperties(n)),
        (DeliveryPackageProperties.IsPresentIn, n => new DeliveryPackageProperties(n)),
        (BuyItemsProperties.IsPresentIn, n => new BuyItemsProperties(n)),
        (DoorTerminalProperties.IsPresentIn, n => new DoorTerminalProperties(n)),
        (ItemsPriceListProperties.IsPresentIn, n => new ItemsPriceListProperties(n)),
        (ConversionPriceListProperties.IsPresentIn, n => new ConversionPriceListProperties(n)),
        (LifetimeProperties.IsPresentIn, n => new LifetimeProperties(n)),
        (NpcProperties.IsPresentIn, n => new NpcProperties(n)),
        (PlayerVehicleProperties.IsPresentIn, n => new PlayerVehicleProperties(n)),
        (ResourceProducerProperties.IsPresentIn, n => new ResourceProducerProperties(n)),
        (RespawnVehicleProperties.IsPresentIn, n => new RespawnVehicleProperties(n)),
        (RepairVehicleProperties.IsPresentIn, n => new RepairVehicleProperties(n)),
        (DailySellProperties.IsPresentIn, n => new DailySellProperties(n)),
        (TrashFactoryProperties.IsPresentIn, n => new TrashFactoryProperties(n)),
        (ScenePortalProperties.IsPresentIn, n => new ScenePortalProperties(n)),
    ];

    private static List<DataPropertyBlock>? _defaultProperties;

    public EntityTemplate(string name, JsonNode node)
    {
        TemplateName = name;
        ObjectTemplateKey = node.GetString("prefab", "") ?? "";
        PlacedTemplateKey = node.GetString("template_prefab", null);
        Properties = ParseProperties(node.GetObject("properties"));
    }

    /// <summary>The empty template: no keys and no blocks.</summary>
    public EntityTemplate(string name)
    {
        TemplateName = name;
        ObjectTemplateKey = "";
        PlacedTemplateKey = "";
        Properties = [];
    }

    /// <summary>One default block of each type that has one, built from an empty node.</summary>
    public static IReadOnlyList<DataPropertyBlock> DefaultProperties => _defaultProperties ??= BuildDefaults();

    public string ObjectTemplateKey { get; }

    public string? PlacedTemplateKey { get; }

    public List<DataPropertyBlock> Properties { get; }

    public static List<DataPropertyBlock> ParseProperties(JsonNode properties)
    {
        var list = new List<DataPropertyBlock>();
        foreach (var (isPresentIn, create) in BlockTypes)
        {
            if (isPresentIn(properties)) list.Add(create(properties));
        }
        return list;
    }

    public string GetObjectTemplateKey() => ObjectTemplateKey;

    /// <summary>The template's own block of type T (derived types count), else the default block, else null (logged).</summary>
    public T? GetProperty<T>() where T : DataPropertyBlock
    {
        foreach (var p in Properties)
        {
            if (p is T own) return own;
        }
        foreach (var p in DefaultProperties)
        {
            if (p is T fallback) return fallback;
        }
        Log.Error("Properties not found: " + typeof(T).FullName);
        return null;
    }

    /// <summary>True when the template's own blocks hold a T; the default blocks do not count.</summary>
    public bool HasProperty<T>() where T : DataPropertyBlock => Properties.Exists(p => p is T);

    private static List<DataPropertyBlock> BuildDefaults()
    {
        var empty = new JsonNode();
        return
        [
            new ConstructionDetailProperties(empty), new ConstructionCustomProperties(empty), new AnimationProperties(empty),
            new ItemHolderSpawnProperties(empty), new LootboxProperties(empty), new ConversionRecipesProperties(empty),
            new FireConversionPowerProperties(empty), new InteractionProperties(empty), new NotifyProperties(empty),
            new InventoryProperties(empty), new RenewableProperties(empty), new PetHouseProperties(empty),
            new EntityElectricItemProperties(empty), new HealthProperties(empty), new HitableConditionProperties(empty),
            new FurnitureProperties(empty), new BuyItemsProperties(empty), new DoorTerminalProperties(empty),
            new LifetimeProperties(empty), new PlayerVehicleProperties(empty), new ResourceProducerProperties(empty),
            new RespawnVehicleProperties(empty), new RepairVehicleProperties(empty), new DailySellProperties(empty),
            new ScenePortalProperties(empty),
        ];
    }
}
