/*
 * Shows one item with its amounts and publishes tooltip events for long taps. SetCheckout and
 * SetRequirement both go through ShowItem, which restores the parts SetEmpty hides and remembers
 * the item for the tooltip. Labels, icon and background are optional, so the same component serves
 * rows with different layouts.
 */
using System.Globalization;
using Tidefall.Game.Context;
using Tidefall.Game.Core.Helpers;
using Tidefall.Game.Core.Ui;
using Tidefall.Game.Core.UiEvents;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.Ui.Widgets;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Buildings.Stations.Ui;

/// <summary>
/// One ingredient row: the item's icon, what the player has (when the row has that label) against what is needed,
/// and the item's tooltip while the row is held.
/// </summary>
public sealed class ResourceListItemView : Component, ILongTap
{
    private readonly GameContext _game = GameContext.Current;

    public UiSprite? ItemIcon { get; set; }

    public UiLabel? HaveAmountLabel { get; set; }

    public UiLabel? NeedAmountLabel { get; set; }

    public UiSprite? BackgroundSprite { get; set; }

    public int MaxIconSize { get; set; } = 90;

    public ItemBase? ShownItem { get; private set; }

    /// <summary>
    /// The caller decides whether the amount is enough; it only picks the colour and is not checked
    /// against the numbers. With 3 available and 5 required the labels read "3" and "/5".
    /// </summary>
    public void SetCheckout(ItemBase item, bool enough, int required, int available)
    {
        ShowItem(item);
        if (HaveAmountLabel != null)
        {
            HaveAmountLabel.SceneObject.SetActive(true);
            HaveAmountLabel.Color = UiColorSchemeRegistry.GetColor(enough ? StationUiNames.ResourcesEnoughColor : StationUiNames.ResourcesNotEnoughColor);
            HaveAmountLabel.Text = available.ToString(CultureInfo.InvariantCulture);
        }
        if (NeedAmountLabel != null) NeedAmountLabel.Text = "/" + required.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A recipe's amount for one item, without what the player has.</summary>
    public void SetRequirement(ItemBase item, int amount)
    {
        ShowItem(item);
        // No slash here, as there is no owned amount before it: 5 reads "5".
        if (NeedAmountLabel != null) NeedAmountLabel.Text = amount.ToString(CultureInfo.InvariantCulture);
    }

    public void SetEmpty()
    {
        ItemIcon?.SceneObject.SetActive(false);
        NeedAmountLabel?.SceneObject.SetActive(false);
        HaveAmountLabel?.SceneObject.SetActive(false);
        // Only a row with a label for the owned amount takes the disabled background; other rows
        // keep the normal one.
        SetBackground(HaveAmountLabel != null ? StationUiNames.RowBackgroundDisabledColor : StationUiNames.RowBackgroundColor);
    }

    public void OnLongTapStart(float duration)
    {
    }

    public void OnLongTap()
    {
        // A row that was never given an item has no tooltip to show.
        if (ShownItem == null) return;
        var payload = new Dictionary<string, object?> { ["ItemBase"] = ShownItem, ["ParentLocalCorners"] = Transform.Position };
        _game.UiEvents.Publish(UiEventType.ShowTooltip, new UiEvent(UiEventType.ShowTooltip, UiEventNames.ShowItemHolderTooltip, payload));
    }

    /// <summary>
    /// Published whether or not this row showed a tooltip, so a hide can arrive without a show
    /// before it.
    /// </summary>
    public void OnLongTapEnd() =>
        _game.UiEvents.Publish(UiEventType.ShowTooltip, new UiEvent(UiEventType.ShowTooltip, UiEventNames.HideItemHolderTooltip, null));

    private void ShowItem(ItemBase item)
    {
        // Undoes SetEmpty for the icon and the needed amount, so a row can be filled again. The
        // owned amount's label is switched back on in SetCheckout.
        ItemIcon?.SceneObject.SetActive(true);
        NeedAmountLabel?.SceneObject.SetActive(true);
        SetBackground(StationUiNames.RowBackgroundColor);
        // Set before the icon check, so a row without an icon still has its tooltip.
        ShownItem = item;
        if (ItemIcon == null) return;
        SpriteDataHelper.SetSprite(ItemIcon, item.CommonItemProperties.Icon);
        SpriteDataHelper.FitSprite(ItemIcon, MaxIconSize, MaxIconSize);
    }

    private void SetBackground(string color)
    {
        if (BackgroundSprite != null) BackgroundSprite.Color = UiColorSchemeRegistry.GetColor(color);
    }
}
