using System.Globalization;
using Tidefall.Game.Context;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Localization;
using Tidefall.Host.Objects;
using Tidefall.Host.Platform.Store;
using Tidefall.Host.Ui.Interaction;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Frontend.Shop.Panel;

/// <summary>
/// "StorePurchaseDialog": the local store's sheet for a started purchase: the pack, its coins and the note that
/// nothing is charged. Buy completes the purchase; Cancel, or closing the sheet any other way, cancels it.
/// </summary>
public sealed class StorePurchaseDialog : UiBaseDialogView
{
    public const string DialogName = "StorePurchaseDialog";
    public const string StoreParameter = "store";
    public const string ProductParameter = "product";

    private LocalStore? _store;

    public UiLabel? PackNameLabel { get; set; }

    public UiLabel? CoinsLabel { get; set; }

    public UiLabel? PriceLabel { get; set; }

    public SceneObject? BuyButton { get; set; }

    public SceneObject? CancelButton { get; set; }

    /// <summary>The product the sheet asks about.</summary>
    public StoreProduct? Product { get; private set; }

    public static void Open(LocalStore store, StoreProduct product)
    {
        var parameters = new Dictionary<string, object?> { [StoreParameter] = store, [ProductParameter] = product };
        // A sheet that cannot be shown cannot be confirmed: the purchase does not go ahead.
        if (GameContext.Current.DisplayIfAny?.OpenDialog(DialogName, parameters) == null) store.CancelPurchase();
    }

    protected override void OnInit(IReadOnlyDictionary<string, object?>? parameters)
    {
        _store = parameters?.GetValueOrDefault(StoreParameter) as LocalStore;
        Product = parameters?.GetValueOrDefault(ProductParameter) as StoreProduct;
        if (BuyButton != null) UiEventListener.Get(BuyButton).Clicked += Buy;
        if (CancelButton != null) UiEventListener.Get(CancelButton).Clicked += Close;
        var pack = GameContext.Current.Catalogue.ShopCatalog?.Products.FirstOrDefault(p => p.InnerName == Product?.Definition.Id);
        if (PackNameLabel != null) PackNameLabel.Text = pack == null ? Product?.Definition.Id ?? "" : Localization.Get(pack.LocalizedName);
        if (CoinsLabel != null) CoinsLabel.Text = pack == null ? "" : pack.Coins.GetValue().ToString(CultureInfo.InvariantCulture);
        if (PriceLabel != null) PriceLabel.Text = Product?.LocalizedPriceString ?? "";
    }

    public void Buy()
    {
        var store = _store;
        _store = null;
        store?.CompletePurchase();
        Close();
    }

    protected override void OnDestroyView()
    {
        // Any way out but Buy is the player's cancel, so the store never keeps a purchase nobody answers.
        _store?.CancelPurchase();
        _store = null;
    }
}
