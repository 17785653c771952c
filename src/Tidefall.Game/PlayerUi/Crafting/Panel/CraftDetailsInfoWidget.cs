/*
 * Fills the time and bench labels from the craftable it is given; nothing is kept, so Show must be
 * called again when the amount changes.
 */
using Tidefall.Game.Core.Helpers;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Localization;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.PlayerUi.Crafting.Panel;

/// <summary>The craft time of the chosen amount and the bench it can be made at.</summary>
public sealed class CraftDetailsInfoWidget : UiBaseWidgetView
{
    public UiLabel? CraftTimeLabel { get; set; }

    public UiLabel? CanCraftInLabel { get; set; }

    public UiLabel? CanCraftInValueLabel { get; set; }

    public void Show(CraftableItem craftable)
    {
        // The same product as CraftProcess.TotalSeconds, so the label matches the real duration:
        // 30 seconds each for 4 items gives 120.
        if (CraftTimeLabel != null) CraftTimeLabel.Text = CommonHelpers.FormatDuration(craftable.Properties.CraftTime * craftable.Amount);
        var bench = craftable.Properties.BenchRequirement;
        var hasBench = !string.IsNullOrEmpty(bench);
        // Without a bench requirement both labels are hidden, and the value label's old text does
        // not matter.
        CanCraftInLabel?.SceneObject.SetActive(hasBench);
        CanCraftInValueLabel?.SceneObject.SetActive(hasBench);
        if (CanCraftInValueLabel == null) return;
        if (bench == "workbench") CanCraftInValueLabel.Text = Localization.Get("item-workbench");
        else if (bench == "gunbench") CanCraftInValueLabel.Text = Localization.Get("item-gunbench");
    }
}
