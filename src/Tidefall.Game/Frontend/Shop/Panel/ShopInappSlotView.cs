/*
 * Fills one coin-pack slot from its product and sends a tap on its buy area to the purchases
 * controller. Setup does all the work and skips any widget that is not assigned. It expects the
 * coin figures and the bonus to be on the product already: the controller works them out when the
 * store reports ready, and the panel builds these slots only with a ready store.
 */
using System.Globalization;
using Tidefall.Game.Core.Helpers;
using Tidefall.Host.Localization;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Interaction;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Frontend.Shop.Panel;

/// <summary>"ShopInappSlot": a coin pack with its coins, the coins it would give at the first pack's rate, its bonus and tag.</summary>
public sealed class ShopInappSlotView : Component
{
    public const string TemplateName = "ShopInappSlot";
    public const string NamePrefix = "slot_";

    public UiSprite? Icon { get; set; }

    public UiLabel? NameLabel { get; set; }

    public UiLabel? AmountLabel { get; set; }

    public SceneObject? RegularAmountObject { get; set; }

    public UiLabel? RegularAmountLabel { get; set; }

    public UiShopDiscountTabWidget? DiscountWidget { get; set; }

    public SceneObject? TagObject { get; set; }

    public UiLabel? TagLabel { get; set; }

    public UiLabel? BuyButtonLabel { get; set; }

    public SceneObject? BuyColliderGo { get; set; }

    public InAppProductModel? Product { get; private set; }

    public void Setup(InAppProductModel product, InAppPurchasesController purchases)
    {
        Product = product;
        if (Icon != null)
        {
            // Read before the new sprite is assigned, so the icon is fitted into the square the
            // widget's height gave until then.
            var height = (int)Icon.Height;
            SpriteDataHelper.SetSprite(Icon, product.Icon);
            SpriteDataHelper.FitSprite(Icon, height, height);
        }
        if (NameLabel != null) NameLabel.Text = Localization.Get(product.LocalizedName).ToUpperInvariant();
        if (AmountLabel != null) AmountLabel.Text = Whole(product.ShownCoins);
        // 625 coins at five times the price of a first pack of 100 have a BaseCoins of 500, so
        // both amounts show; the first pack's two figures are equal, so its second one is hidden.
        var regular = product.BaseCoins != product.ShownCoins;
        RegularAmountObject?.SetActive(regular);
        if (RegularAmountLabel != null)
        {
            RegularAmountLabel.Enabled = regular;
            if (regular) RegularAmountLabel.Text = Whole(product.BaseCoins);
        }
        // The percentage counts the first pack's rate as 100, so 125 is shown as "+25%" and 100
        // hides the tab.
        DiscountWidget?.SetPercentage(product.BonusPercentage);
        TagObject?.SetActive(product.Tag.Length > 0);
        if (TagLabel != null && product.Tag.Length > 0) TagLabel.Text = Localization.Get(product.Tag);
        if (BuyButtonLabel != null) BuyButtonLabel.Text = purchases.PriceText(product);
        if (BuyColliderGo != null) UiEventListener.Get(BuyColliderGo).Clicked += () => purchases.BuyProduct(product.InnerName);
    }

    private static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);
}
