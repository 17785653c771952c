/*
 * Drives the map camera control with simulated mouse, wheel and touch input through a headless
 * host and checks the camera position and the reported taps. The constructor builds a camera on a
 * 1000 by 1000 screen and routes both tap callbacks into one list, so their order can be compared.
 * Each Frame call reports input and runs one step of 0.02 s, and idle frames give glides and tap
 * decisions time to finish. Input Y counts from the top while taps are reported from the bottom.
 */
using System.Numerics;
using Tidefall.Game.Core.Input;
using Tidefall.Host.Input;
using Tidefall.Host.Objects;
using Tidefall.Host.Rendering.Cameras;
using Tidefall.Host.Testing;

namespace Tidefall.Game.Tests.Core.Input;

public sealed class ControlTopDownCameraByTouchTests : IDisposable
{
    private const float Dt = 0.02f;

    private readonly HeadlessHost _host = HeadlessHost.Create();
    private readonly ControlTopDownCameraByTouch _control;
    private readonly List<string> _taps = [];

    public ControlTopDownCameraByTouchTests()
    {
        _host.Engine.Input.ScreenSize = new Vector2(1000, 1000);
        var camera = new SceneObject("Map Camera");
        camera.Transform.Position = new Vector3(0, -675, 0);
        camera.AddComponent<Camera>();
        _control = camera.AddComponent<ControlTopDownCameraByTouch>();
        _control.OnTapAction = p => _taps.Add($"tap {p.X},{p.Y}");
        _control.OnDoubleTapAction = p => _taps.Add($"double {p.X},{p.Y}");
        // One step passes before a test reports input, so the control's first frame is not also
        // the first frame of a gesture.
        _host.Step(1, Dt);
    }

    public void Dispose() => _host.Dispose();

    private void Frame(Action<InputState> report) => _host.Step(report, Dt);

    private void Idle(int frames)
    {
        for (var i = 0; i < frames; i++) Frame(_ => { });
    }

    /// <summary>
    /// Press and release fall in separate frames, so a click lasts two steps.
    /// </summary>
    private void Click(float x, float y)
    {
        Frame(i => { i.SetMousePosition(new Vector2(x, y)); i.SetMouseButton(MouseButton.Left, true); });
        Frame(i => i.SetMouseButton(MouseButton.Left, false));
    }

    [Fact]
    public void A_drag_at_the_top_height_pans_against_the_finger_then_glides_and_stops()
    {
        Frame(i => { i.SetMousePosition(new Vector2(500, 500)); i.SetMouseButton(MouseButton.Left, true); });
        Frame(i => i.SetMousePosition(new Vector2(600, 500)));
        // The finger moved 100 pixels to the right and the camera 2 units to the left, which is
        // 0.02 units per pixel at this height.
        Assert.Equal(-2f, _control.GetPosition().X, 4);

        Frame(i => i.SetMouseButton(MouseButton.Left, false));
        // 60 frames are 1.2 s, by which time the glide must have died out; the next 60 must not
        // move the camera any further.
        Idle(60);
        var glided = _control.GetPosition().X;
        Assert.True(glided < -2f);
        Idle(60);
        Assert.Equal(glided, _control.GetPosition().X, 3);
        Assert.Empty(_taps);
    }

    /// <summary>
    /// The drag and the wheel are far larger than the allowed area, so the position shows the
    /// limits: x -10, z 10, and y between -675 at the top and -690 at the bottom.
    /// </summary>
    [Fact]
    public void The_camera_stays_inside_its_bounds()
    {
        Frame(i => { i.SetMousePosition(new Vector2(0, 0)); i.SetMouseButton(MouseButton.Left, true); });
        for (var n = 1; n <= 5; n++)
        {
            var step = n * 1000f;
            Frame(i => { i.SetMousePosition(new Vector2(step, step)); i.AddWheel(-40f); });
        }
        var p = _control.GetPosition();
        Assert.Equal(new Vector3(-10f, -675f, 10f), p);

        for (var n = 0; n < 5; n++) Frame(i => i.AddWheel(40f));
        Assert.Equal(-690f, _control.GetPosition().Y);
    }

    [Fact]
    public void Mouse_clicks_give_single_and_double_taps_but_a_drag_gives_none()
    {
        Click(100, 100);
        Idle(10);
        Click(300, 300);
        Click(300, 300);
        Idle(10);
        // Two quick clicks 5 pixels apart report nothing, neither a double tap nor two single
        // ones.
        Click(500, 500);
        Click(505, 500);
        Idle(10);
        Frame(i => { i.SetMousePosition(new Vector2(700, 700)); i.SetMouseButton(MouseButton.Left, true); });
        // A move of 20 pixels while pressed is already a drag and suppresses the tap.
        Frame(i => i.SetMousePosition(new Vector2(720, 700)));
        Frame(i => i.SetMouseButton(MouseButton.Left, false));
        Idle(10);

        // Y is flipped against the screen height: 1000 - 100 is 900 and 1000 - 300 is 700.
        Assert.Equal(["tap 100,900", "double 300,700"], _taps);
    }

    /// <summary>
    /// The fingers go from 200 to 300 pixels apart, so 100 pixels of spread move Y from -675 to
    /// -685, or 0.1 per pixel.
    /// </summary>
    [Fact]
    public void A_pinch_spreading_100_pixels_lowers_the_camera_by_10()
    {
        _control.TouchSupported = true;
        Frame(i => { i.BeginTouch(1, new Vector2(400, 500)); i.BeginTouch(2, new Vector2(600, 500)); });
        Frame(i => { i.MoveTouch(1, new Vector2(350, 500)); i.MoveTouch(2, new Vector2(650, 500)); });
        Assert.Equal(-685f, _control.GetPosition().Y, 3);
    }

    /// <summary>
    /// Touches must pass through the same tap decision as the mouse: 800 from the top is reported
    /// as 200, and the 60 pixel drag adds nothing.
    /// </summary>
    [Fact]
    public void A_finger_tap_is_a_single_tap_and_a_finger_drag_is_not()
    {
        _control.TouchSupported = true;
        Frame(i => i.BeginTouch(1, new Vector2(200, 800)));
        Frame(i => i.EndTouch(1, new Vector2(200, 800)));
        Idle(10);
        Frame(i => i.BeginTouch(2, new Vector2(500, 500)));
        Frame(i => i.MoveTouch(2, new Vector2(560, 500)));
        Frame(i => i.EndTouch(2, new Vector2(560, 500)));
        Idle(10);

        Assert.Equal(["tap 200,200"], _taps);
    }
}
