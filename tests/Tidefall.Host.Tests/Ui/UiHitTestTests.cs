/*
 * Checks which widget a screen point hits: panel depth decides first, then widget depth, then
 * creation order. Points are written in UI units with the origin at the screen centre, and HitAt
 * converts them to screen positions before the raycast. Several tests raycast without stepping a
 * frame, so the hit test has to work from the widgets' current state; the clipping test steps
 * first because it also reads visibility and the draw list.
 */
using System.Numerics;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Drawing;
using Tidefall.Host.Ui.Interaction;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Host.Tests.Ui;

public sealed class UiHitTestTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    private UiWidget? HitAt(Vector2 ui) => _ui.Ui.Raycast(UiFixture.Screen(ui));

    [Theory]
    [InlineData(1, 2, "B")]
    [InlineData(3, 2, "A")]
    [InlineData(2, 2, "B")]
    public void Higher_depth_wins_and_ties_go_to_the_later_widget(int depthA, int depthB, string expected)
    {
        _ui.Widget("A", depth: depthA, collider: true);
        _ui.Widget("B", depth: depthB, collider: true);
        // With depths 2 and 2 the later B wins; with 3 and 2 the depth decides and A wins although
        // it came first.
        Assert.Equal(expected, HitAt(Vector2.Zero)?.Name);
    }

    [Fact]
    public void Panel_depth_outranks_widget_depth()
    {
        var panelObject = new SceneObject(_ui.Engine, "Panel");
        panelObject.Transform.SetParent(_ui.RootObject.Transform, false);
        panelObject.AddComponent<UiPanel>().Depth = 5;
        _ui.Widget("InPanel", panelObject.Transform, depth: 0, collider: true);
        // Depth 100 still loses to depth 0, because InPanel sits under a panel of depth 5.
        _ui.Widget("High", depth: 100, collider: true);
        Assert.Equal("InPanel", HitAt(Vector2.Zero)?.Name);
    }

    [Fact]
    public void Widgets_without_a_hit_area_or_out_of_sight_are_skipped()
    {
        // Bottom has the lowest depth, so it is hit only if the four widgets above it are all
        // passed over.
        _ui.Widget("Bottom", depth: 0, collider: true);
        var noCollider = _ui.Widget("NoCollider", depth: 1);
        var transparent = _ui.Widget("Transparent", depth: 2, collider: true);
        transparent.Alpha = 0f;
        var disabled = _ui.Widget("Disabled", depth: 3, collider: true);
        disabled.Enabled = false;
        var inactive = _ui.Widget("Inactive", depth: 4, collider: true);
        inactive.SceneObject.SetActive(false);
        Assert.Equal("Bottom", HitAt(Vector2.Zero)?.Name);
        Assert.Null(HitAt(new Vector2(300, 0)));
        Assert.NotNull(noCollider);
    }

    [Fact]
    public void A_widget_outside_its_clipping_panel_is_neither_hit_nor_drawn()
    {
        var panelObject = new SceneObject(_ui.Engine, "Panel");
        panelObject.Transform.SetParent(_ui.RootObject.Transform, false);
        var panel = panelObject.AddComponent<UiPanel>();
        panel.Clipping = UiClipping.HardClip;
        panel.BaseClipRegion = new Vector4(0, 0, 200, 200);
        var inside = _ui.Widget("Inside", panelObject.Transform, new Vector2(50, 0), 60, 60, collider: true);
        var outside = _ui.Widget("Outside", panelObject.Transform, new Vector2(300, 0), 60, 60, collider: true);
        _ui.Step();
        Assert.Equal("Inside", HitAt(new Vector2(50, 0))?.Name);
        Assert.Null(HitAt(new Vector2(300, 0)));
        Assert.True(inside.IsVisible);
        Assert.False(outside.IsVisible);
        // On a 1920x1080 screen the centre is (960, 540), so a 200x200 region around it starts at
        // (860, 440).
        Assert.Equal(new UiClipRect(860, 440, 200, 200), _ui.Ui.DrawList.Clips[1]);

        // Scrolling the content left by 300 brings the outside widget under the unmoved clip region.
        panel.MoveContent(new Vector2(-300, 0));
        Assert.Equal("Outside", HitAt(Vector2.Zero)?.Name);
        // Inside has moved from 50 to -250, beyond the clip region's left edge at -100, so it can
        // no longer be hit.
        Assert.Null(HitAt(new Vector2(-250, 0)));
    }

    [Fact]
    public void Pointer_over_ui_reports_hit_areas_only()
    {
        _ui.Widget("Button", null, new Vector2(100, 100), 50, 50, collider: true);
        var camera = _ui.RootObject.AddComponent<UiCamera>();
        // The 50x50 button is centred on (100, 100) and covers 75 to 125 on both axes, so (110,
        // 90) is inside it.
        Assert.True(camera.IsOverUi(UiFixture.Screen(new Vector2(110, 90))));
        Assert.False(camera.IsOverUi(UiFixture.Screen(new Vector2(-300, 0))));
    }
}
