using Tidefall.Game.Core.Input;
using Tidefall.Game.Core.Settings;
using Tidefall.Game.Ui;
using Tidefall.Host;
using Tidefall.Host.Input;

namespace Tidefall.Game.Player.Input;

/// <summary>
/// The desktop's look area: while the player has input and no UI view is open the cursor is captured, plays no
/// touch, and its movement turns the view as a finger on the touch look area would; the left button is the Action
/// button. Esc frees the cursor and a click captures it again.
/// </summary>
public sealed class PlayerMouseLook(PlayerInputHandler handler)
{
    // The value a missing or zero setting reads as, as the screen joystick does.
    private const float DefaultSensitivity = 0.5f;

    // The window moves a captured cursor to its centre at the poll after the capture: that jump reaches the next
    // frame's delta and is no look (it used to throw the view at the sky or the ground).
    private const int SettleFrames = 2;

    private bool _freedByUser;
    private bool _actionHeld;
    private int _capturedFrames;

    public bool IsCaptured { get; private set; }

    /// <summary>Scales the look speed; an aimed weapon sets 0.1.</summary>
    public float SensitivityFactor { get; set; } = 1f;

    public void OnInputEnabled() => UpdateCapture();

    public void OnInputDisabled()
    {
        ReleaseAction();
        SetCaptured(false);
    }

    /// <summary>Once a frame while the player has input.</summary>
    public void Tick()
    {
        var input = Engine.Current.Input;
        if (input.WasKeyPressed(Key.Escape)) _freedByUser = true;
        else if (!IsCaptured && input.WasMousePressed(MouseButton.Left)) _freedByUser = false;
        var wasCaptured = IsCaptured;
        UpdateCapture();
        if (!IsCaptured || !wasCaptured) return;
        if (_capturedFrames < SettleFrames) _capturedFrames++;
        var delta = _capturedFrames < SettleFrames ? System.Numerics.Vector2.Zero : input.MouseDelta;
        if (delta.X != 0f || delta.Y != 0f)
        {
            var divisor = LookDivisor() / SensitivityFactor;
            // The host counts y down the screen; the look area's y points up.
            handler.OnLookJoystick(delta.X / divisor, -delta.Y / divisor);
        }
        if (input.WasMousePressed(MouseButton.Left) && !_actionHeld)
        {
            _actionHeld = true;
            handler.OnControlButton(ControlButtonType.Action, true);
        }
        else if (_actionHeld && !input.IsMouseDown(MouseButton.Left)) ReleaseAction();
    }

    /// <summary>Screen pixels per unit of look: three inches of travel at sensitivity 1, as on the touch look area.</summary>
    public static float LookDivisor()
    {
        var sensitivity = GameSettingsManager.Settings?.ControlSensitivity ?? 0f;
        if (sensitivity <= 0f) sensitivity = DefaultSensitivity;
        return ScreenSpace.Dpi * UiScreenJoystick.DpiFactor / (sensitivity * UiScreenJoystick.LookMultiplier);
    }

    private void ReleaseAction()
    {
        if (!_actionHeld) return;
        _actionHeld = false;
        handler.OnControlButton(ControlButtonType.Action, false);
    }

    private void UpdateCapture() =>
        SetCaptured(handler.IsEnabled && !_freedByUser && DisplayManager.Instance?.GetCurrentScreen() is not { IsUiOpen: true });

    private void SetCaptured(bool captured)
    {
        if (captured == IsCaptured) return;
        IsCaptured = captured;
        _capturedFrames = 0;
        if (!Engine.HasCurrent) return;
        Engine.Current.Input.CursorCaptured = captured;
        if (InputManager.Instance is { } manager) manager.GetMouse().SetReceiver(captured ? null : manager.MouseTouchEmulator);
    }
}
