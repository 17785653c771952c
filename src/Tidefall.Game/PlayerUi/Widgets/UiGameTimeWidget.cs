/*
 * Polls a GameTimeController and writes its hour and minute to a label. OnUpdate calls Refresh
 * only while the root is active in the hierarchy, so a hidden widget catches up on its first
 * update once shown.
 */
using System.Globalization;
using Tidefall.Game.Ui.Views;
using Tidefall.Game.World.Time;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.PlayerUi.Widgets;

/// <summary>The game clock as "7 : 05", written only when the hour or minute changed.</summary>
public sealed class UiGameTimeWidget : UiBaseWidgetView
{
    public UiLabel? TimeLabel { get; set; }

    /// <summary>
    /// Starts at -1, which no clock hour equals, so the first Refresh writes even at midnight.
    /// </summary>
    public int ShownHour { get; private set; } = -1;

    public int ShownMinute { get; private set; } = -1;

    /// <summary>The clock to read; the world's clock when not set before initialisation.</summary>
    public GameTimeController? Clock { get; set; }

    protected override void OnInitialized() => Clock ??= GameTimeController.Instance;

    protected override void OnUpdate(float dt)
    {
        if (IsInitialized && Root.ActiveInHierarchy) Refresh();
    }

    public void Refresh()
    {
        // A clock without a month name is treated as not ready, and the label keeps its text.
        if (Clock == null || string.IsNullOrEmpty(Clock.MonthName)) return;
        if (Clock.Hour == ShownHour && Clock.Minute == ShownMinute) return;
        ShownHour = Clock.Hour;
        ShownMinute = Clock.Minute;
        if (TimeLabel != null) TimeLabel.Text = Format(ShownHour, ShownMinute);
    }

    public static string Format(int hour, int minute) =>
        hour.ToString(CultureInfo.InvariantCulture) + " : " + (minute < 10 ? "0" : "") + minute.ToString(CultureInfo.InvariantCulture);
}
