/*
 * Checks where widgets end up: root scaling, anchors, depth and alpha passed down the hierarchy,
 * and the grid and table layouts. Most tests build a small tree under the fixture's root, step one
 * frame so that anchors and layouts are applied, and then compare local positions with exact
 * numbers. Positions are widget centres and y grows upwards, so rows further down have negative y.
 */
using System.Numerics;
using Tidefall.Host.Ui;
using Tidefall.Host.Ui.Drawing;
using Tidefall.Host.Ui.Layout;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Host.Tests.Ui;

public sealed class UiLayoutTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// The expected heights match 1920 * height / width, rounded, with 1080 as the minimum. For
    /// example 1280x800 gives 1200 and 1770x1000 gives 1084.7, so 1085, while the wider 2340x1080
    /// stays at 1080.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1080)]
    [InlineData(1280, 720, 1080)]
    [InlineData(2160, 1080, 1080)]
    [InlineData(2340, 1080, 1080)]
    [InlineData(1280, 800, 1200)]
    [InlineData(1024, 768, 1440)]
    [InlineData(1770, 1000, 1085)]
    public void Root_height_fits_the_screen_aspect(int width, int height, int expected) =>
        Assert.Equal(expected, UiRoot.FittedHeight(width, height));

    [Fact]
    public void Stretched_and_chained_anchors_follow_a_resize()
    {
        var frame = _ui.Widget("Frame");
        frame.SetAnchor(null, left: 10, bottom: 20, right: -30, top: -40);
        var box = _ui.Widget("Box", width: 200, height: 80);
        var follower = _ui.Widget("Follower", width: 50, height: 50);
        // Ties the left edge to the box's right edge (relative 1) plus 5 units. The box reaches
        // 100, so the follower's centre is at 100 + 5 + 25 = 130.
        follower.LeftAnchor = new UiAnchor(box.Transform, 1f, 5f);
        var sizes = new List<(int, int)>();
        frame.DimensionsChanged += w => sizes.Add((w.Width, w.Height));
        _ui.Step();
        // The 1920x1080 root less the offsets leaves 1920 - 10 - 30 by 1080 - 20 - 40. The uneven
        // margins move the centre to (-10, -10).
        Assert.Equal((1880, 1020), (frame.Width, frame.Height));
        Assert.Equal(new Vector3(-10, -10, 0), frame.Transform.LocalPosition);
        Assert.Equal(100 + 5 + 25, follower.Transform.LocalPosition.X);

        _ui.Engine.Input.ScreenSize = new Vector2(2160, 1080);
        box.Width = 300;
        _ui.Step();
        // At 2160x1080 the root keeps its height of 1080 and becomes 2160 wide, so only the
        // frame's width changes.
        Assert.Equal((2120, 1020), (frame.Width, frame.Height));
        Assert.Equal(150 + 5 + 25, follower.Transform.LocalPosition.X);
        // One event per actual size change, holding the size already applied.
        Assert.Equal([(1880, 1020), (2120, 1020)], sizes);
    }

    [Fact]
    public void Reset_anchors_keeps_the_widget_in_place()
    {
        var w = _ui.Widget("W", position: new Vector2(100, 50), width: 300, height: 200);
        w.SetAnchor(_ui.RootObject.Transform);
        // Dropped before a frame runs, so neither setting nor resetting the anchors may shift or
        // resize the widget.
        w.ResetAnchors();
        _ui.Step();
        Assert.Equal(new Vector3(100, 50, 0), w.Transform.LocalPosition);
        Assert.Equal((300, 200), (w.Width, w.Height));
    }

    [Fact]
    public void Alpha_multiplies_down_through_widgets_and_panels()
    {
        var panelObject = new Tidefall.Host.Objects.SceneObject(_ui.Engine, "Panel");
        panelObject.Transform.SetParent(_ui.RootObject.Transform, false);
        panelObject.AddComponent<UiPanel>().Alpha = 0.5f;
        var parent = _ui.Widget("Parent", panelObject.Transform);
        parent.Alpha = 0.5f;
        var child = _ui.Widget("Child", parent.Transform);
        _ui.Step();
        // The panel's 0.5 times the parent's 0.5 times the child's own 1 gives 0.25.
        Assert.Equal(0.25f, child.FinalAlpha, 5);
    }

    [Fact]
    public void Depth_adjustment_raises_every_widget_and_panel_below()
    {
        var a = _ui.Widget("A", depth: 1);
        var b = _ui.Widget("B", a.Transform, depth: 2);
        var panel = b.SceneObject.AddComponent<UiPanel>();
        // The starting object is included, and the shift is added to existing depths, so the order
        // between A and B is kept.
        UiWidget.AdjustDepth(a.SceneObject, 10);
        Assert.Equal((11, 12, 10), (a.Depth, b.Depth, panel.Depth));
    }

    [Fact]
    public void Grid_places_children_in_rows_and_skips_inactive_ones()
    {
        var gridObject = new Tidefall.Host.Objects.SceneObject(_ui.Engine, "Grid");
        gridObject.Transform.SetParent(_ui.RootObject.Transform, false);
        var grid = gridObject.AddComponent<UiGrid>();
        grid.CellWidth = 100;
        grid.CellHeight = 50;
        grid.MaxPerLine = 2;
        var cells = Enumerable.Range(0, 5).Select(i => _ui.Widget("C" + i, gridObject.Transform)).ToList();
        cells[1].SceneObject.SetActive(false);
        _ui.Step();
        // C1 is inactive and takes no slot: C2 moves up into the second column, and C3 starts the
        // second row.
        Assert.Equal(new Vector3(0, 0, 0), cells[0].Transform.LocalPosition);
        Assert.Equal(new Vector3(100, 0, 0), cells[2].Transform.LocalPosition);
        Assert.Equal(new Vector3(0, -50, 0), cells[3].Transform.LocalPosition);
        Assert.Equal(new Vector3(100, -50, 0), cells[4].Transform.LocalPosition);

        grid.Pivot = UiPivot.Center;
        grid.Reposition();
        // The four active cells form a 2x2 block whose centres span 100 by 50, so centring shifts
        // it by half of that, left and up. Reposition applies this at once, without a frame.
        Assert.Equal(new Vector3(-50, 25, 0), cells[0].Transform.LocalPosition);
    }

    [Fact]
    public void Table_sizes_columns_and_rows_by_their_largest_child()
    {
        var tableObject = new Tidefall.Host.Objects.SceneObject(_ui.Engine, "Table");
        tableObject.Transform.SetParent(_ui.RootObject.Transform, false);
        var table = tableObject.AddComponent<UiTable>();
        table.Columns = 2;
        var a = _ui.Widget("A", tableObject.Transform, width: 100, height: 40);
        var b = _ui.Widget("B", tableObject.Transform, width: 60, height: 80);
        var c = _ui.Widget("C", tableObject.Transform, width: 30, height: 20);
        _ui.Step();
        // Columns are 100 and 60 wide, rows 80 and 20 high, and children sit at the top left of
        // their cell. B is therefore at 100 + 30 = 130, and C at -(80 + 10) = -90.
        Assert.Equal(new Vector3(50, -20, 0), a.Transform.LocalPosition);
        Assert.Equal(new Vector3(130, -40, 0), b.Transform.LocalPosition);
        Assert.Equal(new Vector3(15, -90, 0), c.Transform.LocalPosition);
    }
}
