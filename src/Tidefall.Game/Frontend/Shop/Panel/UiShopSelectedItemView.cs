/*
 * Shows one shop item with its package contents and lets the player pick a count and ask to buy.
 * Open sets the item, shows the view, builds a content view per package entry and refreshes the
 * texts; Close hides it and destroys those views, and has to come before the next Open. Item and
 * Count are the state that Refresh draws from and that the buy button reports through
 * OnBuyClickedAction; the shop panel makes the purchase and calls ShowPurchaseDone. Balance
 * changes arrive through the listener while the view is shown.
 */
using System.Globalization;
using Tidefall.Game.Context;
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Core.Helpers;
using Tidefall.Game.Core.Ui;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Localization;
using Tidefall.Host.Logging;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Interaction;
using Tidefall.Host.Ui.Layout;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Frontend.Shop.Panel;

/// <summary>
/// "SelectedShopItemPanel": one shop item with its package, bought one, five or ten at a time. The balance shows
/// each change as a short "+N" or "−N" beside it.
/// </summary>
public sealed class UiShopSelectedItemView : UiBaseWidgetView
{
    public const string TemplateName = "SelectedShopItemPanel";
    public const string PurchaseDoneKey = "ui-purchase_done";
    public const string ContentViewsLeftMessage = "_packContentViews.Count > 0";
    public const float LabelSeconds = 2f;
    public const int IconHeight = 230;
    public const int IconMaxWidth = 300;

    private readonly GameContext _game = GameContext.Current;
    /// <summary>
    /// Keyed by the item template, so Refresh can find each view's amount in the package; belongs
    /// to the item now open and is emptied by Close.
    /// </summary>
    private readonly Dictionary<ItemBase, ShopPackContentItemView> _packContentViews = [];
    private readonly ShopBalanceListener _balance;

    public UiShopSelectedItemView() => _balance = new ShopBalanceListener(_game.Events, OnBalance);

    public SceneObject? CloseButtonGo { get; set; }

    public SceneObject? BuyActionColliderGo { get; set; }

    public UiShopItemAmountSelectView? ItemAmountSelectView { get; set; }

    public UiLabel? MoneyBalanceLabel { get; set; }

    public UiFadeOutLabel? MoneyDiffLabel { get; set; }

    public UiFadeOutLabel? MessageLabel { get; set; }

    public UiGrid? ItemsGrid { get; set; }

    public UiLabel? ItemNameLabel { get; set; }

    public UiSprite? ItemIconSprite { get; set; }

    public UiLabel? PriceLabel { get; set; }

    public UiLabel? ItemAmountLabel { get; set; }

    public event Action<ShopItemModel, int>? OnBuyClickedAction;

    public ShopItemModel? Item { get; private set; }

    public int Count { get; private set; } = 1;

    /// <summary>
    /// The balance last written, kept while the view is hidden; the next difference is counted from
    /// it.
    /// </summary>
    public int LastBalance { get; private set; }

    public IReadOnlyDictionary<ItemBase, ShopPackContentItemView> PackContentViews => _packContentViews;

    protected override void OnInit(IReadOnlyDictionary<string, object?>? parameters)
    {
        if (CloseButtonGo != null) UiEventListener.Get(CloseButtonGo).Clicked += Close;
        // Item and Count are read at the tap, so the event carries the current choice; before the
        // first Open there is no item and the tap does nothing.
        if (BuyActionColliderGo != null) UiEventListener.Get(BuyActionColliderGo).Clicked += () => { if (Item != null) OnBuyClickedAction?.Invoke(Item, Count); };
        ItemAmountSelectView?.Initialize();
        // Starts from the real balance, so the first difference is not the player's whole wallet.
        LastBalance = _game.Wallet.GetMoney();
        WriteBalance(LastBalance);
        MoneyDiffLabel?.HideNow();
        MessageLabel?.HideNow();
        foreach (var setter in GetComponentsInChildren<UiColorSchemeSetter>(includeInactive: true)) setter.ApplyColor();
    }

    public void Open(ShopItemModel item)
    {
        Item = item;
        // The count and the highlight are reset together, as a count left from the last item would
        // not match the highlighted button.
        Count = 1;
        ItemAmountSelectView?.Highlight(ItemAmountSelectView.AmountButtonX1);
        // Shown first: the grid lays out only the views that are active.
        Show(null);
        BuildContents(item);
        Refresh();
    }

    public void Close()
    {
        Hide();
        // The content views belong to this item alone; left in place, they would mix with the next
        // item's and Refresh would look up templates its package may not hold.
        foreach (var view in _packContentViews.Values) view.SceneObject.Destroy();
        _packContentViews.Clear();
        MoneyDiffLabel?.HideNow();
        MessageLabel?.HideNow();
    }

    public void SetCount(int count)
    {
        Count = count;
        Refresh();
    }

    public void ShowPurchaseDone()
    {
        // The message is dropped when the view is no longer on screen.
        if (Root.ActiveInHierarchy) MessageLabel?.Show(Localization.Get(PurchaseDoneKey), LabelSeconds);
    }

    /// <summary>
    /// Rewrites everything that depends on the item or the count. With a unit price of 30, a
    /// package amount of 2 and a count of 5, the price reads 150 and the content "x10".
    /// </summary>
    public void Refresh()
    {
        if (Item == null) return;
        if (ItemNameLabel != null) ItemNameLabel.Text = Localization.Get(Item.LocalizedName ?? "").ToUpperInvariant();
        if (ItemIconSprite != null)
        {
            SpriteDataHelper.SetSprite(ItemIconSprite, Item.Icon);
            SpriteDataHelper.FitSprite(ItemIconSprite, IconHeight, IconMaxWidth);
        }
        if (PriceLabel != null) PriceLabel.Text = (Count * Item.Price.GetValue()).ToString(CultureInfo.InvariantCulture);
        if (ItemAmountLabel != null) ItemAmountLabel.Text = "x" + Count.ToString(CultureInfo.InvariantCulture);
        foreach (var (template, view) in _packContentViews) view.SetAmount(Item.PackageContents[template] * Count);
    }

    protected override void OnShown()
    {
        _balance.Start();
        // Goes through OnBalance rather than WriteBalance, so a change made while the view was
        // hidden also counts in the difference.
        OnBalance(_game.Wallet.GetMoney());
    }

    protected override void OnHide() => _balance.Stop();

    protected override void OnDestroyView()
    {
        _balance.Stop();
        MoneyDiffLabel?.HideNow();
        MessageLabel?.HideNow();
    }

    /// <summary>
    /// From 500 to 350 the difference is -150, and the number brings its own minus sign; only a
    /// gain needs the "+" added. An unchanged balance shows no difference.
    /// </summary>
    private void OnBalance(int balance)
    {
        WriteBalance(balance);
        var difference = balance - LastBalance;
        LastBalance = balance;
        if (difference == 0 || MoneyDiffLabel == null) return;
        var text = difference.ToString(CultureInfo.InvariantCulture);
        MoneyDiffLabel.Show(difference > 0 ? "+" + text : text, LabelSeconds);
    }

    private void WriteBalance(int balance)
    {
        if (MoneyBalanceLabel != null) MoneyBalanceLabel.Text = balance.ToString(CultureInfo.InvariantCulture);
    }

    private void BuildContents(ShopItemModel item)
    {
        // Views left here mean that Open ran without a Close before it; this is logged, and the
        // build goes on.
        if (_packContentViews.Count > 0) Log.Error(ContentViewsLeftMessage);
        if (ItemsGrid == null) return;
        foreach (var (template, amount) in item.PackageContents)
        {
            var obj = AssetResourcesManager.InstantiateChild(ItemsGrid.SceneObject, ShopPackContentItemView.TemplateName);
            // An entry whose view cannot be made is left out of the dictionary, so Refresh never
            // meets it.
            if (obj?.GetComponent<ShopPackContentItemView>() is not { } view) continue;
            view.SetItem(template);
            view.SetAmount(amount);
            _packContentViews[template] = view;
        }
        // Laid out once, after all the views are in the grid.
        ItemsGrid.Reposition();
    }
}
