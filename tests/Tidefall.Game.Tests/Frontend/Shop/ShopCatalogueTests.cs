/*
 * Checks how the shop models read their JSON: the defaults of a shop item, its package contents
 * and the required keys of a coin pack. xUnit builds a new instance for each test case, so the
 * constructor loads the shipped data before each test body, and package item names are looked up
 * in that data. The data fixture also collects logged errors, which is how a skipped package entry
 * is asserted.
 */
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Frontend.Shop;
using Tidefall.Host.Testing;

namespace Tidefall.Game.Tests.Frontend.Shop;

public sealed class ShopCatalogueTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Create();
    private readonly DataFixture _data = new();

    public ShopCatalogueTests() => _ = GameDataCatalogue.Load(_data.Load(DataFixture.ShippedFiles()));

    public void Dispose()
    {
        _data.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void A_shop_item_defaults_to_common_and_skips_a_package_item_that_is_no_item_with_a_log_line()
    {
        var item = new ShopItemModel("crate", JsonNode.Parse("""{ "shop_price": 15, "items_in_package": { "wood": 3, "unobtainium": 2 } }"""));

        Assert.Equal(("common", "common", "", 15), (item.LocalizedType, item.LocalizedDescription, item.LocalizedName, item.Price.GetValue()));
        Assert.Equal(["wood:3"], item.PackageContents.Select(p => $"{p.Key.GetName()}:{p.Value}"));
        Assert.Equal(["No Item with key: unobtainium"], _data.Errors);
    }

    [Theory]
    [InlineData("inner_name")]
    [InlineData("localized_name")]
    [InlineData("product_type")]
    [InlineData("google_play_id")]
    [InlineData("app_store_id")]
    [InlineData("amazone_id")]
    [InlineData("icon")]
    [InlineData("tag")]
    [InlineData("default_price_tag")]
    [InlineData("money_to_add")]
    public void Every_key_of_a_coin_pack_is_required(string key)
    {
        // The complete pack has to parse first, so that the failure below can come from nothing
        // but the missing key.
        var pack = new InAppProductModel(JsonNode.Parse(Pack(null)));
        // The JSON holds 500.7 and the pack reads 500: the fraction is cut off, not rounded up to
        // 501.
        Assert.Equal((500, true), (pack.Coins.GetValue(), pack.IsConsumable));

        var error = Assert.ThrowsAny<Exception>(() => new InAppProductModel(JsonNode.Parse(Pack(key))));
        Assert.Contains(key, error.Message, StringComparison.Ordinal);
    }

    private static string Pack(string? without)
    {
        string[] fields =
        [
            "\"inner_name\": \"a\"", "\"localized_name\": \"b\"", "\"product_type\": \"consumable\"", "\"google_play_id\": \"c\"",
            "\"app_store_id\": \"d\"", "\"amazone_id\": \"e\"", "\"icon\": \"f\"", "\"tag\": \"\"", "\"default_price_tag\": 0.99", "\"money_to_add\": 500.7",
        ];
        // The key is compared together with its quotes at the start of each field, so leaving out
        // "tag" keeps "default_price_tag", which merely ends in it.
        return "{" + string.Join(", ", fields.Where(f => without == null || !f.StartsWith("\"" + without + "\"", StringComparison.Ordinal))) + "}";
    }
}
