using System.Globalization;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Ui.Scrolling;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Buildings.Stations.Ui;

/// <summary>
/// A whole-number slider: the bar's position maps onto <see cref="MinValue"/>..<see cref="MaxValue"/>, and only a
/// move by the player raises <see cref="OnChanged"/>; the owner setting the range never does.
/// </summary>
public sealed class CountSliderWidget : UiBaseWidgetView
{
    public UiScrollBar? CountSlider { get; set; }

    public UiLabel? CountLabel { get; set; }

    public int MinValue { get; private set; }

    public int MaxValue { get; private set; }

    public int CurrentValue { get; private set; }

    /// <summary>Raised with the new value when the player moves the slider to another whole number.</summary>
    public event Action<int>? OnChanged;

    public void SetRange(int min, int max, int value)
    {
        MinValue = min;
        MaxValue = max;
        CurrentValue = value;
        // A single value shows as a full bar; the bar clamps anything outside the range.
        if (CountSlider != null) CountSlider.Value = min == max ? 1f : (float)(value - min) / (max - min);
        ShowValue();
    }

    protected override void OnUpdate(float dt)
    {
        if (MinValue == MaxValue || CountSlider == null) return;
        var v = (int)MathF.Round(MinValue + (MaxValue - MinValue) * CountSlider.Value, MidpointRounding.ToEven);
        if (v == CurrentValue) return;
        CurrentValue = v;
        ShowValue();
        OnChanged?.Invoke(v);
    }

    private void ShowValue()
    {
        if (CountLabel != null) CountLabel.Text = CurrentValue.ToString(CultureInfo.InvariantCulture);
    }
}
