/*
 * Turns one JSON entry into a store product when it is constructed. The static fields register
 * each key with its type and kind in Shape, and the property initialisers read the node by those
 * same names, so the described shape and the actual reads stay in step. The three settable numbers
 * at the end are not read from the node and stay 0 until other code assigns them.
 */
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Core.LockedValues;

namespace Tidefall.Game.Frontend.Shop;

/// <summary>One coin pack of the store, from "MoneyShop.json"; every key is required.</summary>
public sealed class InAppProductModel(JsonNode node)
{
    /// <summary>
    /// Has to stand above the key fields: static initialisers run in textual order, and each key is
    /// created through Shape.
    /// </summary>
    public static DataBlockShape Shape { get; } = new(DataBlockShape.EntryLevel);

    private static readonly DataKey<string?> InnerNameField = Shape.Text("inner_name", required: true);

    private static readonly DataKey<string?> LocalizedNameField = Shape.Text("localized_name", required: true, kind: DataKeyKind.LocalizationKey);

    private static readonly DataKey<string?> ProductTypeField = Shape.Text("product_type", required: true);

    private static readonly DataKey<string?> GooglePlayIdField = Shape.Text("google_play_id", required: true);

    private static readonly DataKey<string?> AppStoreIdField = Shape.Text("app_store_id", required: true);

    /// <summary>
    /// The data must spell the key exactly like this, or the required read below finds nothing.
    /// </summary>
    private static readonly DataKey<string?> ThirdStoreIdField = Shape.Text("amazone_id", required: true);

    private static readonly DataKey<string?> IconField = Shape.Text("icon", required: true, kind: DataKeyKind.Sprite);

    private static readonly DataKey<string?> TagField = Shape.Text("tag", required: true);

    private static readonly DataKey<float> DefaultPriceTagField = Shape.Number("default_price_tag", required: true);

    private static readonly DataKey<int> MoneyToAddField = Shape.Whole("money_to_add", required: true);

    // Every key is required, so each is read through the check that names a missing one.
    public string InnerName { get; } = JsonRequired.String(node, InnerNameField.Name);

    public string LocalizedName { get; } = JsonRequired.String(node, LocalizedNameField.Name);

    /// <summary>
    /// An exact, case-sensitive match: "consumable" gives true, while other text, "Consumable"
    /// included, gives false without an error.
    /// </summary>
    public bool IsConsumable { get; } = JsonRequired.String(node, ProductTypeField.Name) == "consumable";

    public string GooglePlayId { get; } = JsonRequired.String(node, GooglePlayIdField.Name);

    public string AppStoreId { get; } = JsonRequired.String(node, AppStoreIdField.Name);

    public string ThirdStoreId { get; } = JsonRequired.String(node, ThirdStoreIdField.Name);

    public string Icon { get; } = JsonRequired.String(node, IconField.Name);

    public string Tag { get; } = JsonRequired.String(node, TagField.Name);

    public float DefaultPriceTag { get; } = JsonRequired.Float(node, DefaultPriceTagField.Name);

    public LockedInt Coins { get; } = LockedInt.Of(JsonRequired.Int(node, MoneyToAddField.Name));

    public int BonusPercentage { get; set; }

    public int BaseCoins { get; set; }

    public int ShownCoins { get; set; }
}
