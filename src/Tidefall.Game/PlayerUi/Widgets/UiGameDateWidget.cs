using System.Globalization;
using Tidefall.Game.Ui.Views;
using Tidefall.Game.World.Time;
using Tidefall.Host.Localization;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.PlayerUi.Widgets;

/// <summary>The calendar date as month name and day, written only when either or the language changed.</summary>
public sealed class UiGameDateWidget : UiBaseWidgetView
{
    public UiLabel? DateLabel { get; set; }

    public int ShownDay { get; private set; } = -1;

    public const string MonthKeyPrefix = "month-";

    private string _shownLanguage = "";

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
        if (Clock.DayOfMonth == ShownDay && month == ShownMonthName && Localization.Language == _shownLanguage) return;
        ShownDay = Clock.DayOfMonth;
        ShownMonthName = month;
        _shownLanguage = Localization.Language;
        // The data names months in English; the table has each month's name in every language.
        var key = MonthKeyPrefix + month.ToLowerInvariant();
        var name = Localization.Exists(key) ? Localization.Get(key) : month;
        if (DateLabel != null) DateLabel.Text = name + " " + ShownDay.ToString(CultureInfo.InvariantCulture);
    }
}
