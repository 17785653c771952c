/*
 * Tests where the global map panel puts the border marker of an island that is out of view, and
 * how it turns the arrow. The constructor builds a small scene by hand: a panel the size of the
 * screen, a marker with an arrow child below it, and a camera with a 60 degree field of view.
 * Tests pass a world position and half width to UpdateMarker, or a border point straight to
 * PlaceMarker, and then read the marker's local position and active flag.
 */
using System.Numerics;
using Tidefall.Game.Core.Helpers;
using Tidefall.Game.PlayerUi.Dialogs;
using Tidefall.Game.World.Map;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;
using Tidefall.Host.Rendering.Cameras;
using Tidefall.Host.Testing;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Tests.PlayerUi.Dialogs;

public sealed class GlobalMapPanelMarkerTests : IDisposable
{
    private static readonly Vector2 Screen = new(1920, 1080);
    private readonly HeadlessHost _host = HeadlessHost.Create();
    private readonly UiGlobalMapPanel _panel;
    private readonly Camera _camera;
    private readonly Transform _marker;
    private readonly GlobalMapPlaceIconView _icon;
    private readonly Transform _arrow;

    public GlobalMapPanelMarkerTests()
    {
        var root = new SceneObject(_host.Engine, "MapPanel");
        root.AddComponent<UiWidget>().SetDimensions(1920, 1080);
        _panel = root.AddComponent<UiGlobalMapPanel>();
        // Runs after the widget has its size; the inset half sizes that the tests compare with
        // belong to these bounds.
        _panel.ComputeBounds();
        _marker = new SceneObject(_host.Engine, "MapIslandMarker").Transform;
        _marker.SetParent(root.Transform, keepWorldPose: false);
        _arrow = new SceneObject(_host.Engine, "Rotation").Transform;
        _arrow.SetParent(_marker, keepWorldPose: false);
        _icon = _marker.SceneObject.AddComponent<GlobalMapPlaceIconView>();
        // The arrow is a child of its own, so turning it leaves the marker's rotation alone.
        _icon.RotationRoot = _arrow;
        _camera = new SceneObject(_host.Engine, "MapCamera").AddComponent<Camera>();
        _camera.FieldOfView = 60;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Brings the angle into the signed range, so an arrow to the right reads -90 and not 270.
    /// Straight down may read 180 or -180, which is why that test takes the absolute value.
    /// </summary>
    private static float Angle(Transform t) => MathUtils.WrapAngle(Angles.ToEuler(t.LocalRotation).Z);

    [Fact]
    public void An_island_behind_the_tilted_map_camera_gets_a_border_marker_below_turned_to_it()
    {
        _camera.Transform.Position = new Vector3(0, 100, 0);
        _camera.Transform.Rotation = Angles.Euler(new Vector3(45, 0, 0));

        // Seen from the camera the island lies at (0, -100, -200). Along a view tilted down by 45
        // degrees that is about 71 units behind, where a plain projection would mirror the point;
        // the marker must still land at the bottom centre.
        Assert.True(_panel.UpdateMarker(new Vector3(0, 0, -200), 10, _icon, _camera, Screen));
        Assert.True(_marker.SceneObject.ActiveSelf);
        Assert.Equal(-_panel.InsetHalfHeight, _marker.LocalPosition.Y, 2);
        Assert.Equal(0, _marker.LocalPosition.X, 2);
        Assert.Equal(180, MathF.Abs(Angle(_arrow)), 1);
    }

    [Theory]
    [InlineData(5, 30, false)]
    [InlineData(5, 0.5, true)]
    [InlineData(-40, 1, false)]
    public void An_island_past_the_right_edge_has_a_marker_only_when_no_part_of_it_is_on_screen(float pastEdge, float halfWidth, bool marked)
    {
        // The right edge of the view at depth 100: tan 30 times 16/9 times 100, about 102.6. An
        // island 5 past it with half width 30 reaches 25 back into view and gets no marker, while
        // half width 0.5 stays 4.5 outside and gets one.
        var edge = MathF.Tan(30 * MathF.PI / 180) * (1920f / 1080f) * 100;
        Assert.Equal(marked, _panel.UpdateMarker(new Vector3(edge + pastEdge, 0, 100), halfWidth, _icon, _camera, Screen));
        Assert.Equal(marked, _marker.SceneObject.ActiveSelf);
        // Without a marker the object is inactive, and its position and angle are not checked.
        if (!marked) return;
        Assert.Equal(_panel.InsetHalfWidth, _marker.LocalPosition.X, 2);
        Assert.Equal(-90, Angle(_arrow), 1);
    }

    /// <summary>The Close button sits in the top right corner, where the markers of islands up and to the right go.</summary>
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(1f, 0.95f)]
    [InlineData(0.9f, 1f)]
    public void A_marker_that_would_cover_the_close_button_slides_along_its_edge_past_it(float dx, float dy)
    {
        var close = new SceneObject(_host.Engine, "Close");
        close.Transform.SetParent(_panel.Transform, keepWorldPose: false);
        close.Transform.LocalPosition = new Vector3(_panel.HalfWidth - 120, _panel.HalfHeight - 60, 0);
        close.AddComponent<UiWidget>().SetDimensions(200, 80);
        _panel.CloseButton = close;
        // The marker needs a size of its own, because the room it must keep from the button
        // depends on both boxes.
        _marker.SceneObject.AddComponent<UiWidget>().SetDimensions(60, 60);

        _panel.PlaceMarker(dx * _panel.InsetHalfWidth, dy * _panel.InsetHalfHeight, _icon);

        var p = _marker.LocalPosition;
        // Two boxes are apart once either axis has enough distance: half widths 100 and 30 give
        // 130, half heights 40 and 30 give 70.
        var clear = MathF.Abs(p.X - close.Transform.LocalPosition.X) >= 130 - 0.01f || MathF.Abs(p.Y - close.Transform.LocalPosition.Y) >= 70 - 0.01f;
        Assert.True(clear, $"the marker at {p} covers the Close button");
        // Moving clear of the button must not push the marker over the inset border; 0.01 allows
        // for float rounding.
        Assert.True(MathF.Abs(p.X) <= _panel.InsetHalfWidth + 0.01f && MathF.Abs(p.Y) <= _panel.InsetHalfHeight + 0.01f, $"{p} left the border");
    }
}
