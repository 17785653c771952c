namespace Tidefall.Game.Frontend.Shop;

/// <summary>The store's coin packs and the shop categories with their item ids, from "MoneyShop.json".</summary>
public sealed class ShopCatalog
{
    /// <summary>In file order; the first pack is the reference for the bonus.</summary>
    public List<InAppProductModel> Products { get; } = [];

    public Dictionary<string, List<string?>> PlacedProducts { get; } = new(StringComparer.Ordinal);
}
