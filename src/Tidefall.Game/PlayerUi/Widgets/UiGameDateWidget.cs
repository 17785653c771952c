using System.Globalization;
using Tidefall.Game.Ui.Views;
using Tidefall.Game.World.Time;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.PlayerUi.Widgets;

/// <summary>The calendar date as month name and day, written only when either changed.</summary>
public sealed class UiGameDateWidget : UiBaseWidgetView
{
    public UiLabel? DateLabel { get; set; }

    public int ShownDay { get; private set; } = -1;

    public string ShownMonthName { get; private set; } = "";

    /// <summary>The clock to read; the world's clock when not set before initialisation.</summary>
    public GameTimeController? Clock { get; set; }

    protected override void OnInitialized() => Clock ??= GameTimeController.Instance;

    protected override void OnUpdate(float dt)
    {
        if (IsInitialized && Root.ActiveInHierarchy) Refresh();
    }

    public void Refresh()
    {
        if (Clock?.MonthName is not { Length: > 0 } month) return;
        if (Clock.DayOfMonth == ShownDay && month == ShownMonthName) return;
        ShownDay = Clock.DayOfMonth;
        ShownMonthName = month;
        if (DateLabel != null) DateLabel.Text = month + " " + ShownDay.ToString(CultureInfo.InvariantCulture);
    }
}
