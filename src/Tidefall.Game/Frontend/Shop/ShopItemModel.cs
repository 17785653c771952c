using Tidefall.Game.Core.LockedValues;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Items.Templates;

namespace Tidefall.Game.Frontend.Shop;

/// <summary>One item of the coin shop, from "ShopItems.json".</summary>
public sealed class ShopItemModel(string id, JsonNode node)
{
    public string Id { get; } = id;

    public string? LocalizedName { get; } = node.GetString("localized_name", "");

    public string? LocalizedType { get; } = node.GetString("localized_type", "common");

    public string? LocalizedDescription { get; } = node.GetString("localized_description", "common");

    public string? Icon { get; } = node.GetString("icon", "");

    public LockedAmount Price { get; } = LockedAmount.Of(node.GetInt("shop_price", 0));

    public Dictionary<ItemBase, int> PackageContents { get; } = ItemBaseManager.GetInstance().ToItemAmounts(node.GetIntDictionary("items_in_package"));
}
