/*
 * Sets up the widgets of the stats strip as children of this view, without parameters. It passes
 * them no values and does no refreshing of its own. Unassigned widgets are skipped, so a layout
 * can show only some of them.
 */
using Tidefall.Game.PlayerUi.Widgets;
using Tidefall.Game.Ui.Views;

namespace Tidefall.Game.PlayerUi.InventoryScreen;

/// <summary>The screen's stats strip: life stats, clock, temperature, date and coins.</summary>
public sealed class UiPlayerInventoryStatsView : UiBaseWidgetView
{
    public UiPlayerLifeStatsView? LifeStatsView { get; set; }

    public UiGameTimeWidget? GameTimeView { get; set; }

    public UiGameTemperatureWidget? GameTempView { get; set; }

    public UiGameDateWidget? GameDateView { get; set; }

    public UiMoneyWidget? MoneyView { get; set; }

    protected override void OnInitialized()
    {
        LifeStatsView?.InitWidget(this, null);
        GameTimeView?.InitWidget(this, null);
        GameTempView?.InitWidget(this, null);
        GameDateView?.InitWidget(this, null);
        MoneyView?.InitWidget(this, null);
    }
}
