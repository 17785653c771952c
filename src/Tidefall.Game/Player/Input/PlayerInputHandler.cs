/*
 * Routes every input device to the player's movement, cameras, UI panels and item commands. Enable
 * registers the handler with the keyboard and gamepad, and Disable takes it off again. Keys,
 * gamepad buttons and the captured mouse end in OnControlButton, so one switch decides what a
 * button does. Keyboard movement is summed over a frame by OnKeyHeld and sent by OnEndOfFrame,
 * while the right stick only stores a rate that Tick turns into degrees.
 */
using System.Numerics;
using Tidefall.Game.Core.Input;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Player.Commands;
using Tidefall.Game.Player.View;
using Tidefall.Game.World;
using Tidefall.Host.Input;

namespace Tidefall.Game.Player.Input;

/// <summary>
/// The player's input on foot: keyboard, gamepad, the screen joysticks, the mouse and the HUD's control buttons,
/// turned into movement, look and the button actions. Everything is dropped while it is disabled (a vehicle, an
/// open UI view).
/// </summary>
public sealed class PlayerInputHandler : IKeyboardInputReceiver, IGamepadInputReceiver, IJoystickInputHandler
{
    /// <summary>
    /// Degrees turned per unit of look travel: 360 * 0.3 = 108.
    /// </summary>
    public const float LookJoystickDegrees = 360f * 0.3f;
    public const float RightStickDegreesPerSecond = 180f;

    /// <summary>
    /// Compared with squared lengths, so a vector shorter than 0.00001 counts as zero.
    /// </summary>
    private const float ZeroSquared = 1e-10f;

    private readonly PlayerViewController _player;
    /// <summary>
    /// True from the first held movement key until OnEndOfFrame has sent a zero vector.
    /// </summary>
    private bool _keyboardMoved;
    private Vector2 _keyboardMove;
    /// <summary>
    /// Last right stick value; it stays in force between stick reports, as Tick applies it each
    /// frame.
    /// </summary>
    private Vector2 _lookRate;

    public PlayerInputHandler(PlayerViewController player)
    {
        _player = player;
        MouseLook = new PlayerMouseLook(this);
    }

    public bool IsEnabled { get; private set; }

    /// <summary>The desktop's captured mouse: the look area and the Action button.</summary>
    public PlayerMouseLook MouseLook { get; }

    public void Enable()
    {
        var input = InputManager.GetInstance();
        input.GetKeyboard().SetReceiver(this);
        input.GetGamepad().SetReceiver(this);
        // Must be set before OnInputEnabled, which reads it to decide whether to capture the
        // cursor.
        IsEnabled = true;
        MouseLook.OnInputEnabled();
    }

    public void Disable()
    {
        if (InputManager.Instance is { } input)
        {
            // The keyboard is let go only while this handler is still its receiver, so a receiver
            // that took over in the meantime keeps its keys.
            if (ReferenceEquals(input.GetKeyboard().Receiver, this)) input.GetKeyboard().SetReceiver(null);
            input.GetGamepad().SetReceiver(null);
        }
        IsEnabled = false;
        MouseLook.OnInputDisabled();
    }

    /// <summary>
    /// Use, Jump and Action read pressed: Use and Action raise a command for each direction, Jump
    /// acts on the press alone. The other buttons act on each call, and the keyboard sends those on
    /// key down only.
    /// </summary>
    public void OnControlButton(ControlButtonType type, bool pressed)
    {
        if (!IsEnabled) return;
        switch (type)
        {
            case ControlButtonType.GlobalMap:
                GlobalWorldController.Instance?.OpenGlobalMap();
                break;
            case ControlButtonType.Inventory:
                _player.Ui?.OpenInventoryInteractionPanel(null);
                break;
            case ControlButtonType.Craft:
                _player.Ui?.OpenCraftPanel();
                break;
            case ControlButtonType.Shop:
                _player.Ui?.OpenShopPanel();
                break;
            case ControlButtonType.Use:
                if (pressed) ItemButtonCommands.Raise<UsePressedCommand>();
                else ItemButtonCommands.Raise<UseReleasedCommand>();
                break;
            case ControlButtonType.Jump:
                if (pressed) _player.Movement?.Jump();
                break;
            case ControlButtonType.Action:
                if (pressed) ItemButtonCommands.Raise<ActionPressedCommand>();
                else ItemButtonCommands.Raise<ActionReleasedCommand>();
                break;
            case ControlButtonType.PickUpItem:
                _player.WorldInteraction?.NearItemTracker.PickUp();
                break;
        }
    }

    /// <summary>Keys 1 to 5 tap the quick slots of the HUD's bar.</summary>
    public void TapQuickSlot(int index)
    {
        if (!IsEnabled || _player.GlobalPlayer?.Inventory.PlayerInventory.QuickSlots is not { } quickSlots) return;
        // As a tap on the slot's view: the slot is selected when the tap took.
        if (quickSlots.Inventory.GetSlotAt(index) is { } slot && quickSlots.OnQuickSlotTapped(slot)) slot.SetSelected(true);
    }

    public void OnMoveJoystick(Vector2 move)
    {
        if (IsEnabled) SetMoveInput(move);
    }

    /// <summary>
    /// The values are travel, not a rate, so no frame time enters: x = 0.5 turns the yaw by 54
    /// degrees at once. The pitch sign is flipped, so y = 0.5 adds -54. PlayerMouseLook feeds its
    /// scaled mouse movement through here as well.
    /// </summary>
    public void OnLookJoystick(float x, float y)
    {
        if (!IsEnabled) return;
        _player.Movement?.AddYaw(x * LookJoystickDegrees);
        _player.Cameras?.AddPitch(y * -LookJoystickDegrees);
    }

    public void SetMoveInput(Vector2 move) => _player.Movement?.SetMoveInput(move.X, move.Y);

    /// <summary>
    /// The mouse comes first because the return for a resting stick would otherwise skip it. The
    /// stick is a rate: 0.5 at a dt of 0.02 turns 0.5 * 180 * 0.02 = 1.8 degrees.
    /// </summary>
    public void Tick(float dt)
    {
        if (!IsEnabled) return;
        MouseLook.Tick();
        if (_lookRate.LengthSquared() < ZeroSquared) return;
        _player.Movement?.AddYaw(_lookRate.X * RightStickDegreesPerSecond * dt);
        _player.Cameras?.AddPitch(_lookRate.Y * -RightStickDegreesPerSecond * dt);
    }

    public void OnKeyDown(Key key)
    {
        switch (key)
        {
            case Key.Space: OnControlButton(ControlButtonType.Jump, true); break;
            case Key.E: OnControlButton(ControlButtonType.Use, true); break;
            case Key.Q: OnControlButton(ControlButtonType.Action, true); break;
            case Key.F: OnControlButton(ControlButtonType.PickUpItem, true); break;
            case Key.I: OnControlButton(ControlButtonType.Inventory, true); break;
            case Key.M: OnControlButton(ControlButtonType.GlobalMap, true); break;
            // The index is the distance from Alpha1, so key 1 taps slot 0 and key 5 taps slot 4.
            case >= Key.Alpha1 and <= Key.Alpha5: TapQuickSlot(key - Key.Alpha1); break;
        }
    }

    /// <summary>
    /// Only Action and Use have a release to report; the other keys are done on key down.
    /// </summary>
    public void OnKeyUp(Key key)
    {
        switch (key)
        {
            case Key.Q: OnControlButton(ControlButtonType.Action, false); break;
            case Key.E: OnControlButton(ControlButtonType.Use, false); break;
        }
    }

    /// <summary>
    /// Each held key adds its direction to the frame's sum, so A with D cancels to 0 and W with D
    /// gives (1, 1), which is not normalised here. Space and unlisted keys return early, so they do
    /// not mark the keyboard as moving.
    /// </summary>
    public void OnKeyHeld(Key key)
    {
        switch (key)
        {
            case Key.Space:
                if (IsEnabled) _player.Movement?.Rise();
                return;
            case Key.A: _keyboardMove.X -= 1f; break;
            case Key.D: _keyboardMove.X += 1f; break;
            case Key.S: _keyboardMove.Y -= 1f; break;
            case Key.W: _keyboardMove.Y += 1f; break;
            default: return;
        }
        _keyboardMoved = true;
    }

    /// <summary>After the keys are let go exactly one zero vector reaches the movement; then the keyboard stays quiet.</summary>
    public void OnEndOfFrame()
    {
        // With W let go, the last held frame sends (0, 1), the next sends (0, 0) and clears the
        // flag, and later frames return here. That silence matters because the joystick and left
        // stick use the same SetMoveInput, and a zero each frame would overwrite them.
        if (!_keyboardMoved) return;
        SetMoveInput(_keyboardMove);
        if (_keyboardMove.LengthSquared() < ZeroSquared) _keyboardMoved = false;
        // The sum starts afresh each frame; without this a held key would grow the vector frame by
        // frame.
        _keyboardMove = Vector2.Zero;
    }

    public void OnLeftStick(GamepadStickState state) => SetMoveInput(state.GetValue());

    /// <summary>
    /// Only stored here; Tick does the turning, so the speed does not depend on how often the stick
    /// reports.
    /// </summary>
    public void OnRightStick(GamepadStickState state) => _lookRate = state.GetValue();

    public void OnButtonA(bool down) => OnControlButton(ControlButtonType.Jump, down);

    public void OnButtonB(bool down)
    {
    }

    public void OnButtonX(bool down) => OnControlButton(ControlButtonType.Action, down);

    public void OnButtonY(bool down) => OnControlButton(ControlButtonType.Use, down);
}
