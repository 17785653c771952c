/*
 * Turns the top-level keys of an item entry into typed values. The static fields declare each key
 * through Shape with its type and default, and the constructor reads them all from the same node.
 * The two category texts pass through the parse methods and are kept only as enum values. The
 * properties are init-only, so a changed value means a new copy made with a "with" expression.
 */
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Core.LockedValues;
using Tidefall.Game.Items.Templates;

namespace Tidefall.Game.Items.Properties;

/// <summary>The top-level values of every item entry: names, icons, categories, stacking, damage and price.</summary>
public sealed record CommonItemProperties : ItemBaseProperty
{
    /// <summary>Its keys stand at the top level of the item entry.</summary>
    public static DataBlockShape Shape { get; } = new(DataBlockShape.EntryLevel);

    /// <summary>
    /// This and the key fields below call Shape in their initializers, so they must stay after it
    /// in the text.
    /// </summary>
    private static readonly DataKey<string?> LocalizedNameField = Shape.Text("localized_name", "", kind: DataKeyKind.LocalizationKey);

    /// <summary>
    /// A missing type or description falls back to the key "common", while a missing name falls
    /// back to an empty text.
    /// </summary>
    private static readonly DataKey<string?> LocalizedTypeField = Shape.Text("localized_type", "common", kind: DataKeyKind.LocalizationKey);

    private static readonly DataKey<string?> LocalizedDescriptionField = Shape.Text("localized_description", "common", kind: DataKeyKind.LocalizationKey);

    private static readonly DataKey<string?> IconField = Shape.Text("icon", "", kind: DataKeyKind.Sprite);

    private static readonly DataKey<string?> CategoryIconField = Shape.Text("category_icon", "", kind: DataKeyKind.Sprite);

    private static readonly DataKey<string?> PlayerUseItemCategoryField = Shape.Text("player_use_item_category", "");

    private static readonly DataKey<string?> ItemCategoryField = Shape.Text("item_category", "");

    /// <summary>
    /// Declared with its own reader because the value is a table, not a single text, number or
    /// flag.
    /// </summary>
    private static readonly DataKey<Dictionary<string, int>> ItemsInPackageField =
        Shape.Declare("items_in_package", DataKeyKind.ItemTable, false, static (n, k) => n.GetIntDictionary(k));

    private static readonly DataKey<float> DamagePointsField = Shape.Number("damage_points", 0);

    private static readonly DataKey<int> ShopPriceField = Shape.Whole("shop_price", 0);

    private static readonly DataKey<bool> IsStackableField = Shape.Flag("is_stackable", false);

    /// <summary>
    /// Read independently of "is_stackable": an entry with "max_in_slot" 20 and no "is_stackable"
    /// ends up with 20 and false. Code that needs the stacking rule has to consider both.
    /// </summary>
    private static readonly DataKey<int> MaxInSlotField = Shape.Whole("max_in_slot", 1);

    private static readonly DataKey<bool> IsUsedUnderwaterField = Shape.Flag("is_used_underwater", false);

    private static readonly DataKey<bool> IsSelectableField = Shape.Flag("is_selectable", false);

    /// <summary>
    /// A missing key gives -1, which stays distinguishable from an explicit 0; "max_count_on_scene"
    /// works the same way.
    /// </summary>
    private static readonly DataKey<float> AimAssistDistanceField = Shape.Number("aim_assist_distance", -1);

    private static readonly DataKey<int> MaxCountOnSceneField = Shape.Whole("max_count_on_scene", -1);

    /// <summary>
    /// Unlike the block-based properties, this has no presence check: an entry with none of these
    /// keys still yields a complete object made of the defaults. DefaultWorldItemPrefab is not read
    /// from the node and keeps its initializer's value.
    /// </summary>
    public CommonItemProperties(JsonNode node)
    {
        LocalizedName = LocalizedNameField.Read(node);
        LocalizedType = LocalizedTypeField.Read(node);
        LocalizedDescription = LocalizedDescriptionField.Read(node);
        Icon = IconField.Read(node);
        CategoryIcon = CategoryIconField.Read(node);
        // The raw text is dropped after parsing, so a misspelt category cannot be told from a
        // missing one later; both are None.
        PlayerUseItemCategory = ParsePlayerUseItemCategory(PlayerUseItemCategoryField.Read(node));
        ItemCategory = ParseItemCategory(ItemCategoryField.Read(node));
        // A "with" copy of this record shares the same dictionary, so changing its entries through
        // one copy shows in the other. Record equality also compares it by reference, not by
        // content.
        ItemsInPackage = ItemsInPackageField.Read(node);
        DamagePoints = DamagePointsField.Read(node);
        // Read as a plain int and wrapped at once, so the property exposes only the LockedInt.
        ShopPrice = LockedInt.Of(ShopPriceField.Read(node));
        IsStackable = IsStackableField.Read(node);
        MaxInSlot = MaxInSlotField.Read(node);
        IsUsedUnderwater = IsUsedUnderwaterField.Read(node);
        IsSelectable = IsSelectableField.Read(node);
        AimAssistDistance = AimAssistDistanceField.Read(node);
        MaxCountOnScene = MaxCountOnSceneField.Read(node);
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

    /// <summary>
    /// Accepts every node, since the values stand at the entry's top level and there is no block
    /// whose absence could rule an item out.
    /// </summary>
    public static bool AcceptsNode(JsonNode node) => true;

    /// <summary>
    /// Matches the exact, case-sensitive text: "bow" gives Bow, but "Bow", an empty text, null or
    /// an unknown word gives None without an error. A new category therefore needs its own arm
    /// here, or its items silently become None.
    /// </summary>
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

    /// <summary>
    /// Follows the same matching rule for a separate key and enum. "melee_weapon" and "fire_weapon"
    /// occur in both switches, yet neither value is derived from the other, so an entry has to give
    /// both keys to set both.
    /// </summary>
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
