/*
 * Tests a slider that turns a scroll bar's 0 to 1 position into a whole number within a range. The
 * constructor wires a bar and a label into the widget, initialises it and starts recording its
 * change events, so anything raised by a later SetRange is caught. Tests set a range, optionally
 * move the bar, and call ManualUpdate by hand in place of the frame loop.
 */
using Tidefall.Game.Buildings.Stations.Ui;
using Tidefall.Game.Tests.Ui;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Scrolling;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Tests.Buildings.Stations;

/// <summary>The count slider: the owner's range sets the bar silently, the player's move reports whole numbers.</summary>
public sealed class CountSliderWidgetTests : IDisposable
{
    private readonly UiFrameworkFixture _ui = new();
    private readonly CountSliderWidget _slider;
    private readonly List<int> _changes = [];

    public CountSliderWidgetTests()
    {
        var root = new SceneObject(_ui.Engine, "Slider");
        root.Transform.SetParent(_ui.Display.UiRoot!.Transform, keepWorldPose: false);
        var bar = new SceneObject(_ui.Engine, "Bar");
        bar.Transform.SetParent(root.Transform, keepWorldPose: false);
        var label = new SceneObject(_ui.Engine, "Label");
        label.Transform.SetParent(root.Transform, keepWorldPose: false);
        _slider = root.AddComponent<CountSliderWidget>();
        // The bar and label are attached before Init, so the widget has both when it sets itself
        // up.
        _slider.CountSlider = bar.AddComponent<UiScrollBar>();
        _slider.CountLabel = label.AddComponent<UiLabel>();
        _slider.Init(null);
        _slider.OnChanged += _changes.Add;
    }

    public void Dispose() => _ui.Dispose();

    [Theory]
    [InlineData(1, 5, 5, 1f)]
    [InlineData(1, 5, 3, 0.5f)]
    [InlineData(1, 1, 1, 1f)]
    [InlineData(2, 4, 3, 0.5f)]
    public void The_range_places_the_bar_and_raises_nothing(int min, int max, int value, float position)
    {
        // The bar goes to (value - min) / (max - min), so 3 in 1 to 5 is 2 / 4 = 0.5. A range of
        // one value would divide by zero; it places the bar at 1.
        _slider.SetRange(min, max, value);
        _slider.ManualUpdate(0.016f);

        Assert.Equal(position, _slider.CountSlider!.Value, 0.001f);
        Assert.Equal(value.ToString(System.Globalization.CultureInfo.InvariantCulture), _slider.CountLabel!.Text);
        Assert.Empty(_changes);
    }

    /// <summary>A move reports the nearest whole number (halves to even) once; a single value never moves.</summary>
    [Theory]
    [InlineData(1, 5, 0.5f, new[] { 3 })]
    [InlineData(1, 4, 0.5f, new[] { 2 })]
    [InlineData(1, 5, 0f, new[] { 1 })]
    [InlineData(1, 1, 0f, new int[0])]
    public void Moving_the_bar_reports_each_new_whole_number_once(int min, int max, float position, int[] expected)
    {
        // Starting at the maximum makes each expected result a real change, such as 5 to 1 at
        // position 0.
        _slider.SetRange(min, max, max);
        // The minimum is added before rounding: 1 to 4 at 0.5 is 2.5, which goes to 2. Rounding
        // the 1.5 first would give 3.
        _slider.CountSlider!.Value = position;
        _slider.ManualUpdate(0.016f);
        // A second update with the bar at rest must not report the same number again.
        _slider.ManualUpdate(0.016f);

        Assert.Equal(expected, _changes);
        if (expected.Length > 0) Assert.Equal(expected[0], _slider.CurrentValue);
    }
}
