/*
 * Shows one kind of item in a shop package as an icon and an amount such as "x5"; the
 * selected-item view creates it, sets the item once and rewrites the amount whenever the chosen
 * count changes.
 */
using System.Globalization;
using Tidefall.Game.Core.Helpers;
using Tidefall.Game.Items.Templates;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Frontend.Shop.Panel;

/// <summary>"ShopPackContentItemView": one item of a shop package with its amount.</summary>
public sealed class ShopPackContentItemView : Component
{
    public const string TemplateName = "ShopPackContentItemView";

    public UiSprite? Icon { get; set; }

    public UiLabel? Amountlabel { get; set; }

    public void SetItem(ItemBase item)
    {
        if (Icon != null) SpriteDataHelper.SetSprite(Icon, item.CommonItemProperties.Icon);
    }

    public void SetAmount(int amount)
    {
        if (Amountlabel != null) Amountlabel.Text = "x" + amount.ToString(CultureInfo.InvariantCulture);
    }
}
