/*
 * Builds the shop's tabs, switches between them and carries out the purchases asked for in the
 * selected-item view. OnInit creates that view and a page for each tab, maps every page to its
 * button in _pages, picks the coin tab and hides the panel. A tap on an item slot opens the
 * selected-item view; its buy event comes back to OnBuyClicked, which tries the purchase and
 * either confirms it or opens the not-enough-money dialog. Coin packs take another way: their
 * slots call the purchases controller directly. The balance label follows the wallet only while
 * the panel is shown.
 */
using System.Globalization;
using System.Numerics;
using Tidefall.Game.Context;
using Tidefall.Game.Core.Assets;
using Tidefall.Game.PlayerUi;
using Tidefall.Game.Ui.Lists;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Logging;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Interaction;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Frontend.Shop.Panel;

/// <summary>
/// "IngameShopPanel": the coin packs on the first tab (only with a ready store), then six tabs of shop items. The
/// pages are built once, when the panel is made; closing only hides it.
/// </summary>
public sealed class UiGameShopPanel : UiFullScreenPanelView
{
    public const string SlideScreenTemplate = "SlideScreenView";
    public const string NotEnoughMoneyDialogName = "InShopNotEnoughMoneyDialog";
    public const string ShopItemNotFoundMessage = "Shop Item with not found: ";
    /// <summary>
    /// These six are the keys under which the catalogue's PlacedProducts lists the item ids of each
    /// tab.
    /// </summary>
    public const string PackItems = "pack_items";
    public const string ConstructionItems = "construction_items";
    public const string FurnitureItems = "furniture_items";
    public const string WeaponsAndToolsItems = "weapons_and_tools_items";
    public const string TechItems = "tech_items";
    public const string OtherItems = "other_items";

    private readonly GameContext _game = GameContext.Current;
    /// <summary>
    /// Filled by MapPage alone; a button without an entry has no page to show and no click handler
    /// from here.
    /// </summary>
    private readonly Dictionary<SceneObject, UiSlideScreenView> _pages = [];
    private readonly ShopBalanceListener _balance;

    /// <summary>
    /// Set in the constructor because a field initializer cannot refer to the instance method
    /// WriteBalance; _game is already set, as field initializers run before the constructor's body.
    /// </summary>
    public UiGameShopPanel() => _balance = new ShopBalanceListener(_game.Events, WriteBalance);

    public SceneObject? MoneyCategoryButton { get; set; }

    public SceneObject? PacksCategoryButton { get; set; }

    public SceneObject? ConstructionCategoryButton { get; set; }

    public SceneObject? FurnitureCategoryButton { get; set; }

    public SceneObject? WeaponsAndToolsCategoryButton { get; set; }

    public SceneObject? TechCategoryButton { get; set; }

    public SceneObject? OtherCategoryButton { get; set; }

    public SceneObject? CategoriesRoot { get; set; }

    public SceneObject? CloseWindowButton { get; set; }

    public SceneObject? InboxButton { get; set; }

    public UiLabel? MoneyBalanceLabel { get; set; }

    public Color SelectedCategoryColor { get; set; } = Color.White;

    public Color NotSelectedCategoryColor { get; set; } = Color.White;

    public UiShopSelectedItemView? SelectedItemView { get; private set; }

    /// <summary>Each tab button's page.</summary>
    public IReadOnlyDictionary<SceneObject, UiSlideScreenView> Pages => _pages;

    /// <summary>
    /// Looked up at each use, and null while there is no data manager.
    /// </summary>
    private ShopManager? Shop => _game.Game.DataManager?.ShopManager;

    protected override void OnInit(IReadOnlyDictionary<string, object?>? parameters)
    {
        CreateSelectedItemView();
        BuildMoneyTab();
        var catalog = _game.Catalogue.ShopCatalog;
        // A category the catalogue does not list still gets its tab, with an empty page.
        foreach (var (button, category) in ItemTabs())
            BuildItemTab(button, catalog?.PlacedProducts.GetValueOrDefault(category) ?? []);
        if (MoneyCategoryButton != null) SelectCategory(MoneyCategoryButton);
        if (CloseWindowButton != null) UiEventListener.Get(CloseWindowButton).Clicked += Hide;
        if (InboxButton != null) UiEventListener.Get(InboxButton).Clicked += OpenInbox;
        // Hidden last, once the pages are built and a tab is chosen, so a later opening only has
        // to show what is there.
        Hide();
    }

    private (SceneObject? Button, string Category)[] ItemTabs() =>
    [
        (PacksCategoryButton, PackItems), (ConstructionCategoryButton, ConstructionItems), (FurnitureCategoryButton, FurnitureItems),
        (WeaponsAndToolsCategoryButton, WeaponsAndToolsItems), (TechCategoryButton, TechItems), (OtherCategoryButton, OtherItems),
    ];

    private void CreateSelectedItemView()
    {
        var obj = AssetResourcesManager.InstantiateChild(SceneObject, UiShopSelectedItemView.TemplateName);
        if (obj == null) return;
        obj.Transform.LocalPosition = Vector3.Zero;
        obj.Transform.LocalRotation = Quaternion.Identity;
        obj.Transform.LocalScale = Vector3.One;
        SelectedItemView = obj.GetComponent<UiShopSelectedItemView>();
        // Without the view component the tabs still work: OnSlotClicked then ignores the taps.
        if (SelectedItemView == null) return;
        SelectedItemView.InitWidget(this, null);
        // The view only reports the item and count; the purchase is made here, where the shop is
        // at hand.
        SelectedItemView.OnBuyClickedAction += OnBuyClicked;
        SelectedItemView.Hide();
    }

    private void BuildMoneyTab()
    {
        if (MoneyCategoryButton == null) return;
        // The slots need the store's prices and the bonus figures worked out from them, so without
        // a ready store the tab's button is switched off and no page is made.
        if (Shop?.PurchasesController is not { } purchases || !purchases.IsStoreReady())
        {
            MoneyCategoryButton.SetActive(false);
            return;
        }
        if (CreatePage() is not { } page) return;
        var products = _game.Catalogue.ShopCatalog?.Products ?? [];
        for (var i = 0; i < products.Count; i++)
        {
            var obj = AssetResourcesManager.InstantiateChild(_game.Display.UiRoot?.SceneObject, ShopInappSlotView.TemplateName);
            if (obj?.GetComponent<ShopInappSlotView>() is not { } slot) continue;
            // Numbered by the place in the catalogue, from slot_0; a pack whose slot cannot be
            // made leaves a gap in the numbers.
            obj.Name = ShopInappSlotView.NamePrefix + i.ToString(CultureInfo.InvariantCulture);
            slot.Setup(products[i], purchases);
            page.AddItem(obj);
        }
        MapPage(MoneyCategoryButton, page);
    }

    /// <summary>
    /// Fills a tab in the order of its ids. An id that is null or unknown to the catalogue is
    /// logged and skipped, so one bad entry does not cost the tab its other items.
    /// </summary>
    private void BuildItemTab(SceneObject? button, IReadOnlyList<string?> ids)
    {
        if (button == null || CreatePage() is not { } page) return;
        var items = _game.Catalogue.ShopItems;
        foreach (var id in ids)
        {
            if (id == null || !items.TryGetValue(id, out var item))
            {
                Log.Error(ShopItemNotFoundMessage + id);
                continue;
            }
            var obj = AssetResourcesManager.InstantiateChild(SceneObject, ShopSlotView.TemplateName);
            if (obj?.GetComponent<ShopSlotView>() is not { } slot) continue;
            slot.Setup(item);
            slot.OnSlotBuyClicked += OnSlotClicked;
            page.AddItem(obj);
        }
        MapPage(button, page);
    }

    /// <summary>
    /// Gives an initialized, empty page, or null when the template or its component is missing; the
    /// callers then leave the tab unmapped.
    /// </summary>
    private UiSlideScreenView? CreatePage()
    {
        var page = AssetResourcesManager.InstantiateChild(CategoriesRoot ?? SceneObject, SlideScreenTemplate)?.GetComponent<UiSlideScreenView>();
        page?.Initialize();
        return page;
    }

    private void MapPage(SceneObject button, UiSlideScreenView page)
    {
        // Called after the last AddItem, so the selector is brought up to date with the full page.
        page.UpdatePageSelector();
        _pages[button] = page;
        UiEventListener.Get(button).Clicked += () => SelectCategory(button);
    }

    /// <summary>
    /// Shows the chosen button's page and hides every other mapped one, so at most one is active;
    /// the button colours are set in the same pass to keep them in step.
    /// </summary>
    public void SelectCategory(SceneObject chosen)
    {
        foreach (var (button, page) in _pages)
        {
            var selected = button == chosen;
            page.SceneObject.SetActive(selected);
            if (button.GetComponent<UiSprite>() is { } background) background.Color = selected ? SelectedCategoryColor : NotSelectedCategoryColor;
        }
    }

    /// <summary>
    /// Called by the not-enough-money dialog. The selected-item view is closed first, since it
    /// would otherwise stay open while the player is sent to the coin packs.
    /// </summary>
    public void GoToMoneyTab()
    {
        if (SelectedItemView is { IsShown: true } view) view.Close();
        if (MoneyCategoryButton != null) SelectCategory(MoneyCategoryButton);
    }

    protected override void OnShown()
    {
        _balance.Start();
        // Changes made while the panel was hidden were not heard, so the label is written from the
        // wallet at each showing.
        WriteBalance(_game.Wallet.GetMoney());
    }

    protected override void OnHide() => _balance.Stop();

    /// <summary>
    /// Covers a panel destroyed while shown, so the bus does not keep calling it; after a hide this
    /// second Stop does nothing.
    /// </summary>
    protected override void OnDestroyView() => _balance.Stop();

    private void WriteBalance(int balance)
    {
        if (MoneyBalanceLabel != null) MoneyBalanceLabel.Text = balance.ToString(CultureInfo.InvariantCulture);
    }

    private void OnSlotClicked(ShopSlotView slot)
    {
        // Taps are ignored while an item is open: opening another without Close would leave the
        // first one's package views in place.
        if (SelectedItemView is { IsShown: false } view && slot.Item != null) view.Open(slot.Item);
    }

    private void OnBuyClicked(ShopItemModel item, int count)
    {
        // Only a true result confirms the purchase; any other outcome leads to the dialog, which
        // gets this panel so that it can switch its tab.
        if (Shop?.PurchaseHelper.TryBuy(item, count) == true)
        {
            SelectedItemView?.ShowPurchaseDone();
            return;
        }
        _game.Display.OpenDialog(NotEnoughMoneyDialogName, new Dictionary<string, object?> { [UiInShopNotEnoughMoneyDialogView.PanelParameter] = this });
    }

    private void OpenInbox()
    {
        Hide();
        LevelPlayerView.Of(_game)?.Ui?.OpenInventoryInteractionPanel(null);
    }
}
