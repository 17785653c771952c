/*
 * Copies an item's icon and localised name into two optional widgets on each Show and remembers
 * nothing between calls.
 */
using Tidefall.Game.Core.Helpers;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Localization;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.PlayerUi.Crafting.Panel;

/// <summary>The selected item's icon and upper-case name.</summary>
public sealed class ItemBaseDescriptionView : UiBaseWidgetView
{
    public const int IconSize = 180;

    public UiSprite? ItemIcon { get; set; }

    public UiLabel? ItemNameLabel { get; set; }

    public void Show(ItemBase item)
    {
        if (ItemIcon != null)
        {
            SpriteDataHelper.SetSprite(ItemIcon, item.CommonItemProperties.Icon);
            SpriteDataHelper.FitSprite(ItemIcon, IconSize, IconSize);
        }
        // A null name is replaced before the lookup, and the upper-casing uses the invariant
        // culture so that it does not vary with the system's language.
        if (ItemNameLabel != null) ItemNameLabel.Text = Localization.Get(item.CommonItemProperties.LocalizedName ?? "").ToUpperInvariant();
    }
}
