/*
 * Checks how the map camera moves and how touches become camera commands. The constructor puts a
 * camera, its view and the touch controller on one object, and the tests drive the two halves
 * separately. Movement cases call Pan, Zoom and MoveTo on the view and read its position. Touch
 * cases point the controller at FakeControl, which records each command as text, and then send
 * began, moved and ended calls in the order of a real gesture.
 */
using System.Numerics;
using Tidefall.Game.Core.Input;
using Tidefall.Game.World.Map;
using Tidefall.Host.Objects;
using Tidefall.Host.Testing;

namespace Tidefall.Game.Tests.World.Map;

public sealed class GlobalMapCameraTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Create();
    private readonly GlobalMapCameraView _camera;
    private readonly TouchInputCameraController _touch;
    private readonly FakeControl _control = new();

    public GlobalMapCameraTests()
    {
        var obj = new SceneObject(_host.Engine, "MapCamera");
        obj.AddComponent<Tidefall.Host.Rendering.Cameras.Camera>();
        _camera = obj.AddComponent<GlobalMapCameraView>();
        _touch = obj.AddComponent<TouchInputCameraController>();
        // At this scale a drag of 10 pixels moves the camera by 1 unit, which the expected
        // positions below rely on.
        _camera.PixelsToUnits = 0.1f;
        _camera.Init();
        obj.Transform.LocalPosition = new Vector3(0, 30, 0);
        obj.Transform.LocalEulerAngles = new Vector3(60, 0, 0);
    }

    public void Dispose() => _host.Dispose();

    private sealed class FakeControl : IMapCameraControl
    {
        public List<string> Calls { get; } = [];

        public void Zoom(float delta) => Calls.Add($"zoom {delta:0.##}");

        public void Pan(Vector2 delta) => Calls.Add($"pan {delta.X:0.##},{delta.Y:0.##}");

        public void Tap(Vector2 screenPosition) => Calls.Add($"tap {screenPosition.X:0.##},{screenPosition.Y:0.##}");
    }

    private static TrackedTouch Touch(int finger, Vector2 at)
    {
        var touch = new TrackedTouch();
        touch.Begin(at, finger, null);
        return touch;
    }

    [Theory]
    [InlineData(10, -5, -1, 0.5)]
    [InlineData(1000, 0, -50, 0)]
    [InlineData(0, -2000, 0, 50)]
    public void A_one_finger_drag_moves_the_camera_against_the_finger_within_its_bounds(float dx, float dy, float x, float z)
    {
        _camera.Pan(new Vector2(dx, dy));
        Assert.Equal(new Vector3(x, 30, z), _camera.LocalPosition);
    }

    [Fact]
    public void A_pinch_spread_of_40_pixels_moves_the_camera_forward_by_2_and_its_height_stays_in_bounds()
    {
        _camera.Zoom(40);
        // The 40 pixels become 2 units, half the pan scale. With a pitch of 60 degrees, moving
        // forward lowers the camera by about 1.73 and adds 1 to z.
        var expected = new Vector3(0, 30, 0) + _camera.Transform.Forward * 2;
        Assert.Equal(expected.Y, _camera.LocalPosition.Y, 4);
        Assert.Equal(expected.Z, _camera.LocalPosition.Z, 4);

        _camera.Zoom(100000);
        Assert.Equal(_camera.MoveBounds.MinY, _camera.LocalPosition.Y);
    }

    [Fact]
    public void Move_to_keeps_the_height_and_stands_back_by_the_height_above_the_lowest_over_root_3_without_clamping()
    {
        _camera.Transform.LocalPosition = new Vector3(0, 35, 0);
        _camera.MoveTo(new Vector3(10, 0, 10));
        Assert.Equal((10f, 35f), (_camera.LocalPosition.X, _camera.LocalPosition.Y));
        // The camera is 15 above its lowest height of 20, and 15 / 1.7321 is 8.6603, so it stands
        // at z 10 - 8.6603 = 1.3397. That offset suits the 60 degree pitch.
        Assert.Equal(1.3397f, _camera.LocalPosition.Z, 3);

        _camera.MoveTo(new Vector3(80, 0, 0));
        // 80 lies beyond the bound of 50 that limits Pan, which shows that MoveTo does not clamp.
        Assert.Equal(80, _camera.LocalPosition.X);
    }

    [Theory]
    [InlineData(0.1f, 5f, true)]
    [InlineData(0.25f, 0f, false)]
    [InlineData(0.1f, 25f, false)]
    public void Only_a_short_and_still_first_touch_taps(float seconds, float moved, bool taps)
    {
        _touch.SetTarget(_control);
        var touch = Touch(TrackedTouch.MouseFingerId, new Vector2(100, 100));
        _touch.OnTouchBegan(touch);
        // Position and duration are set on the touch before the controller is told, because it
        // reads both from the touch object.
        touch.CurrentPosition = new Vector2(100 + moved, 100);
        touch.AddDuration(seconds);
        _touch.OnTouchMoved(touch);
        _touch.OnTouchEnded(touch);

        Assert.Equal(taps, _control.Calls.Contains($"tap {100 + moved},100"));
    }

    [Fact]
    public void Two_fingers_zoom_by_their_spread_a_third_is_ignored_and_the_remaining_second_pans_without_tapping()
    {
        _touch.SetTarget(_control);
        var a = Touch(1, new Vector2(100, 100));
        var b = Touch(2, new Vector2(200, 100));
        _touch.OnTouchBegan(a);
        _touch.OnTouchBegan(b);
        _touch.OnTouchBegan(Touch(3, new Vector2(0, 0)));
        Assert.True(_touch.IsPinching);
        // Both fingers move before one notification, so the spread grows from 100 to 140 in a
        // single step and gives one zoom of 40.
        a.CurrentPosition = new Vector2(80, 100);
        b.CurrentPosition = new Vector2(220, 100);
        _touch.OnTouchMoved(a);
        Assert.Equal(["zoom 40"], _control.Calls);

        _touch.OnTouchEnded(a);
        // The remaining finger goes from (220, 100) to (230, 110), so the pan is measured from its
        // last position and not from where it first touched.
        b.CurrentPosition = new Vector2(230, 110);
        _touch.OnTouchMoved(b);
        Assert.Equal("pan 10,10", _control.Calls[^1]);
        _touch.OnTouchEnded(b);
        Assert.False(_touch.IsPinching);
        Assert.DoesNotContain(_control.Calls, c => c.StartsWith("tap", StringComparison.Ordinal));
    }
}
