/*
 * Boots a game on edited shop data and drives the panel by calling click handlers directly,
 * stepping the host after each click. One test takes a tenfold pack purchase from one coin short
 * to exactly enough, then checks the fading message and the reopened panel; the other opens the
 * shop while the store is not ready. In both, the listed id without an item must leave one logged
 * error and the remaining shop usable.
 */
using System.Text.Json.Nodes;
using Tidefall.Game.Context;
using Tidefall.Game.Frontend.Shop.Panel;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Level;
using Tidefall.Game.Player.View;
using Tidefall.Game.World;
using Tidefall.Host.Localization;
using Tidefall.Host.Objects;
using Tidefall.Host.Platform.Store;
using Tidefall.Host.Timing;
using Tidefall.Host.Ui.Interaction;

namespace Tidefall.Game.Tests.Scenarios;

/// <summary>The shop panel of a running game, with a starter pack at 15 coins and a listed id that is no shop item.</summary>
public sealed class ShopPanelScenarioTests : IDisposable
{
    private const string Ghost = "ghost_item";

    /// <summary>
    /// Changes the data before the game is started on it: at 15 coins ten packs cost 150, and the
    /// unknown id goes in at index 1 of the listed packs.
    /// </summary>
    private readonly GameBoot _boot = new(editData: files =>
    {
        files["ShopItems.json"] = Edited(files["ShopItems.json"], root => root["shop_items"]!["starter_pack"]!["shop_price"] = 15);
        files["MoneyShop.json"] = Edited(files["MoneyShop.json"], root => root["placed_products"]!["pack_items"]!.AsArray().Insert(1, Ghost));
    });

    /// <summary>
    /// The field initialiser has already made _boot when this runs, but the game is started only
    /// inside each test, on the frozen clock.
    /// </summary>
    public ShopPanelScenarioTests() => GameClock.Freeze(FirstPlayableRunScenarioTests.Start);

    public void Dispose()
    {
        _boot.Dispose();
        GameClock.Reset();
    }

    private static string Edited(string json, Action<JsonObject> edit)
    {
        var root = JsonNode.Parse(json)!.AsObject();
        edit(root);
        return root.ToJsonString();
    }

    private Tidefall.Host.Engine Engine => _boot.Host.Engine;

    private static int Balance => GameContext.Current.Wallet.GetMoney();

    private static void SetBalance(int coins) => GameContext.Current.Wallet.SetMoney(coins, coins);

    /// <summary>
    /// Hands the click to the object's listener without event data, so no screen position or hit
    /// test is involved; the step lets the panel react before the next assertion.
    /// </summary>
    private void Click(SceneObject obj)
    {
        ((IUiPointerHandler)UiEventListener.Get(obj)).OnClick(null!);
        _boot.Host.Step();
    }

    private UiGameShopPanel OpenShop()
    {
        var ui = ((PlayerViewController)LevelManager.Instance!.PlayerView!).Ui!;
        ui.OpenShopPanel();
        _boot.Host.Step();
        return Assert.IsType<UiGameShopPanel>(ui.ShopPanel);
    }

    private ShopSlotView Starter() => Engine.Objects.FindAll<ShopSlotView>().Single(s => s.Item?.Id == "starter_pack");

    [Fact]
    public void Ten_packages_cost_ten_times_the_price_and_hold_ten_times_the_contents_and_short_coins_open_the_in_shop_dialog()
    {
        _boot.StartNewGame();
        // One coin short of 10 x 15 = 150, so the purchase has to be refused.
        SetBalance(149);
        var shop = OpenShop();
        Assert.Equal(["Shop Item with not found: " + Ghost], _boot.Errors);
        Assert.Equal(5, shop.Pages[shop.PacksCategoryButton!].Pages.Sum(p => p.Items.Count));
        Assert.Equal(7, shop.Pages.Count);

        Click(shop.PacksCategoryButton!);
        Click(Starter().SceneObject);
        var view = shop.SelectedItemView!;
        Click(view.ItemAmountSelectView!.AmountButtonX10!);
        Assert.Equal(("150", "x10"), (view.PriceLabel!.Text, view.ItemAmountLabel!.Text));
        // One pack holds 1, 1, 5 and 5 of its goods, and the labels show each amount times ten.
        Assert.Equal(["x10", "x10", "x50", "x50"], view.PackContentViews.Values.Select(v => v.Amountlabel!.Text));

        Click(view.BuyActionColliderGo!);
        var dialog = Assert.Single(Engine.Objects.FindAll<UiInShopNotEnoughMoneyDialogView>(), d => d.IsAlive);
        Assert.Equal(149, Balance);
        Click(dialog.GotoMoneyTabButton!);
        Assert.False(view.IsShown);
        Assert.True(shop.Pages[shop.MoneyCategoryButton!].SceneObject.ActiveSelf);
        Assert.False(shop.Pages[shop.PacksCategoryButton!].SceneObject.ActiveSelf);
        Assert.DoesNotContain(Engine.Objects.FindAll<UiInShopNotEnoughMoneyDialogView>(), d => d.IsAlive);

        // Exactly the price, so the purchase goes through and leaves 150 - 150 = 0.
        SetBalance(150);
        Click(shop.PacksCategoryButton!);
        Click(Starter().SceneObject);
        Assert.Equal("150", view.MoneyBalanceLabel!.Text);
        Click(view.ItemAmountSelectView.AmountButtonX10!);
        Click(view.BuyActionColliderGo!);
        Assert.Equal(0, Balance);
        Assert.Equal(("-150", Localization.Get(UiShopSelectedItemView.PurchaseDoneKey)), (view.MoneyDiffLabel!.TextLabel!.Text, view.MessageLabel!.TextLabel!.Text));
        // Amounts are summed over the holders, so the result does not depend on how the goods are
        // split into stacks: 10 x 1 axes and 10 x 5 cans.
        var inbox = GlobalWorldController.Instance!.PlayerEntity!.Inbox.Inventory;
        Assert.Equal(10, inbox.GetItemHolders().Where(h => h.GetItem().GetName() == "metal_axe").Sum(h => h.GetAmount()));
        Assert.Equal(50, inbox.GetItemHolders().Where(h => h.GetItem().GetName() == "canned_beans").Sum(h => h.GetAmount()));

        // A second text within the fade starts it again from full alpha.
        var message = view.MessageLabel;
        _boot.Host.Step(30);
        // The label must be partly faded here, or the return to 1 after the second Show would
        // prove nothing.
        Assert.InRange(message.TextLabel!.Alpha, 0.6f, 0.9f);
        message.Show("again", UiShopSelectedItemView.LabelSeconds);
        Assert.Equal(1f, message.TextLabel.Alpha);
        _boot.Host.Step(150);
        Assert.Equal(0f, message.TextLabel.Alpha);
        Assert.False(message.IsFading);

        // Closing only hides the panel: the pages are the ones built when it was made.
        var pages = shop.Pages.Values.ToList();
        // The list above keeps the page objects from before closing, so the comparison fails if
        // reopening builds new ones. The single error at the end shows the unknown id was not
        // reported again.
        Click(shop.CloseWindowButton!);
        Assert.Same(shop, OpenShop());
        Assert.Equal(pages, shop.Pages.Values);
        Assert.Single(_boot.Errors);
    }

    [Fact]
    public void Without_a_ready_store_the_coin_tab_is_missing_and_no_page_shows_until_a_tab_is_tapped()
    {
        // The store is swapped before the game starts, so the panel is built without a ready one:
        // the coin tab drops out and 7 - 1 = 6 pages remain.
        GameContext.Current.Store = new LocalStore(becomesReady: false);
        _boot.StartNewGame();
        var shop = OpenShop();

        Assert.False(shop.MoneyCategoryButton!.ActiveSelf);
        Assert.Equal(6, shop.Pages.Count);
        Assert.All(shop.Pages.Values, p => Assert.False(p.SceneObject.ActiveSelf));
        Click(shop.TechCategoryButton!);
        Assert.Equal([shop.TechCategoryButton], shop.Pages.Where(p => p.Value.SceneObject.ActiveSelf).Select(p => p.Key));
        Assert.Equal(["Shop Item with not found: " + Ghost], _boot.Errors);
    }
}
