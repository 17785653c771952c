/*
 * Checks scrolling by drag, glide, spring, wheel and code. The constructor builds a clipped panel,
 * a scroll bar and a one-column grid of rows, then steps a frame so the rows are in place before a
 * test scrolls. Scrolling moves the panel itself, and its clip offset moves the opposite way, so
 * the visible window stays where it is on screen. DragFrames imitates a finger through Press and
 * Drag, and SettleFrames then runs frames until the view comes to rest.
 */
using System.Numerics;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Drawing;
using Tidefall.Host.Ui.Layout;
using Tidefall.Host.Ui.Scrolling;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Host.Tests.Ui;

/// <summary>A 400-high clipped list of 100 rows of 50, driven from code at a fixed 60 frames a second.</summary>
public sealed class UiScrollViewTests : IDisposable
{
    private const float Top = 0f;
    /// <summary>
    /// Content height minus window height: 5000 - 400 = 4600 is the furthest the list can scroll.
    /// </summary>
    private const float Bottom = 100 * 50 - 400;
    private readonly UiFixture _ui = new();
    private readonly UiScrollView _view;
    private readonly UiPanel _panel;
    private readonly UiScrollBar _bar;

    public UiScrollViewTests()
    {
        var obj = new SceneObject(_ui.Engine, "Scroll");
        obj.Transform.SetParent(_ui.RootObject.Transform, false);
        _panel = obj.AddComponent<UiPanel>();
        _panel.Clipping = UiClipping.HardClip;
        _panel.BaseClipRegion = new Vector4(0, 0, 400, 400);
        var barObject = new SceneObject(_ui.Engine, "Bar");
        barObject.Transform.SetParent(_ui.RootObject.Transform, false);
        barObject.AddComponent<UiWidget>().SetDimensions(10, 400);
        _bar = barObject.AddComponent<UiScrollBar>();
        _view = obj.AddComponent<UiScrollView>();
        _view.VerticalScrollBar = _bar;
        var content = new SceneObject(_ui.Engine, "Content");
        content.Transform.SetParent(obj.Transform, false);
        // The clip region reaches up to 200, so a first row 50 high has its centre at 175 to touch
        // the top edge.
        content.Transform.LocalPosition = new Vector3(0, 175, 0);
        var grid = content.AddComponent<UiGrid>();
        grid.Horizontal = false;
        grid.CellHeight = 50;
        grid.Pivot = UiPivot.Top;
        for (var i = 0; i < 100; i++) _ui.Widget("Row" + i, content.Transform, width: 380, height: 50);
        _ui.Step();
    }

    public void Dispose() => _ui.Dispose();

    /// <summary>How far the list is scrolled down, in UI units.</summary>
    private float Scrolled => _panel.Transform.LocalPosition.Y;

    /// <summary>
    /// A negative screenDy is an upward finger movement and scrolls further down the list. The view
    /// is released at the end, which lets it glide or spring back.
    /// </summary>
    private void DragFrames(int frames, float screenDy)
    {
        _view.Press(true);
        for (var i = 0; i < frames; i++)
        {
            _view.Drag(new Vector2(0, screenDy));
            _ui.Step();
        }
        _view.Press(false);
    }

    private int SettleFrames()
    {
        var n = 0;
        // The limit of 2000 frames keeps a view that never comes to rest from hanging the test
        // run.
        while (_view.IsMoving && n < 2000)
        {
            _ui.Step();
            n++;
        }
        return n;
    }

    [Fact]
    public void Released_drag_glides_on_and_stops_inside_the_bounds()
    {
        var stops = 0;
        _view.StoppedMoving += () => stops++;
        DragFrames(5, -20f);
        var atRelease = Scrolled;
        Assert.Equal(100f, atRelease, 3);
        // Moving 20 units a frame at 60 frames a second is 1200 units a second.
        Assert.True(_view.Velocity.Y > 1000f);
        var frames = SettleFrames();
        Assert.InRange(frames, 10, 2000);
        Assert.True(Scrolled > atRelease + 100f, $"glided only to {Scrolled}");
        // A zero offset means the content needs no correction to lie within its bounds.
        Assert.Equal(Vector2.Zero, _view.ConstrainOffset());
        Assert.Equal(1, stops);
        Assert.Equal(-Scrolled, _panel.ClipOffset.Y, 3);
    }

    [Fact]
    public void Pulled_past_the_top_it_springs_back_exactly_to_the_top()
    {
        DragFrames(4, 40f);
        Assert.True(Scrolled < -50f);
        SettleFrames();
        // Compared without tolerance: the spring has to land on the target itself, not just close
        // to it.
        Assert.Equal(Top, Scrolled);
        Assert.Equal(Vector2.Zero, _panel.ClipOffset);
    }

    [Fact]
    public void A_hard_flick_runs_into_the_end_and_springs_back_exactly_to_the_bottom()
    {
        // The drag covers at most 1500 of the 4600 units, so the glide after release has to carry
        // the list the rest of the way to the end.
        DragFrames(5, -300f);
        SettleFrames();
        Assert.Equal(Bottom, Scrolled, 3);
        Assert.Equal(1f, _bar.Value, 3);
        // The bar's size is the visible share of the content, here 0.08.
        Assert.Equal(400f / 5000f, _bar.BarSize, 3);
    }

    [Fact]
    public void Drag_amount_and_reset_place_the_view_at_fractions_of_the_content()
    {
        _view.SetDragAmount(0f, 0.5f);
        Assert.Equal(Bottom / 2f, Scrolled, 3);
        _view.ResetPosition();
        Assert.Equal(Top, Scrolled, 3);
    }

    [Fact]
    public void Every_scroll_step_raises_clipping_moved()
    {
        var moves = 0;
        _panel.ClippingMoved += _ => moves++;
        DragFrames(3, -10f);
        // Counted before settling, so these are the three drag steps alone.
        Assert.Equal(3, moves);
    }

    [Fact]
    public void Wheel_scrolls_towards_the_start_for_positive_steps()
    {
        // Starting halfway leaves room to scroll in either direction.
        _view.SetDragAmount(0f, 0.5f);
        var before = Scrolled;
        _view.Scroll(1f);
        SettleFrames();
        Assert.True(Scrolled < before);
    }

    [Fact]
    public void Centre_on_child_springs_the_nearest_row_to_the_middle()
    {
        var content = _panel.Transform.Find("Content")!;
        // Attached before the drag, so that it can act when the view is released.
        var centre = content.SceneObject.AddComponent<UiCenterOnChild>();
        DragFrames(3, -30f);
        SettleFrames();
        Assert.NotNull(centre.CenteredObject);
        var row = centre.CenteredObject!.Transform;
        // Converted into the panel's space, because the clip region it is compared with is
        // expressed there too.
        var local = _panel.Transform.InverseTransformPoint(row.Position);
        Assert.Equal(_panel.FinalClipRegion.Y, local.Y, 2);
    }
}
