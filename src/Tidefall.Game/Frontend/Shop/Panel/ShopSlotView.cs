/*
 * Fills one slot of an item tab from its shop item and turns a tap on the slot's own object into
 * OnSlotBuyClicked. It buys nothing itself: the panel that built the slot handles the event and
 * opens the selected-item view.
 */
using System.Globalization;
using Tidefall.Game.Core.Helpers;
using Tidefall.Host.Localization;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Interaction;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Frontend.Shop.Panel;

/// <summary>"ShopSlot": a shop item on a tab page; a tap asks the panel to show it.</summary>
public sealed class ShopSlotView : Component
{
    public const string TemplateName = "ShopSlot";
    public const int IconHeight = 200;
    public const int IconMaxWidth = 300;

    public UiSprite? IconSprite { get; set; }

    public UiLabel? NameLabel { get; set; }

    public UiLabel? PriceLabel { get; set; }

    public ShopItemModel? Item { get; private set; }

    public event Action<ShopSlotView>? OnSlotBuyClicked;

    public void Setup(ShopItemModel item)
    {
        Item = item;
        if (IconSprite != null)
        {
            SpriteDataHelper.SetSprite(IconSprite, item.Icon);
            SpriteDataHelper.FitSprite(IconSprite, IconHeight, IconMaxWidth);
        }
        if (NameLabel != null) NameLabel.Text = Localization.Get(item.LocalizedName ?? "").ToUpperInvariant();
        // The price for a count of one; the selected-item view multiplies it by the chosen count.
        if (PriceLabel != null) PriceLabel.Text = item.Price.GetValue().ToString(CultureInfo.InvariantCulture);
        // The event is read at the tap, so the panel can subscribe after Setup.
        UiEventListener.Get(SceneObject).Clicked += () => OnSlotBuyClicked?.Invoke(this);
    }
}
