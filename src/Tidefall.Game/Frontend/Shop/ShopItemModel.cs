/*
 * Reads one shop entry from its JSON node once, at construction, through typed keys that all hang
 * on a single static shape. ShopPurchaseHelper then takes the price and the package contents from
 * the finished object, multiplying both by the count bought.
 */
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Core.LockedValues;
using Tidefall.Game.Items.Templates;

namespace Tidefall.Game.Frontend.Shop;

/// <summary>One item of the coin shop, from "ShopItems.json".</summary>
public sealed class ShopItemModel(string id, JsonNode node)
{
    /// <summary>
    /// Must stay above the keys: static initialisers run in textual order, and each key below is
    /// declared through this shape.
    /// </summary>
    public static DataBlockShape Shape { get; } = new(DataBlockShape.EntryLevel);

    private static readonly DataKey<string?> LocalizedNameField = Shape.Text("localized_name", "", kind: DataKeyKind.LocalizationKey);

    private static readonly DataKey<string?> LocalizedTypeField = Shape.Text("localized_type", "common", kind: DataKeyKind.LocalizationKey);

    private static readonly DataKey<string?> LocalizedDescriptionField = Shape.Text("localized_description", "common", kind: DataKeyKind.LocalizationKey);

    private static readonly DataKey<string?> IconField = Shape.Text("icon", "", kind: DataKeyKind.Sprite);

    private static readonly DataKey<int> ShopPriceField = Shape.Whole("shop_price", 0);

    private static readonly DataKey<Dictionary<string, int>> ItemsInPackageField =
        Shape.Declare("items_in_package", DataKeyKind.ItemTable, false, static (n, k) => n.GetIntDictionary(k));

    public string Id { get; } = id;

    public string? LocalizedName { get; } = LocalizedNameField.Read(node);

    public string? LocalizedType { get; } = LocalizedTypeField.Read(node);

    public string? LocalizedDescription { get; } = LocalizedDescriptionField.Read(node);

    public string? Icon { get; } = IconField.Read(node);

    /// <summary>
    /// A missing price falls back to 0, which CanAfford and Pay accept as free.
    /// </summary>
    public LockedAmount Price { get; } = LockedAmount.Of(ShopPriceField.Read(node));

    /// <summary>
    /// Swaps item names for templates through the item catalogue while the object is built, so the
    /// catalogue has to be usable before any shop item is created.
    /// </summary>
    public Dictionary<ItemBase, int> PackageContents { get; } = ItemBaseManager.GetInstance().ToItemAmounts(ItemsInPackageField.Read(node));
}
