/*
 * Checks how the on-screen joystick turns touches into move and look events for the player. The
 * constructor builds a HUD with a joystick and a stick view under it, installs a fake player view
 * that records events, and shows the joystick so that it becomes the touch controller's receiver.
 * Most tests then call the touch controller directly, in coordinates whose y grows upwards; one
 * goes the whole way from the mouse through the input manager. The left half of the 1920 x 1080
 * screen moves the player and the right half turns the view.
 */
using System.Numerics;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Core.Input;
using Tidefall.Game.Level;
using Tidefall.Game.PlayerUi;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Input;
using Tidefall.Host.Objects;
using Tidefall.Host.Testing;

namespace Tidefall.Game.Tests.Core.Input;

public sealed class UiScreenJoystickTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Create();
    private readonly FakeReceiver _player = new();
    private readonly UiScreenJoystick _joystick;
    private readonly UiJoystickView _stick;
    private readonly TouchInputController _touch;

    private readonly Hud _hud;

    public UiScreenJoystickTests()
    {
        _host.Engine.Input.ScreenSize = new Vector2(1920, 1080);
        _hud = new SceneObject("Hud").AddComponent<Hud>();
        var joystick = new SceneObject("Joystick");
        joystick.Transform.SetParent(_hud.Transform, keepWorldPose: false);
        var stick = new SceneObject("Stick");
        stick.Transform.SetParent(joystick.Transform, keepWorldPose: false);
        _stick = stick.AddComponent<UiJoystickView>();
        _joystick = joystick.AddComponent<UiScreenJoystick>();
        // The stick has to be assigned before InitWidget, which initialises it and makes the
        // joystick its parent view.
        _joystick.UiJoystickView = _stick;
        FakeInputPlayerView.Install(_host.Engine, _player);
        _touch = InputManager.GetInstance().GetTouch();
        _joystick.InitWidget(_hud, null);
        // Showing the joystick installs it as the touch receiver; without this call the touches
        // below would not reach it.
        _joystick.Show(null);
    }

    /// <summary>The HUD panel the joystick lives in.</summary>
    private sealed class Hud : UiBaseWidgetView;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The offset from the starting point (100, 400) is divided by 150 and each axis is limited to
    /// -1..1 on its own. A finger at (175, 475) gives 75 / 150 = 0.5 on both axes, while (400, 100)
    /// gives 2 and -2, cut to 1 and -1.
    /// </summary>
    [Theory]
    [InlineData(250, 400, "move (1,0)")]
    [InlineData(175, 475, "move (0.5,0.5)")]
    [InlineData(400, 100, "move (1,-1)")]
    public void A_left_half_finger_is_a_move_stick_clamped_per_axis(float x, float y, string expected)
    {
        _touch.TouchBegan(1, new Vector2(100, 400));
        // Only a drag shows the stick: a click leaves none behind.
        Assert.Null(_stick.TouchPosition);
        _touch.TouchMoved(1, new Vector2(x, y));
        Assert.Equal([expected], _player.Events);
        Assert.Equal(new Vector2(x, y), _stick.TouchPosition);
    }

    [Fact]
    public void Lifting_the_move_finger_centres_once_and_hides_the_stick()
    {
        _touch.TouchBegan(1, new Vector2(100, 400));
        // Lifting reports a zero move even though the finger was never dragged, so the player
        // cannot be left walking.
        _touch.TouchEnded(1, new Vector2(150, 400));
        Assert.Equal(["move (0,0)"], _player.Events);
        Assert.Null(_stick.TouchPosition);
    }

    [Fact]
    public void The_bottom_fifth_of_the_left_half_and_touches_on_ui_do_nothing()
    {
        // A fifth of 1080 is 216, so a touch starting at y = 100 is ignored for its whole life,
        // including its move and its end.
        _touch.TouchBegan(1, new Vector2(100, 100));
        _touch.TouchMoved(1, new Vector2(200, 150));
        _touch.TouchEnded(1, new Vector2(200, 150));
        // From here each touch counts as starting on UI. The next one begins in the right half,
        // where it would otherwise turn the view.
        _touch.UiRaycast = _ => _joystick.SceneObject;
        _touch.TouchBegan(2, new Vector2(1500, 500));
        _touch.TouchMoved(2, new Vector2(1600, 500));
        Assert.Empty(_player.Events);
        Assert.Null(_stick.TouchPosition);
    }

    [Fact]
    public void The_right_half_turns_the_view_by_dpi_and_sensitivity_and_less_while_aiming()
    {
        _host.Engine.Input.ScreenDpi = 320f;
        // The divisor is dpi x 3 / 0.5, here 320 x 3 / 0.5 = 1920.
        _joystick.UpdateLookScale();
        Assert.Equal(1920f, _joystick.LookDivisor);

        // x = 960 is exactly the middle and already counts as the right half. The low y does no
        // harm, because the dead strip exists only on the left.
        _touch.TouchBegan(1, new Vector2(960, 100));
        _touch.TouchMoved(1, new Vector2(1152, 196));
        UiScreenJoystick.SetLookMultiplier(0.1f);
        // Published after the multiplier is set, so that a listener reacting to the event reads
        // the new value.
        EventBusController.GetInstance().Publish(new EventBusMessage(Topic.SettingsEvents, "AdditionalSensitivityChanged", null));
        _touch.TouchMoved(1, new Vector2(1344, 196));

        // Look events carry the step since the last position, not the distance from the start: 192
        // / 1920 = 0.1 and 96 / 1920 = 0.05, then 192 / 1920 x 0.1 = 0.01.
        Assert.Equal(["look (0.1,0.05)", "look (0.01,0)"], _player.Events);
    }

    /// <summary>
    /// NaN is listed because every ordered comparison with it is false, so a plain "dpi &lt;= 0"
    /// check would let it through.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-5f)]
    [InlineData(float.NaN)]
    public void An_unknown_dpi_falls_back_to_a_desktop_screen(float dpi)
    {
        _host.Engine.Input.ScreenDpi = dpi;
        _joystick.UpdateLookScale();
        Assert.Equal(ScreenSpace.FallbackDpi * 3f / 0.5f, _joystick.LookDivisor);
    }

    [Fact]
    public void A_mouse_drag_on_the_right_half_turns_the_view_through_the_input_manager()
    {
        var input = _host.Engine.Input;
        void Frame(Action<InputState> report)
        {
            input.BeginFrame();
            report(input);
            InputManager.GetInstance().Update(0.1f);
        }
        Frame(i => { i.SetMousePosition(new Vector2(1500, 540)); i.SetMouseButton(MouseButton.Left, true); });
        Frame(i => i.SetMousePosition(new Vector2(1788, 540)));
        Frame(i => i.SetMouseButton(MouseButton.Left, false));

        // The drag covers 288 pixels and the divisor is 96 x 3 / 0.5 = 576, which gives 0.5. Press
        // and release add no events of their own.
        Assert.Equal(["look (0.5,0)"], _player.Events);
    }

    [Fact]
    public void As_a_widget_of_the_hud_it_owns_its_stick_and_holds_the_touch_controller_only_while_shown()
    {
        Assert.Same(_hud, _joystick.ParentView);
        Assert.Same(_joystick, _stick.ParentView);
        Assert.True(_stick.IsInitialized);
        Assert.Same(_joystick, _touch.Receiver);

        _joystick.Hide();
        Assert.Null(_touch.Receiver);
        _joystick.Show(null);
        Assert.Same(_joystick, _touch.Receiver);
        // Destroying the parent HUD must release the touch controller too, or it would go on
        // calling a destroyed widget.
        _hud.DestroyView();
        Assert.Null(_touch.Receiver);
    }

    [Fact]
    public void Without_a_player_view_in_the_level_touches_go_nowhere()
    {
        // With no player to inform, the drag must not throw, and the stick still follows the
        // finger.
        LevelManager.Instance!.PlayerView = null;
        _touch.TouchBegan(1, new Vector2(100, 400));
        _touch.TouchMoved(1, new Vector2(250, 400));
        Assert.Empty(_player.Events);
        Assert.Equal(new Vector2(250, 400), _stick.TouchPosition);
    }
}
