/*
 * Fills one ingredient row from an item and two counts. SetRequirement and SetEmpty are
 * counterparts: each sets the background colour, switches the icon and label objects on or off and
 * updates ShownItem, so a row can be reused in either direction. Widgets that are not assigned are
 * skipped.
 */
using Tidefall.Game.Core.Helpers;
using Tidefall.Game.Core.Ui;
using Tidefall.Game.Items.Templates;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.PlayerUi.Crafting.Panel;

/// <summary>One ingredient row: the item and "held/needed", red while short and green once enough is held.</summary>
public sealed class CraftRecipeItemView : Component
{
    public const string EnoughColor = "00cc33";
    public const string MissingColor = "cc1919";

    public SceneObject? Root { get; set; }

    public UiWidget? Background { get; set; }

    public UiSprite? ItemIcon { get; set; }

    public UiLabel? AmountLabel { get; set; }

    public ItemBase? ShownItem { get; private set; }

    public void SetEmpty()
    {
        if (Background != null) Background.Color = UiColorSchemeRegistry.GetColor("craft_recipe_item_background_disabled");
        ItemIcon?.SceneObject.SetActive(false);
        AmountLabel?.SceneObject.SetActive(false);
        ShownItem = null;
    }

    public void SetRequirement(ItemBase item, int need, int have)
    {
        if (Background != null) Background.Color = UiColorSchemeRegistry.GetColor("craft_recipe_item_background");
        ItemIcon?.SceneObject.SetActive(true);
        AmountLabel?.SceneObject.SetActive(true);
        if (ItemIcon != null)
        {
            var size = (int)ItemIcon.Height;
            SpriteDataHelper.SetSprite(ItemIcon, item.CommonItemProperties.Icon);
            SpriteDataHelper.FitSprite(ItemIcon, size, size);
        }
        // Equal counts are enough: need 5 with have 3 gives "[cc1919]3[-]/5", and have 5 gives
        // "[00cc33]5[-]/5". The [-] closes the colour before the slash, so the needed count keeps
        // the label's own colour.
        if (AmountLabel != null) AmountLabel.Text = $"[{(have < need ? MissingColor : EnoughColor)}]{have}[-]/{need}";
        ShownItem = item;
    }
}
