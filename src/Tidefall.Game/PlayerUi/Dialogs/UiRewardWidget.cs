/*
 * Shows one reward's icon and count as LevelUpDialogView passes them to Set, leaving out whichever
 * of the label and sprite is not assigned.
 */
using System.Globalization;
using Tidefall.Game.Core.Helpers;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.PlayerUi.Dialogs;

/// <summary>One reward of the level-up dialog: an icon and a count.</summary>
public sealed class UiRewardWidget : UiBaseWidgetView
{
    public UiLabel? CountLabel { get; set; }

    public UiSprite? Icon { get; set; }

    public string IconKey { get; private set; } = "";

    public void Set(string? iconKey, int count)
    {
        // Kept even without a sprite, with null stored as empty, so readers of IconKey never meet
        // null.
        IconKey = iconKey ?? "";
        if (CountLabel != null) CountLabel.Text = count.ToString(CultureInfo.InvariantCulture);
        if (Icon != null) SpriteDataHelper.SetSprite(Icon, iconKey);
    }
}
