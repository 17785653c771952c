using Tidefall.Game.Core.LockedValues;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Frontend.Shop;

/// <summary>One coin pack of the store, from "MoneyShop.json"; every key is required.</summary>
public sealed class InAppProductModel(JsonNode node)
{
    public string InnerName { get; } = JsonRequired.String(node, "inner_name");

    public string LocalizedName { get; } = JsonRequired.String(node, "localized_name");

    public bool IsConsumable { get; } = JsonRequired.String(node, "product_type") == "consumable";

    public string GooglePlayId { get; } = JsonRequired.String(node, "google_play_id");

    public string AppStoreId { get; } = JsonRequired.String(node, "app_store_id");

    public string ThirdStoreId { get; } = JsonRequired.String(node, "amazone_id");

    public string Icon { get; } = JsonRequired.String(node, "icon");

    public string Tag { get; } = JsonRequired.String(node, "tag");

    public float DefaultPriceTag { get; } = JsonRequired.Float(node, "default_price_tag");

    public LockedInt Coins { get; } = LockedInt.Of(JsonRequired.Int(node, "money_to_add"));

    public int BonusPercentage { get; set; }

    public int BaseCoins { get; set; }

    public int ShownCoins { get; set; }
}
