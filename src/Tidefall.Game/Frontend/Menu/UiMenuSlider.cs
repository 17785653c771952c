using System.Globalization;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Scrolling;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Frontend.Menu;

/// <summary>
/// A horizontal slider of the menus with a level label ("2 / 3"). A slider with steps snaps to them; its level is
/// the value times <see cref="MaxLevel"/>, cut towards zero.
/// </summary>
public sealed class UiMenuSlider : Component
{
    private bool _snapping;

    public UiLabel? Title { get; set; }

    public UiLabel? AmountLabel { get; set; }

    public UiScrollBar? ScrollBar { get; set; }

    public int MaxLevel { get; set; } = 100;

    /// <summary>How many values the slider can take; 0 or 1 for any value.</summary>
    public int NumberOfSteps { get; set; }

    public event Action<float>? OnSliderValueChange;

    public float Value
    {
        get => ScrollBar?.Value ?? 0f;
        set
        {
            if (ScrollBar != null) ScrollBar.Value = value;
        }
    }

    protected override void OnCreated()
    {
        if (ScrollBar != null) ScrollBar.ValueChanged += OnScrollBarChanged;
        WriteAmount();
    }

    protected override void OnDestroyed()
    {
        if (ScrollBar != null) ScrollBar.ValueChanged -= OnScrollBarChanged;
    }

    public void SetLevel(int level)
    {
        var value = MaxLevel == 0 ? 0f : (float)level / MaxLevel;
        // Setting the same value raises no change, so the refresh is made here then.
        if (ScrollBar == null || Snap(Math.Clamp(value, 0f, 1f)) == ScrollBar.Value) Refresh();
        else Value = value;
    }

    public int GetLevel() => (int)(Value * MaxLevel);

    public void Refresh()
    {
        WriteAmount();
        OnSliderValueChange?.Invoke(Value);
    }

    private void WriteAmount()
    {
        if (AmountLabel != null) AmountLabel.Text = string.Create(CultureInfo.InvariantCulture, $"{GetLevel()} / {MaxLevel}");
    }

    private void OnScrollBarChanged(UiScrollBar bar)
    {
        if (_snapping) return;
        var snapped = Snap(bar.Value);
        if (snapped != bar.Value)
        {
            _snapping = true;
            bar.Value = snapped;
            _snapping = false;
        }
        Refresh();
    }

    private float Snap(float value) => NumberOfSteps > 1 ? MathF.Round(value * (NumberOfSteps - 1)) / (NumberOfSteps - 1) : value;
}
