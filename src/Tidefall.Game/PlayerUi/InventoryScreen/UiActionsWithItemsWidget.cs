using Tidefall.Game.Items.Holders;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Localization;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.PlayerUi.InventoryScreen;

/// <summary>
/// Use and drop buttons for one item holder; use only for items with consume effects. Not mounted: the screen's
/// selected-item widget does this work, and these buttons have no actions of their own.
/// </summary>
public sealed class UiActionsWithItemsWidget : UiBaseWidgetView
{
    public const string UseKey = "ui-button_use";

    public SceneObject? UseButton { get; set; }

    public UiLabel? UseButtonLabel { get; set; }

    public SceneObject? DropButton { get; set; }

    public void Bind(ItemHolder holder)
    {
        if (holder.IsNull || holder.GetItem().IsNull || holder.GetAmount() <= 0)
        {
            Hide();
            return;
        }
        var consumable = holder.GetItem().ConsumeEffectsProperties is { IsPresent: true };
        UseButton?.SetActive(consumable);
        if (consumable && UseButtonLabel != null) UseButtonLabel.Text = Localization.Get(UseKey);
        DropButton?.SetActive(true);
        Show(null);
    }
}
