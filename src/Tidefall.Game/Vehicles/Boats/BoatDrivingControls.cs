using System.Numerics;
using Tidefall.Game.Context;
using Tidefall.Game.Core.Input;
using Tidefall.Game.Player.View;
using Tidefall.Host.Input;

namespace Tidefall.Game.Vehicles.Boats;

/// <summary>
/// The boat driver's input, owned by the boat's view: HUD buttons and axes, the gamepad and the keyboard summed
/// into the boat's throttle and steering each frame. Buttons that do something once act as they go down.
/// </summary>
public sealed class BoatDrivingControls : IKeyboardInputReceiver, IGamepadInputReceiver
{
    private readonly GameContext _game = GameContext.Current;
    private Vector2 _buttons;
    private Vector2 _stick;
    private Vector2 _keyboard;

    public BoatLogicComponent? Boat { get; private set; }

    /// <summary>The boat's placed view, which the player leaves through Exit.</summary>
    public IControlUnit? ControlUnit { get; set; }

    public Vector2 Merged { get; private set; }

    public void SetBoat(BoatLogicComponent boat) => Boat = boat;

    public void Activate()
    {
        if (_game.InputIfAny is not { } input) return;
        input.GetKeyboard().SetReceiver(this);
        input.GetGamepad().SetReceiver(this);
    }

    public void Deactivate()
    {
        if (_game.InputIfAny is not { } input) return;
        input.GetKeyboard().SetReceiver(null);
        input.GetGamepad().SetReceiver(null);
    }

    public void OnControlButton(BoatControlButtonType button, bool pressed)
    {
        switch (button)
        {
            case BoatControlButtonType.Exit:
                if (pressed) VehicleCabin.Exit(_game, ControlUnit);
                break;
            case BoatControlButtonType.GlobalMap:
                if (pressed) VehicleCabin.OpenMap(_game);
                break;
            case BoatControlButtonType.RotateToNormal:
                if (pressed) Boat?.RotateToNormal();
                break;
            case BoatControlButtonType.ForwardMove: _buttons.Y = pressed ? 1f : 0f; break;
            case BoatControlButtonType.BackwardMove: _buttons.Y = pressed ? -1f : 0f; break;
            case BoatControlButtonType.LeftTurn: _buttons.X = pressed ? -1f : 0f; break;
            case BoatControlButtonType.RightTurn: _buttons.X = pressed ? 1f : 0f; break;
        }
    }

    /// <summary>The HUD's throttle axis.</summary>
    public void SetAccelerationAxis(float x, float y) => _buttons.Y = y;

    /// <summary>The HUD's steering axis.</summary>
    public void SetTurnAxis(float x, float y) => _buttons.X = x;

    public void Tick(float dt)
    {
        Merged = Vector2.Clamp(_buttons + _stick + _keyboard, -Vector2.One, Vector2.One);
        if (Boat != null)
        {
            Boat.Throttle = Merged.Y;
            Boat.Steering = Merged.X;
        }
        _keyboard = Vector2.Zero;
    }

    public void OnKeyDown(Key key) => OnKey(key, true);

    public void OnKeyUp(Key key) => OnKey(key, false);

    public void OnKeyHeld(Key key) => _keyboard = VehicleKeys.Steer(_keyboard, key);

    public void OnEndOfFrame()
    {
    }

    public void OnLeftStick(GamepadStickState state) => _stick.Y = state.GetValue().Y;

    public void OnRightStick(GamepadStickState state) => _stick.X = state.GetValue().X;

    public void OnButtonA(bool down) => OnControlButton(BoatControlButtonType.ForwardMove, down);

    public void OnButtonB(bool down) => OnControlButton(BoatControlButtonType.GlobalMap, down);

    public void OnButtonX(bool down) => OnControlButton(BoatControlButtonType.BackwardMove, down);

    public void OnButtonY(bool down) => OnControlButton(BoatControlButtonType.Exit, down);

    private void OnKey(Key key, bool down)
    {
        switch (key)
        {
            case Key.E: OnControlButton(BoatControlButtonType.Exit, down); break;
            case Key.M: OnControlButton(BoatControlButtonType.GlobalMap, down); break;
            case Key.R: OnControlButton(BoatControlButtonType.RotateToNormal, down); break;
        }
    }
}
