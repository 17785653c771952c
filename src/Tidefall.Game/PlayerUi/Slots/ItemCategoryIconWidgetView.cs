/*
 * Shows the category icon of the item in a holder, or hides the whole widget when there is no
 * item, no icon key or no sprite to draw on.
 */
using Tidefall.Game.Core.Helpers;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.PlayerUi.Slots;

/// <summary>The small category mark in a slot's corner.</summary>
public sealed class ItemCategoryIconWidgetView : UiBaseWidgetView
{
    private const int IconSize = 34;

    public UiSprite? CategoryIcon { get; set; }

    public void Show(ItemHolder holder)
    {
        // The null check comes first, so an empty holder is never asked for its item.
        var key = holder.IsNull ? null : holder.GetItem().CommonItemProperties?.CategoryIcon;
        if (string.IsNullOrEmpty(key) || CategoryIcon == null)
        {
            Root.SetActive(false);
            return;
        }
        SpriteDataHelper.SetSprite(CategoryIcon, key);
        SpriteDataHelper.FitSprite(CategoryIcon, IconSize, IconSize);
        Root.SetActive(true);
    }
}
