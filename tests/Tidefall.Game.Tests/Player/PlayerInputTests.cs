/*
 * Feeds simulated keys, sticks and mouse movement to a live player and checks what arrives in its
 * movement, world interaction and cameras. A test sets device state on the engine's input or calls
 * the handler directly, advances the fixture with Frames or Seconds so that state is polled, and
 * then reads the movement context or the use state. Device state needs that frame in between, so
 * the order of set, advance and assert matters. xUnit creates the class anew for each test, so no
 * key or yaw carries over from one test to another.
 */
using System.Numerics;
using Tidefall.Game.Core.Input;
using Tidefall.Game.Player.Input;
using Tidefall.Game.Player.Interaction;
using Tidefall.Game.Player.Movement;
using Tidefall.Host.Input;

namespace Tidefall.Game.Tests.Player;

public sealed class PlayerInputTests : IDisposable
{
    private readonly PlayerFixture _bed = new();

    public void Dispose() => _bed.Dispose();

    private InputState Input => _bed.Host.Engine.Input;

    private PlayerInputHandler Handler => _bed.Player.InputHandler!;

    private PlayerMovementContext Movement => _bed.Player.Movement!.Context!;

    [Fact]
    public void W_and_D_move_diagonally_and_letting_go_sends_one_zero_then_the_keyboard_stays_quiet()
    {
        Input.SetKey(Key.W, true);
        Input.SetKey(Key.D, true);
        _bed.Frames(1);
        // D fills X and W fills Z, and the stored vector is not normalised, so its length here is
        // about 1.41.
        Assert.Equal(new Vector3(1, 0, 1), Movement.MoveInput);
        Input.SetKey(Key.W, false);
        Input.SetKey(Key.D, false);
        _bed.Frames(1);
        Assert.Equal(Vector3.Zero, Movement.MoveInput);
        // A joystick move afterwards is not overwritten by the idle keyboard.
        Handler.OnMoveJoystick(new Vector2(0.5f, 0));
        // Several frames are needed: a keyboard that sent its zero on every idle frame would bring
        // X back to 0.
        _bed.Frames(3);
        Assert.Equal(0.5f, Movement.MoveInput.X);
    }

    [Fact]
    public void Space_jumps_and_E_runs_the_use_gesture_through_the_control_buttons()
    {
        Input.SetKey(Key.Space, true);
        _bed.Frames(1);
        Assert.IsType<FallingMovementState>(_bed.Player.Movement!.CurrentState);
        Input.SetKey(Key.E, true);
        _bed.Frames(1);
        Assert.Equal(PlayerUseState.Use, _bed.Player.WorldInteraction!.UseState);
        Input.SetKey(Key.E, false);
        _bed.Frames(1);
        Assert.Equal(PlayerUseState.None, _bed.Player.WorldInteraction.UseState);
    }

    [Fact]
    public void A_disabled_handler_drops_everything_and_a_release_never_reaches_the_world()
    {
        // The press arrives before the input is disabled, so a use gesture is already open when
        // its release is dropped.
        Handler.OnControlButton(ControlButtonType.Use, true);
        _bed.Player.DisableInput();
        Handler.OnControlButton(ControlButtonType.Use, false);
        Handler.OnControlButton(ControlButtonType.Jump, true);
        Handler.OnLookJoystick(1, 1);
        Input.SetKey(Key.W, true);
        _bed.Frames(2);
        Assert.Equal(Vector3.Zero, Movement.MoveInput);
        Assert.IsType<GroundMovementState>(_bed.Player.Movement!.CurrentState);
        Assert.Equal(0f, Movement.PendingYaw);
        // W was held all the while, so the next poll after enabling moves the player without a new
        // key press.
        _bed.Player.EnableInput();
        _bed.Frames(1);
        Assert.Equal(1f, Movement.MoveInput.Z);
    }

    [Fact]
    public void A_right_stick_left_deflected_turns_180_degrees_a_second_until_it_changes()
    {
        Input.SetAxis(GamepadNames.RightHorizontal, 1f);
        _bed.Seconds(1f);
        // The body follows the requested yaw with a delay, so the turn asked for is what the body
        // has done plus what is still pending.
        var yaw = _bed.Player.Transform.LocalEulerAngles.Y + Movement.PendingYaw;
        Assert.Equal(180f, yaw, 1f);
        Input.SetAxis(GamepadNames.RightHorizontal, 0f);
        _bed.Seconds(1f);
        // With the stick centred the pending yaw has a second to drain, so the body alone must
        // show the 180 degrees.
        Assert.Equal(180f, _bed.Player.Transform.LocalEulerAngles.Y, 1f);
    }

    [Fact]
    public void The_captured_mouse_looks_as_the_touch_look_area_and_esc_frees_it_until_a_click()
    {
        Input.ScreenDpi = 96f;
        Assert.True(Handler.MouseLook.IsCaptured);
        Assert.True(Input.CursorCaptured);
        // 96 dpi x 3 over sensitivity 0.5: 576 pixels make one unit, 108 degrees of yaw and -108 of pitch.
        Input.AddMouseDelta(new Vector2(576, -288));
        _bed.Frames(1);
        Assert.Equal(108f, _bed.Player.Transform.LocalEulerAngles.Y + Movement.PendingYaw, 0.5f);
        // A delta of -288 is half a unit, hence -54 degrees. The root reports that pitch as an
        // angle near 306, so 360 is taken off the sum of pending and applied pitch.
        Assert.Equal(-54f, _bed.Player.Cameras!.PendingPitch + _bed.Player.Cameras.CamerasRotationRoot!.LocalEulerAngles.X - 360f, 0.5f);

        Input.SetKey(Key.Escape, true);
        _bed.Frames(1);
        Assert.False(Input.CursorCaptured);
        Input.AddMouseDelta(new Vector2(576, 0));
        _bed.Frames(1);
        Assert.Equal(108f, _bed.Player.Transform.LocalEulerAngles.Y + Movement.PendingYaw, 0.5f);

        Input.SetMouseButton(MouseButton.Left, true);
        _bed.Frames(1);
        Input.SetMouseButton(MouseButton.Left, false);
        Assert.True(Input.CursorCaptured);
        // The window centres the newly captured cursor at the next poll: that jump turns nothing, what follows does.
        Input.AddMouseDelta(new Vector2(0, 700));
        _bed.Frames(1);
        Assert.Equal(108f, _bed.Player.Transform.LocalEulerAngles.Y + Movement.PendingYaw, 0.5f);
        Assert.Equal(-54f, _bed.Player.Cameras.PendingPitch + _bed.Player.Cameras.CamerasRotationRoot.LocalEulerAngles.X - 360f, 0.5f);
        Input.AddMouseDelta(new Vector2(576, 0));
        _bed.Frames(1);
        // The second 576 pixels add another 108 degrees to the 108 kept from before the release.
        Assert.Equal(216f, _bed.Player.Transform.LocalEulerAngles.Y + Movement.PendingYaw, 0.5f);

        _bed.Player.DisableInput();
        Assert.False(Input.CursorCaptured);
    }

    [Fact]
    public void Destroy_leaves_no_receiver_behind()
    {
        // The keyboard belongs to the shared input manager, not to the player, so a receiver left
        // on it would outlive the destroyed player.
        var keyboard = InputManager.Instance!.GetKeyboard();
        Assert.Same(Handler, keyboard.Receiver);
        _bed.Player.Destroy();
        Assert.IsType<NullKeyboardReceiver>(keyboard.Receiver);
        Assert.False(Input.CursorCaptured);
    }
}
