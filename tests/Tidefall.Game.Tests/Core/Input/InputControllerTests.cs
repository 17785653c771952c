/*
 * Tests the controllers that turn polled input state into receiver calls, for gamepad, keyboard,
 * touch and mouse. A test reports raw input in a frame, ticks a controller by hand, and compares
 * the texts gathered by FakeReceiver. The mouse tests add MouseTouchEmulator, which passes mouse
 * events on to the touch controller as fingers with negative ids. Polled positions count Y from
 * the top of a 1080 pixel screen, and the controllers report it from the bottom.
 */
using System.Numerics;
using Tidefall.Game.Core.Input;
using Tidefall.Host.Input;

namespace Tidefall.Game.Tests.Core.Input;

public sealed class InputControllerTests
{
    private readonly InputState _input = new() { ScreenSize = new Vector2(1920, 1080) };
    private readonly FakeReceiver _receiver = new();

    /// <summary>
    /// BeginFrame must come before the report: it starts a new frame, so presses and releases of
    /// the last one no longer count as new, while held keys stay down.
    /// </summary>
    private void Frame(Action<InputState> report)
    {
        _input.BeginFrame();
        report(_input);
    }

    [Fact]
    public void Sticks_report_only_changes_and_read_the_dead_zone_as_zero()
    {
        var gamepad = new GamepadInputController(_input);
        gamepad.SetReceiver(_receiver);
        Frame(i => i.SetAxis(GamepadNames.LeftHorizontal, 0.5f));
        gamepad.Tick();
        // A second tick on the same state must add nothing, as the stick has not changed.
        gamepad.Tick();
        // 0.005 lies in the dead zone and is read as 0. That still differs from the last 0.5, so
        // it is reported once as a return to the centre.
        Frame(i => i.SetAxis(GamepadNames.LeftHorizontal, 0.005f));
        gamepad.Tick();
        Frame(i => i.SetAxis(GamepadNames.RightVertical, -1f));
        gamepad.Tick();

        Assert.Equal(["left (0.5,0)", "left (0,0)", "right (0,-1)"], _receiver.Events);
    }

    [Fact]
    public void Buttons_report_down_and_up_in_their_frames()
    {
        var gamepad = new GamepadInputController(_input);
        gamepad.SetReceiver(_receiver);
        Frame(i => { i.SetButton(GamepadNames.ButtonA, true); i.SetButton(GamepadNames.ButtonY, true); });
        gamepad.Tick();
        // Both buttons are still held in this empty frame, which must report nothing. Y is never
        // released, so it has no False event.
        Frame(_ => { });
        gamepad.Tick();
        Frame(i => i.SetButton(GamepadNames.ButtonA, false));
        gamepad.Tick();

        Assert.Equal(["A True", "Y True", "A False"], _receiver.Events);
    }

    [Fact]
    public void Press_keys_go_down_and_up_hold_keys_repeat_and_every_tick_ends()
    {
        var keyboard = new KeyboardInputController(_input);
        // Ticking before a receiver is set must not fail, and it leaves Receiver null.
        keyboard.Tick();
        Assert.Null(keyboard.Receiver);
        keyboard.SetReceiver(_receiver);
        // E is reported once on press and once on release, W on each tick while held, and Z not at
        // all. Within a tick, press keys come before held ones, and "end" closes it.
        Frame(i => { i.SetKey(Key.W, true); i.SetKey(Key.E, true); i.SetKey(Key.Z, true); });
        keyboard.Tick();
        Frame(_ => { });
        keyboard.Tick();
        Frame(i => { i.SetKey(Key.E, false); i.SetKey(Key.LeftShift, true); });
        keyboard.Tick();

        Assert.Equal(
            ["down E", "held W", "end", "held W", "end", "up E", "held W", "held LeftShift", "end"],
            _receiver.Events);

        // Passing null installs a do-nothing receiver, so Receiver is null only until the first
        // SetReceiver.
        keyboard.SetReceiver(null);
        Assert.IsType<NullKeyboardReceiver>(keyboard.Receiver);
    }

    /// <summary>A tap that goes down and up within one poll once left the use held, and it became a long tap.</summary>
    [Fact]
    public void A_key_pressed_and_released_within_one_poll_goes_down_and_up_in_that_tick()
    {
        var keyboard = new KeyboardInputController(_input);
        keyboard.SetReceiver(_receiver);
        // The key is already up when the tick runs, so both events must come from the recorded
        // press and release and not from the held state.
        Frame(i => { i.SetKey(Key.E, true); i.SetKey(Key.E, false); });
        keyboard.Tick();

        Assert.Equal(["down E", "up E", "end"], _receiver.Events);
    }

    [Fact]
    public void Two_touches_are_tracked_a_third_waits_for_a_free_slot()
    {
        var touch = new TouchInputController(_input);
        touch.SetReceiver(_receiver);
        touch.TouchBegan(1, new Vector2(10, 10));
        touch.TouchBegan(2, new Vector2(20, 20));
        // Both slots are taken, so finger 3 is dropped and its move is ignored. It is not picked
        // up when finger 1 leaves; it has to begin again.
        touch.TouchBegan(3, new Vector2(30, 30));
        touch.TouchMoved(3, new Vector2(31, 31));
        touch.TouchEnded(1, new Vector2(11, 11));
        touch.TouchBegan(3, new Vector2(32, 32));

        Assert.Equal(["began 1 (10,10)", "began 2 (20,20)", "ended 1 (11,11)", "began 3 (32,32)"], _receiver.Events);
        // Finger 3 gets the object that finger 1 used, so a receiver must not keep a touch after
        // it has ended.
        Assert.Same(_receiver.Touches[0], _receiver.Touches[3]);
    }

    [Fact]
    public void A_finger_that_begins_again_restarts_its_slot_and_durations_count_while_down()
    {
        var touch = new TouchInputController(_input);
        touch.SetReceiver(_receiver);
        Frame(i => i.BeginTouch(5, new Vector2(100, 980)));
        touch.Tick(0.25f);
        Frame(_ => { });
        touch.Tick(0.25f);
        var slot = touch.FindTouch(5)!;
        // Both ticks count, including the one in which the touch began: 0.25 + 0.25. The start Y
        // is 1080 - 980 = 100.
        Assert.Equal(0.5f, slot.Duration);
        Assert.Equal(new Vector2(100, 100), slot.StartPosition);

        // Beginning again without an end reuses the same slot instead of taking the second one,
        // and resets its duration and start. A direct call takes the position as given, with no
        // flip.
        touch.TouchBegan(5, new Vector2(50, 50));
        Assert.Same(slot, touch.FindTouch(5));
        Assert.Equal(0f, slot.Duration);
        Assert.Equal(new Vector2(50, 50), slot.StartPosition);
    }

    /// <summary>The mouse playing touches into the recording receiver, as the game wires it.</summary>
    private (MouseInputController Mouse, TouchInputController Touch) MouseAsTouch()
    {
        var mouse = new MouseInputController(_input);
        var touch = new TouchInputController(_input);
        touch.SetReceiver(_receiver);
        // The constructor does the wiring between the two controllers, so the instance itself is
        // not needed afterwards.
        _ = new MouseTouchEmulator(mouse, touch);
        return (mouse, touch);
    }

    /// <summary>
    /// One wheel step plays begin, move and end of two fingers within a single tick. Rolling up
    /// starts both at the pointer and spreads them by 10 each way; rolling down starts them 10 away
    /// and closes them on the pointer.
    /// </summary>
    [Theory]
    [InlineData(0.2f, "began -3 (100,100)", "began -4 (100,100)", "moved -3 (90,90)", "moved -4 (110,110)", "ended -3 (90,90)", "ended -4 (110,110)")]
    [InlineData(-0.2f, "began -3 (110,110)", "began -4 (90,90)", "moved -3 (100,100)", "moved -4 (100,100)", "ended -3 (100,100)", "ended -4 (100,100)")]
    public void The_wheel_plays_a_whole_pinch(float delta, params string[] expected)
    {
        var (mouse, touch) = MouseAsTouch();
        Frame(i => { i.SetMousePosition(new Vector2(100, 980)); i.AddWheel(delta); });
        mouse.Tick();

        Assert.Equal(expected, _receiver.Events);
        // The fingers must be released again, or they would hold both touch slots and block real
        // touches.
        Assert.Null(touch.FindTouch(-3));
    }

    [Fact]
    public void The_mouse_button_is_finger_minus_2_in_screen_space_from_the_bottom_left()
    {
        var (mouse, touch) = MouseAsTouch();
        Frame(i => { i.SetMousePosition(new Vector2(1500, 80)); i.SetMouseButton(MouseButton.Left, true); });
        mouse.Tick();
        // The button is held but the pointer rests, so no move is reported. The end then comes at
        // the last known position, 1080 - 180 = 900.
        Frame(_ => { });
        mouse.Tick();
        Frame(i => i.SetMousePosition(new Vector2(1600, 180)));
        mouse.Tick();
        Frame(i => i.SetMouseButton(MouseButton.Left, false));
        mouse.Tick();

        Assert.Equal(["began -2 (1500,1000)", "moved -2 (1600,900)", "ended -2 (1600,900)"], _receiver.Events);
    }

    /// <summary>A quick or synthetic click whose press and release fall in one poll is a whole touch in that frame.</summary>
    [Fact]
    public void A_click_that_goes_down_and_up_within_one_frame_begins_and_ends_its_touch_in_that_frame()
    {
        var (mouse, touch) = MouseAsTouch();
        // The button is up again by the time of the tick, so looking at its held state alone would
        // miss the click.
        Frame(i =>
        {
            i.SetMousePosition(new Vector2(300, 80));
            i.SetMouseButton(MouseButton.Left, true);
            i.SetMouseButton(MouseButton.Left, false);
        });
        mouse.Tick();

        Assert.Equal(["began -2 (300,1000)", "ended -2 (300,1000)"], _receiver.Events);
        Assert.Null(touch.FindTouch(TrackedTouch.MouseFingerId));
    }
}
