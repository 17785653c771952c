/*
 * Checks the order of pointer events that two widgets receive. Both listeners write to one shared
 * log, so a test can compare the whole sequence, including events that pass from the dragged
 * widget to the one it is dropped on. The fixture's pointer helpers drive the input.
 */
using System.Numerics;

namespace Tidefall.Host.Tests.Ui;

public sealed class UiPointerTests : IDisposable
{
    private static readonly Vector2 A = new(-200, 0);
    private static readonly Vector2 B = new(200, 0);
    private readonly UiFixture _ui = new();
    private readonly List<string> _log = [];

    public UiPointerTests()
    {
        foreach (var (name, at) in new[] { ("A", A), ("B", B) })
        {
            var w = _ui.Widget(name, position: at, collider: true);
            w.SceneObject.AddComponent<FakePointerListener>().Log = _log;
        }
        // Parks the pointer away from both widgets, so that a test's first move or press on A logs
        // a hover.
        _ui.MoveTo(new Vector2(0, 300));
    }

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void Tap_gives_hover_press_release_click()
    {
        _ui.MoveTo(A);
        _ui.Press(A);
        _ui.Release(A);
        Assert.Equal(["A:hover", "A:press", "A:release", "A:click"], _log);
    }

    [Fact]
    public void Second_quick_tap_is_also_a_double_click()
    {
        _ui.Press(A);
        _ui.Release(A);
        _ui.Press(A);
        _ui.Release(A);
        Assert.Equal(["A:hover", "A:press", "A:release", "A:click", "A:press", "A:release", "A:click", "A:doubleclick"], _log);
    }

    [Fact]
    public void Long_press_fires_once_while_held_and_replaces_the_click()
    {
        _ui.Press(A);
        _ui.Frames(25);
        // The long press must fall after these 25 frames and within the next 10.
        Assert.DoesNotContain("A:longpress", _log);
        _ui.Frames(10);
        _ui.Release(A);
        Assert.Equal(["A:hover", "A:press", "A:longpress", "A:release"], _log);
    }

    [Fact]
    public void Drag_and_drop_reports_drag_end_before_release_then_drop()
    {
        _ui.Press(A);
        _ui.MoveTo(A + new Vector2(10, 0));
        _ui.MoveTo(B);
        _ui.Release(B);
        // The second drag step runs from x = -190 to x = 200, hence 390.
        Assert.Equal(
            ["A:hover", "A:press", "A:dragstart", "A:drag(10,0)", "A:drag(390,0)", "A:dragend(over B)", "A:release", "B:drop(A)"],
            _log);
    }

    [Fact]
    public void Drag_released_over_nothing_ends_without_a_drop_or_click()
    {
        _ui.Press(A);
        _ui.MoveTo(new Vector2(0, -300));
        _ui.Release(new Vector2(0, -300));
        // Drag deltas are in screen direction, where y grows downwards, so moving from y = 0 to y
        // = -300 reports +300.
        Assert.Equal(["A:hover", "A:press", "A:dragstart", "A:drag(200,300)", "A:dragend(over )", "A:release"], _log);
    }
}
