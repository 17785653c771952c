using System.Globalization;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Interaction;
using Tidefall.Host.Ui.Scrolling;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Buildings.Stations.Utility;

/// <summary>
/// "SleepDialogView": a slider from 1 to 12 hours and the price of that sleep; confirming tells the bed how long.
/// The labels are written when the dialog opens, so they match the slider from the start.
/// </summary>
public sealed class UiSleepOnBedView : UiBaseDialogView
{
    public const int SKIP_ONE_HOUR_PRICE = 1;
    public const int MaxHours = 12;

    public SceneObject? CloseWindowButton { get; set; }

    public SceneObject? SkipTimeButton { get; set; }

    public UiScrollBar? ScrollBar { get; set; }

    public UiLabel? HourLabel { get; set; }

    public UiLabel? PriceLabel { get; set; }

    public event Action<int>? SkipTimeAction;

    public Action<UiScrollBar>? SliderCallback { get; private set; }

    /// <summary>Hours from a slider position: 1 at the left end, 12 only at the right end.</summary>
    public static int HoursAt(float position) => (int)(1 + (MaxHours - 1) * position);

    public int ChosenHours => HoursAt(ScrollBar?.Value ?? 0f);

    protected override void OnInit(IReadOnlyDictionary<string, object?>? parameters)
    {
        if (CloseWindowButton != null) UiEventListener.Get(CloseWindowButton).Clicked += Close;
        if (SkipTimeButton != null) UiEventListener.Get(SkipTimeButton).Clicked += ConfirmSleep;
        SliderCallback = _ => UpdateLabels();
        if (ScrollBar != null) ScrollBar.ValueChanged += SliderCallback;
        UpdateLabels();
    }

    protected override void OnHide() => RemoveSliderCallback();

    // Closing destroys the dialog without hiding it first; the slider's listener goes with it either way.
    protected override void OnDestroyView() => RemoveSliderCallback();

    public void UpdateLabels()
    {
        var hours = ChosenHours;
        if (HourLabel != null) HourLabel.Text = hours.ToString(CultureInfo.InvariantCulture) + "/" + MaxHours.ToString(CultureInfo.InvariantCulture);
        if (PriceLabel != null) PriceLabel.Text = (hours * SKIP_ONE_HOUR_PRICE).ToString(CultureInfo.InvariantCulture);
    }

    public void ConfirmSleep()
    {
        SkipTimeAction?.Invoke(ChosenHours);
        Close();
    }

    private void RemoveSliderCallback()
    {
        if (SliderCallback != null && ScrollBar != null) ScrollBar.ValueChanged -= SliderCallback;
        SliderCallback = null;
    }
}
