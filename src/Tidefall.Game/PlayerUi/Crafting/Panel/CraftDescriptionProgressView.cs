/*
 * Displays the current craft process and passes the two button clicks to the craft controller.
 * Each update fetches the process again through CraftPanelPlayer, and leaves the widgets as they
 * are when no craft is running.
 */
using System.Globalization;
using Tidefall.Game.Core.Helpers;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Interaction;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.PlayerUi.Crafting.Panel;

/// <summary>A running craft: its progress, the time left, and the skip (for coins) and cancel buttons.</summary>
public sealed class CraftDescriptionProgressView : UiBaseWidgetView
{
    /// <summary>
    /// The price last written to the label; -1 means none yet, so a first price of 0 is still
    /// written.
    /// </summary>
    private int _shownPrice = -1;

    public SceneObject? SkipCraftButton { get; set; }

    public UiLabel? SkipCraftLabel { get; set; }

    public SceneObject? CancelCraftButton { get; set; }

    public UiSprite? ProgressSprite { get; set; }

    public UiLabel? RemainingTimeLabel { get; set; }

    protected override void OnInitialized()
    {
        if (SkipCraftButton != null) UiEventListener.Get(SkipCraftButton).Clicked += OnSkipClicked;
        if (CancelCraftButton != null) UiEventListener.Get(CancelCraftButton).Clicked += OnCancelClicked;
    }

    public void OnSkipClicked() => CraftPanelPlayer.Craft?.SkipWithMoney();

    public void OnCancelClicked() => CraftPanelPlayer.Craft?.CancelCraft();

    protected override void OnUpdate(float dt)
    {
        if (CraftPanelPlayer.Craft?.CurrentProcess is not { } process) return;
        if (ProgressSprite != null) ProgressSprite.FillAmount = process.Progress;
        // Elapsed time can pass the total, through a long tick or the offline time added on
        // restore: 12 of 10 seconds leaves -2, shown as 0.
        if (RemainingTimeLabel != null) RemainingTimeLabel.Text = CommonHelpers.FormatDuration(MathF.Max(0, process.RemainingSeconds));
        // The price text changes a few times a craft; build it only then.
        var price = process.GetSkipPrice();
        if (price == _shownPrice || SkipCraftLabel == null) return;
        _shownPrice = price;
        SkipCraftLabel.Text = "x" + price.ToString(CultureInfo.InvariantCulture);
    }
}
