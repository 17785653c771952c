using Tidefall.Game.Core.LockedValues;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Items;

/// <summary>The top-level values of every item entry: names, icons, categories, stacking, damage and price.</summary>
public sealed record CommonItemProperties : ItemBaseProperty
{
    public CommonItemProperties(JsonNode node)
    {
        LocalizedName = node.GetString("localized_name", "");
        LocalizedType = node.GetString("localized_type", "common");
        LocalizedDescription = node.GetString("localized_description", "common");
        Icon = node.GetString("icon", "");
        CategoryIcon = node.GetString("category_icon", "");
        PlayerUseItemCategory = ParsePlayerUseItemCategory(node.GetString("player_use_item_category", ""));
        ItemCategory = ParseItemCategory(node.GetString("item_category", ""));
        ItemsInPackage = node.GetIntDictionary("items_in_package");
        DamagePoints = node.GetFloat("damage_points", 0);
        ShopPrice = LockedInt.Of(node.GetInt("shop_price", 0));
        IsStackable = node.GetBool("is_stackable", false);
        MaxInSlot = node.GetInt("max_in_slot", 1);
        IsUsedUnderwater = node.GetBool("is_used_underwater", false);
        IsSelectable = node.GetBool("is_selectable", false);
        AimAssistDistance = node.GetFloat("aim_assist_distance", -1);
        MaxCountOnScene = node.GetInt("max_count_on_scene", -1);
    }

    public string? LocalizedName { get; init; }

    public string? LocalizedType { get; init; }

    public string? LocalizedDescription { get; init; }

    public string? Icon { get; init; }

    public string? CategoryIcon { get; init; }

    /// <summary>The object template of the item lying in the world when it has none of its own.</summary>
    public string DefaultWorldItemPrefab { get; init; } = PrefabsProperties.DefaultWorldItemKey;

    public PlayerUseItemCategory PlayerUseItemCategory { get; init; }

    public ItemCategory ItemCategory { get; init; }

    /// <summary>Item name to amount; the names stay text.</summary>
    public Dictionary<string, int> ItemsInPackage { get; init; }

    public float DamagePoints { get; init; }

    public LockedInt ShopPrice { get; init; }

    public bool IsStackable { get; init; }

    public int MaxInSlot { get; init; }

    public bool IsUsedUnderwater { get; init; }

    public bool IsSelectable { get; init; }

    public float AimAssistDistance { get; init; }

    public int MaxCountOnScene { get; init; }

    public static bool AcceptsNode(JsonNode node) => true;

    public static ItemCategory ParseItemCategory(string? text) => text switch
    {
        "mining_tool" => ItemCategory.MiningTool,
        "melee_weapon" => ItemCategory.MeleeWeapon,
        "fire_weapon" => ItemCategory.FireWeapon,
        "clothing" => ItemCategory.Clothing,
        "backpack" => ItemCategory.Backpack,
        "paint" => ItemCategory.Paint,
        "torch" => ItemCategory.Torch,
        "fishing_rod" => ItemCategory.FishingRod,
        "bow" => ItemCategory.Bow,
        "medical_item" => ItemCategory.MedicalItem,
        "food_item" => ItemCategory.FoodItem,
        "garden_bed" => ItemCategory.GardenBed,
        "seed_item" => ItemCategory.SeedItem,
        _ => ItemCategory.None,
    };

    public static PlayerUseItemCategory ParsePlayerUseItemCategory(string? text) => text switch
    {
        "melee_weapon" => PlayerUseItemCategory.MeleeWeapon,
        "special_tool" => PlayerUseItemCategory.SpecialTool,
        "fire_weapon" => PlayerUseItemCategory.FireWeapon,
        "construction_object" => PlayerUseItemCategory.ConstructionObject,
        "groundplaced_object" => PlayerUseItemCategory.GroundPlacedObject,
        "consumable_item" => PlayerUseItemCategory.ConsumableItem,
        _ => PlayerUseItemCategory.None,
    };
}
