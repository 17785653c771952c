/*
 * Fills a slot's widgets from an item holder. Show handles the whole slot: it hides the root for a
 * null holder, otherwise updates the details, sets the icon and reveals the root. RefreshDetails
 * updates only the wear bar, category mark and amount, leaving the icon and the root's visibility
 * alone.
 */
using System.Globalization;
using Tidefall.Game.Core.Helpers;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.PlayerUi.Slots;

/// <summary>An item's icon, amount, wear bar and category mark; hidden for the empty holder.</summary>
public sealed class UiItemHolderView : UiBaseWidgetView
{
    public UiSprite? ItemIcon { get; set; }

    public UiLabel? ItemAmountLabel { get; set; }

    public ItemConditionLineWidgetView? ItemConditionWidgetView { get; set; }

    public ItemCategoryIconWidgetView? ItemCategoryWidgetView { get; set; }

    /// <summary>The icon's height; 0 takes the icon's height from the layout.</summary>
    public int StartImageHeight { get; set; }

    protected override void OnInitialized()
    {
        // Zero means unset, so the icon's height is captured here, before Show fits a sprite to it
        // and could change it.
        if (StartImageHeight == 0 && ItemIcon != null) StartImageHeight = ItemIcon.Height;
        foreach (var widget in new UiBaseWidgetView?[] { ItemConditionWidgetView, ItemCategoryWidgetView })
        {
            if (widget == null) continue;
            widget.InitWidget(this, null);
            // Both marks start hidden; from here on their own Show is what RefreshDetails calls.
            widget.Root.SetActive(false);
        }
    }

    public void Show(ItemHolder holder)
    {
        if (holder.IsNull)
        {
            Root.SetActive(false);
            return;
        }
        RefreshDetails(holder);
        if (ItemIcon != null)
        {
            ItemIcon.SceneObject.SetActive(true);
            SpriteDataHelper.SetSprite(ItemIcon, holder.GetItem().CommonItemProperties?.Icon);
            SpriteDataHelper.FitSprite(ItemIcon, StartImageHeight, StartImageHeight);
        }
        Root.SetActive(true);
    }

    public void RefreshDetails(ItemHolder holder)
    {
        if (holder.IsNull) return;
        ItemConditionWidgetView?.Show(holder);
        ItemCategoryWidgetView?.Show(holder);
        // The label is blanked for an unstackable item, so a reused slot doesn't keep the previous
        // item's count.
        if (ItemAmountLabel != null) ItemAmountLabel.Text = ItemStacking.IsStackable(holder.GetItem()) ? holder.GetAmount().ToString(CultureInfo.InvariantCulture) : "";
    }
}
