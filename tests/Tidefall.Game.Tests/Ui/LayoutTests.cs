/*
 * Tests how child widgets are arranged in cells or on a circle, how wide screens inset a widget's
 * anchors, and how debug lines are collected. The arrangement tests build a parent with Tree, add
 * the arranging component and step one frame before they read positions and sizes. The safe area
 * and debug line tests read their results without stepping first; a step there serves only to show
 * that the lines are cleared.
 */
using System.Numerics;
using Tidefall.Game.Ui.Layout;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;
using Tidefall.Host.Rendering.Effects;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Tests.Ui;

public sealed class LayoutTests : IDisposable
{
    private readonly UiFrameworkFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    private (UiWidget Parent, List<UiWidget> Children) Tree(int width, int height, int children)
    {
        var parent = new SceneObject(_ui.Engine, "Parent").AddComponent<UiWidget>();
        parent.SetDimensions(width, height);
        var list = new List<UiWidget>();
        for (var i = 0; i < children; i++)
        {
            var child = new SceneObject(_ui.Engine, "Child" + i);
            child.Transform.SetParent(parent.Transform, keepWorldPose: false);
            // The depth of 7 is there to show that arranging changes x and y but keeps z.
            child.Transform.LocalPosition = new Vector3(0, 0, 7);
            list.Add(child.AddComponent<UiWidget>());
        }
        return (parent, list);
    }

    /// <summary>
    /// The array holds x, y pairs, one per child. A maxInRow of 0 puts all children on one line.
    /// With 2, horizontal fills rows from the left and vertical fills columns from the top, so five
    /// children in 200 x 300 make 2 columns and 3 rows, the fifth at (-50, -100). Sizes are chosen
    /// so that each cell is 100 x 100.
    /// </summary>
    [Theory]
    [InlineData(ArrangementType.Horizontal, 0, 300, 100, 3, new[] { -100f, 0, 0, 0, 100, 0 })]
    [InlineData(ArrangementType.Vertical, 0, 100, 300, 3, new[] { 0f, 100, 0, 0, 0, -100 })]
    [InlineData(ArrangementType.Horizontal, 2, 200, 300, 5, new[] { -50f, 100, 50, 100, -50, 0, 50, 0, -50, -100 })]
    [InlineData(ArrangementType.Vertical, 2, 300, 200, 5, new[] { -100f, 50, -100, -50, 0, 50, 0, -50, 100, 50 })]
    public void Children_fill_equal_cells_centred_on_the_parent(ArrangementType type, int maxInRow, int width, int height, int count, float[] xy)
    {
        var (parent, children) = Tree(width, height, count);
        var arrange = parent.SceneObject.AddComponent<UiArrangeSizeOfChildrenWidgets>();
        arrange.WidgetsArrangementType = type;
        arrange.MaxInRow = maxInRow;
        _ui.Step();

        for (var i = 0; i < count; i++)
        {
            Assert.Equal(new Vector3(xy[2 * i], xy[2 * i + 1], 7), children[i].Transform.LocalPosition);
            Assert.Equal((100, 100), (children[i].Width, children[i].Height));
        }
    }

    [Fact]
    public void Resizing_the_parent_arranges_again_at_once()
    {
        var (parent, children) = Tree(300, 100, 3);
        parent.SceneObject.AddComponent<UiArrangeSizeOfChildrenWidgets>();
        _ui.Step();
        parent.SetDimensions(600, 100);
        // No frame is stepped after the resize, so SetDimensions itself must lead to the new
        // layout: 600 / 3 = 200 per cell, with the first centre at -200.
        Assert.Equal(new Vector3(-200, 0, 7), children[0].Transform.LocalPosition);
        Assert.Equal(200, children[0].Width);
    }

    [Fact]
    public void Four_children_on_a_circle_with_radius_60()
    {
        var (parent, children) = Tree(200, 100, 4);
        parent.SceneObject.AddComponent<UiRoundArrangeChildrenWidgets>().OffsetFromSideInPixels = 10;
        _ui.Step();

        for (var i = 0; i < 4; i++)
        {
            // The step is 1.57, not a quarter of a full circle: the second child's x is cos(1.57)
            // x 60, about 0.048, which three decimals tell apart from 0. The radius of 60 equals
            // half the parent's height plus the offset, 50 + 10.
            var angle = 1.57f * i;
            var p = children[i].Transform.LocalPosition;
            Assert.Equal(MathF.Cos(angle) * 60f, p.X, 3);
            Assert.Equal(MathF.Sin(angle) * 60f, p.Y, 3);
        }
    }

    /// <summary>
    /// 2340 x 1080 is about 2.17 to 1 and is inset; 2160 x 1080 is exactly 2 to 1 and is left
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(2340, 1080, true)]
    [InlineData(2160, 1080, false)]
    public void Very_wide_screens_pull_the_anchored_sides_in(int width, int height, bool moved)
    {
        // Must be set before the component is added, because the anchors are checked without
        // another frame.
        _ui.Engine.Input.ScreenSize = new Vector2(width, height);
        var obj = new SceneObject(_ui.Engine, "Safe");
        var widget = obj.AddComponent<UiWidget>();
        widget.SetAnchor(null);
        obj.AddComponent<WidgetSizeToSafeArea>();

        Assert.Equal(moved ? (130f, -130f, 22f) : (0f, 0f, 0f), (widget.LeftAnchor!.Absolute, widget.RightAnchor!.Absolute, widget.BottomAnchor!.Absolute));
    }

    [Fact]
    public void Debug_box_draws_its_twelve_edges_only_while_development_lines_are_on()
    {
        GismoDrawHelper.DrawCube(Vector3.Zero, 2f, Color.White);
        // Needs DebugLines.Enabled to be off on entry; it is static, so it does not belong to this
        // test's instance.
        Assert.Empty(DebugLines.Lines);

        DebugLines.Enabled = true;
        GismoDrawHelper.DrawBox(new Vector3(1, 2, 3), new Vector3(1, 2, 3), Color.White);
        var lines = DebugLines.Lines;
        Assert.Equal(12, lines.Count);
        // Every edge runs along one axis between two corners of the box from the origin to (2, 4, 6).
        Assert.All(lines, l =>
        {
            var d = Vector3.Abs(l.To - l.From);
            Assert.Equal(1, (d.X > 0 ? 1 : 0) + (d.Y > 0 ? 1 : 0) + (d.Z > 0 ? 1 : 0));
            Assert.All(new[] { l.From, l.To }, p => Assert.True(p.X is 0 or 2 && p.Y is 0 or 4 && p.Z is 0 or 6));
        });
        // Ordering the two ends by Min and Max makes an edge drawn backwards equal to the same
        // edge drawn forwards, so 12 distinct pairs mean that no edge is doubled.
        Assert.Equal(12, lines.Select(l => (Vector3.Min(l.From, l.To), Vector3.Max(l.From, l.To))).Distinct().Count());

        GismoDrawHelper.DrawRay(Vector3.One, Vector3.UnitY * 3, Color.White);
        Assert.Equal(new DebugLine(Vector3.One, new Vector3(1, 4, 1), Color.White), DebugLines.Lines[^1]);
        _ui.Step(1);
        Assert.Empty(DebugLines.Lines);
    }
}
