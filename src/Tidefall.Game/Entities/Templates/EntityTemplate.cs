using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Entities.Properties;
using Tidefall.Host.Logging;

namespace Tidefall.Game.Entities.Templates;

/// <summary>
/// The template of an entity from "PlacedObjectsData.json": its object template, the template of its placed form
/// and its property blocks. A block type the template lacks falls back to a shared default block of that type.
/// </summary>
public sealed class EntityTemplate : BaseTemplate
{
    // Every block type, declared once: the order in which a template's blocks are tested and built, its shape and
    // whether it has a shared default block.
    private static readonly BlockType[] BlockTypes =
    [
        new(ConstructionDetailProperties.Key, ConstructionDetailProperties.IsPresentIn, n => new ConstructionDetailProperties(n), ConstructionDetailProperties.Shape),
        new(ConstructionCustomProperties.Key, ConstructionCustomProperties.IsPresentIn, n => new ConstructionCustomProperties(n), ConstructionCustomProperties.Shape),
        new(AnimationProperties.Key, AnimationProperties.IsPresentIn, n => new AnimationProperties(n), AnimationProperties.Shape),
        new(ItemHolderSpawnProperties.Key, ItemHolderSpawnProperties.IsPresentIn, n => new ItemHolderSpawnProperties(n), ItemHolderSpawnProperties.Shape),
        new(LootboxProperties.Key, LootboxProperties.IsPresentIn, n => new LootboxProperties(n), LootboxProperties.Shape),
        new(ConversionRecipesProperties.Key, ConversionRecipesProperties.IsPresentIn, n => new ConversionRecipesProperties(n), ConversionRecipesProperties.Shape),
        new(FireConversionPowerProperties.Key, FireConversionPowerProperties.IsPresentIn, n => new FireConversionPowerProperties(n), FireConversionPowerProperties.Shape),
        new(InteractionProperties.Key, InteractionProperties.IsPresentIn, n => new InteractionProperties(n), InteractionProperties.Shape),
        new(NotifyProperties.Key, NotifyProperties.IsPresentIn, n => new NotifyProperties(n), NotifyProperties.Shape),
        new(InventoryProperties.Key, InventoryProperties.IsPresentIn, n => new InventoryProperties(n), InventoryProperties.Shape),
        new(RenewableProperties.Key, RenewableProperties.IsPresentIn, n => new RenewableProperties(n), RenewableProperties.Shape),
        new(HouseBuildingProperties.Key, HouseBuildingProperties.IsPresentIn, n => new HouseBuildingProperties(n), HouseBuildingProperties.Shape, HasDefault: false),
        new(PetHouseProperties.Key, PetHouseProperties.IsPresentIn, n => new PetHouseProperties(n), PetHouseProperties.Shape),
        new(EntityElectricItemProperties.Key, EntityElectricItemProperties.IsPresentIn, n => new EntityElectricItemProperties(n), EntityElectricItemProperties.Shape),
        new(HealthProperties.Key, HealthProperties.IsPresentIn, n => new HealthProperties(n), HealthProperties.Shape),
        new(HitableConditionProperties.Key, HitableConditionProperties.IsPresentIn, n => new HitableConditionProperties(n), HitableConditionProperties.Shape),
        new(FurnitureProperties.Key, FurnitureProperties.IsPresentIn, n => new FurnitureProperties(n), FurnitureProperties.Shape),
        new(DeliveryPackageProperties.Key, DeliveryPackageProperties.IsPresentIn, n => new DeliveryPackageProperties(n), DeliveryPackageProperties.Shape, HasDefault: false),
        new(BuyItemsProperties.Key, BuyItemsProperties.IsPresentIn, n => new BuyItemsProperties(n), BuyItemsProperties.Shape),
        new(DoorTerminalProperties.Key, DoorTerminalProperties.IsPresentIn, n => new DoorTerminalProperties(n), DoorTerminalProperties.Shape),
        new(ItemsPriceListProperties.Key, ItemsPriceListProperties.IsPresentIn, n => new ItemsPriceListProperties(n), ItemsPriceListProperties.Shape, HasDefault: false),
        new(ConversionPriceListProperties.Key, ConversionPriceListProperties.IsPresentIn, n => new ConversionPriceListProperties(n), ConversionPriceListProperties.Shape, HasDefault: false),
        new(LifetimeProperties.Key, LifetimeProperties.IsPresentIn, n => new LifetimeProperties(n), LifetimeProperties.Shape),
        new(NpcProperties.Key, NpcProperties.IsPresentIn, n => new NpcProperties(n), NpcProperties.Shape, HasDefault: false),
        new(PlayerVehicleProperties.Key, PlayerVehicleProperties.IsPresentIn, n => new PlayerVehicleProperties(n), PlayerVehicleProperties.Shape),
        new(ResourceProducerProperties.Key, ResourceProducerProperties.IsPresentIn, n => new ResourceProducerProperties(n), ResourceProducerProperties.Shape),
        new(RespawnVehicleProperties.Key, RespawnVehicleProperties.IsPresentIn, n => new RespawnVehicleProperties(n), RespawnVehicleProperties.Shape),
        new(RepairVehicleProperties.Key, RepairVehicleProperties.IsPresentIn, n => new RepairVehicleProperties(n), RepairVehicleProperties.Shape),
        new(DailySellProperties.Key, DailySellProperties.IsPresentIn, n => new DailySellProperties(n), DailySellProperties.Shape),
        new(TrashFactoryProperties.Key, TrashFactoryProperties.IsPresentIn, n => new TrashFactoryProperties(n), TrashFactoryProperties.Shape, HasDefault: false),
        new(ScenePortalProperties.Key, ScenePortalProperties.IsPresentIn, n => new ScenePortalProperties(n), ScenePortalProperties.Shape),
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

    /// <summary>The declaration of every block type, in the order templates test them.</summary>
    public static IEnumerable<DataBlockShape> BlockShapes => BlockTypes.Select(t => t.Shape);

    /// <summary>One default block of each type that has one, built from an empty node.</summary>
    public static IReadOnlyList<DataPropertyBlock> DefaultProperties => _defaultProperties ??= BuildDefaults();

    public string ObjectTemplateKey { get; }

    public string? PlacedTemplateKey { get; }

    public List<DataPropertyBlock> Properties { get; }

    public static List<DataPropertyBlock> ParseProperties(JsonNode properties)
    {
        var list = new List<DataPropertyBlock>();
        foreach (var type in BlockTypes)
        {
            if (type.IsPresentIn(properties)) list.Add(type.Create(properties));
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
        return [.. BlockTypes.Where(t => t.HasDefault).Select(t => t.Create(empty))];
    }

    /// <summary>
    /// The keys of a template's "properties" that no block declares, as "block" for an unknown block and
    /// "block.key" for an unknown key inside a known one, in file order.
    /// </summary>
    public static IEnumerable<string> UnknownKeys(JsonNode properties)
    {
        for (var i = 0; i < properties.Keys.Count; i++)
        {
            var blockKey = properties.Keys[i];
            var type = Array.Find(BlockTypes, t => t.Key == blockKey);
            if (type == null)
            {
                yield return blockKey;
                continue;
            }
            foreach (var key in type.Shape.UnknownKeysIn(properties.Children[i])) yield return blockKey + "." + key;
        }
    }

    private sealed record BlockType(
        string Key, Func<JsonNode, bool> IsPresentIn, Func<JsonNode, DataPropertyBlock> Create, DataBlockShape Shape, bool HasDefault = true);
}
