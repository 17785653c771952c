using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Frontend.Shop;

namespace Tidefall.Game.Frontend;

/// <summary>What the front end adds to the catalogue: the money shop's products and the shop's items.</summary>
public static class FrontendRegistration
{
    private static readonly CatalogueRecordKey<ShopCatalog> ShopCatalogRecord = new("ShopCatalog");
    private static readonly CatalogueTableKey<ShopItemModel> ShopItemsTable = new("ShopItems");

    /// <summary>Adds the subsystem's entries to the registries.</summary>
    public static void Register(GameRegistrar registrar)
    {
        var catalogue = registrar.Catalogue;
        catalogue.Declare(ShopCatalogRecord);
        catalogue.File(ReferencesNames.MoneyShop, static (parser, root) =>
        {
            var shop = new ShopCatalog();
            parser.Catalogue.SetRecord(ShopCatalogRecord, shop);
            parser.Each(CatalogueFileParser.Required(root, "slots"), "slots", InAppProductModel.Shape, (_, node) => shop.Products.Add(new InAppProductModel(node)));
            var placed = CatalogueFileParser.Required(root, "placed_products");
            parser.Each(placed, "placed_products", (key, _) => shop.PlacedProducts[key] = placed.GetStringList(key));
        }, InAppProductModel.Shape);
        catalogue.Table(ShopItemsTable, ReferencesNames.ShopItems, "shop_items", true, ShopItemModel.Shape, static (name, node) => new ShopItemModel(name, node));
    }

    extension(GameDataCatalogue catalogue)
    {
        /// <summary>The money shop's products of "MoneyShop.json".</summary>
        public ShopCatalog? ShopCatalog => catalogue.Record(ShopCatalogRecord);

        /// <summary>The shop's items of "ShopItems.json" by name.</summary>
        public CatalogueTable<ShopItemModel> ShopItems => catalogue.Table(ShopItemsTable);
    }
}
