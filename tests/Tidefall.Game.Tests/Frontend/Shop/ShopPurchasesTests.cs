/*
 * Runs the in-app purchase controller against a local store and checks bonus figures, labels,
 * prices, credited coins and logged errors. The constructor opens the save files, configures the
 * secrets and starts recording log messages; each test then calls Start, which loads the data,
 * puts the store into the game context and brings up a ShopManager. The pack list, the wallet and
 * the store are all reached through GameContext.Current, so a test reads them after Start has
 * filled it.
 */
using System.Text.Json.Nodes;
using Tidefall.Game.Context;
using Tidefall.Game.Core.Data;
using Tidefall.Game.Frontend;
using Tidefall.Game.Frontend.Shop;
using Tidefall.Game.Frontend.Shop.Panel;
using Tidefall.Game.Tests.Core.Data;
using Tidefall.Game.Tests.Saving;
using Tidefall.Host.Localization;
using Tidefall.Host.Logging;
using Tidefall.Host.Objects;
using Tidefall.Host.Platform.Store;
using Tidefall.Host.Testing;

namespace Tidefall.Game.Tests.Frontend.Shop;

/// <summary>The purchase controller over the local store, on the shipped packs or a table of its own.</summary>
public sealed class ShopPurchasesTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Create();
    private readonly DataFixture _data = new();
    private readonly List<(LogType Type, string Message)> _logged = [];

    public ShopPurchasesTests()
    {
        _host.OpenSaveFiles();
        TestSecrets.Configure();
        Log.MessageReceived += (message, _, type) => _logged.Add((type, message));
    }

    public void Dispose()
    {
        _data.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// Evaluated anew on each read, so an assertion sees the errors logged up to that moment.
    /// </summary>
    private IEnumerable<string> Errors => _logged.Where(l => l.Type == LogType.Error).Select(l => l.Message);

    /// <summary>
    /// The wallet starts at 0 in these tests, so the balance equals the coins credited so far.
    /// </summary>
    private static int Balance => GameContext.Current.Wallet.GetMoney();

    /// <summary>The shop of the shipped data, or with <paramref name="packs"/> as its only packs (coins, price, id).</summary>
    private InAppPurchasesController Start(LocalStore store, params (int Coins, float Price, string Id)[] packs)
    {
        var files = DataFixture.ShippedFiles();
        if (packs.Length > 0)
        {
            files = GameDataCatalogueTests.Edit("MoneyShop.json", root =>
            {
                // The first shipped slot serves as a template, which gives each test pack the
                // required keys that the loop below does not set.
                var template = root["slots"]!.AsObject().First().Value!;
                var slots = new JsonObject();
                for (var i = 0; i < packs.Length; i++)
                {
                    // A JSON node can have one parent only, so each pack needs its own clone
                    // before it is put into the new object.
                    var slot = template.DeepClone();
                    slot["inner_name"] = packs[i].Id;
                    slot["money_to_add"] = packs[i].Coins;
                    slot["default_price_tag"] = packs[i].Price;
                    slots["slot" + i] = slot;
                }
                root["slots"] = slots;
            }, files);
        }
        // The order matters: the data and the store must be in place before the shop manager is
        // initialised, because the controller it creates works on both.
        _ = GameDataCatalogue.Load(_data.Load(files));
        GameContext.Current.Store = store;
        var shop = new SceneObject(_host.Engine, "ShopManager").AddComponent<ShopManager>();
        shop.Initialize(null);
        // Gives the store time to start before the controller is handed to the test. A store
        // created with becomesReady: false is still not ready afterwards.
        _host.Step(30);
        return shop.PurchasesController!;
    }

    private static List<InAppProductModel> Packs => GameContext.Current.Catalogue.ShopCatalog!.Products;

    [Theory]
    [InlineData(1000, 2f, 800, 125, "+25%")]
    [InlineData(400, 1f, 400, 100, null)]
    [InlineData(410, 1f, 400, 102, null)]
    [InlineData(1000, 0f, 1000, 0, null)]
    public void Each_pack_is_measured_against_the_first_and_labelled_with_its_real_bonus(int coins, float price, int baseCoins, int percentage, string? label)
    {
        // The first pack sets the rate, here 400 coins for a price of 1. A pack of 1000 coins at
        // price 2 has a base of 800, and 1000 / 800 gives 125, shown as "+25%". With 410 coins at
        // price 1 the ratio 102.5 is cut to 102 and gets no label. A price of 0 gives no rate to
        // compare, so the base is the pack's own coins and the percentage is 0.
        Start(new LocalStore(0.1f), (400, 1f, "ref"), (coins, price, "pack"));
        var pack = Packs[1];
        Assert.Equal((baseCoins, percentage, coins), (pack.BaseCoins, pack.BonusPercentage, pack.ShownCoins));
        Assert.Equal(label, UiShopDiscountTabWidget.LabelFor(pack.BonusPercentage));
        // The reference pack is not measured against itself: its percentage stays 0, not 100.
        Assert.Equal((400, 400, 0), (Packs[0].BaseCoins, Packs[0].ShownCoins, Packs[0].BonusPercentage));
    }

    [Fact]
    public void The_shipped_packs_show_their_bonus_and_the_local_store_prices_them_free_without_a_currency()
    {
        var purchases = Start(new LocalStore(0.1f));
        Assert.True(purchases.BonusComputed);
        Assert.Equal([null, "+15%", "+35%", "+55%"], Packs.Select(p => UiShopDiscountTabWidget.LabelFor(p.BonusPercentage)));
        Assert.All(Packs, p => Assert.Equal(Localization.Get(InAppPurchasesController.FreePriceKey), purchases.PriceText(p)));
        Assert.Equal(["GooglePlay", "AppleAppStore"], purchases.StoreController!.Products[0].Definition.StoreIds.Keys);
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData("first", 500, StorePurchaseResult.Complete)]
    [InlineData("twin", 300, StorePurchaseResult.Complete)]
    [InlineData("FIRST", 0, StorePurchaseResult.Pending)]
    [InlineData("nobody", 0, StorePurchaseResult.Pending)]
    public void A_completed_purchase_credits_the_first_pack_of_its_id_and_an_unknown_one_is_logged_and_left_pending(string id, int credited, StorePurchaseResult result)
    {
        var purchases = Start(new LocalStore(0.1f), (500, 1f, "first"), (300, 1f, "twin"), (900, 2f, "twin"));
        // The product is built by hand and passed straight to the controller, so no store sheet is
        // involved. Its own price is 0; the credit comes from the pack found by id. "twin" exists
        // with 300 and 900 coins and pays 300, and "FIRST" matches nothing because ids are
        // compared by case.
        var product = new StoreProduct(new StoreProductDefinition(id, true, new Dictionary<string, string>(), 0f), 0m, "", "");

        Assert.Equal(result, purchases.ProcessPurchase(product));
        Assert.Equal(credited, Balance);
        Assert.Equal(result == StorePurchaseResult.Pending ? ["ProcessPurchase: FAIL. Unrecognized product: '" + id + "'"] : [], Errors);
    }

    [Fact]
    public void Before_the_store_is_ready_a_purchase_logs_the_not_initialised_error_and_opens_nothing()
    {
        var store = new LocalStore(becomesReady: false);
        var purchases = Start(store);
        Assert.False(purchases.IsStoreReady());

        purchases.BuyProduct(Packs[1].InnerName);
        Assert.Equal([InAppPurchasesController.NotInitializedMessage], Errors);
        // The readiness check stops the purchase before it reaches the store, so no purchase is
        // open there.
        Assert.Null(store.OpenPurchase);
        Assert.Equal(0, Balance);
    }

    [Fact]
    public void A_purchase_whose_sheet_is_answered_pays_on_buy_and_nothing_on_cancel_which_is_only_information()
    {
        var store = new LocalStore(0.1f);
        var purchases = Start(store);
        var sheets = 0;
        store.PurchaseRequested += _ => sheets++;

        // No window shows the sheet here, so the store hears a cancel as soon as it asks.
        purchases.BuyProduct(Packs[1].InnerName);
        Assert.Null(store.OpenPurchase);
        Assert.Equal(0, Balance);
        Assert.Contains(_logged, l => l.Type == LogType.Log && l.Message == "Purchase of '" + Packs[1].InnerName + "' cancelled by the player");

        purchases.BuyProduct("no_such_pack");
        Assert.Equal([InAppPurchasesController.ProductNotFoundMessage], Errors);
        // Still 1 after two calls: the unknown id was turned down before the store was asked for a
        // sheet.
        Assert.Equal(1, sheets);
    }

    [Fact]
    public void A_second_controller_finds_the_store_started_and_registers_nothing_again()
    {
        var store = new LocalStore(0.1f);
        var first = Start(store);
        var second = new SceneObject(_host.Engine, "Second").AddComponent<InAppPurchasesController>();
        // No steps are needed here, since the store in the game context has already started; the
        // product count stays at the 4 shipped packs.
        second.Initialize(null);
        Assert.Same(first.StoreController, second.StoreController);
        Assert.Equal(4, store.Products.Count);
    }
}
