using System.Numerics;
using Tidefall.Game.Context;
using Tidefall.Game.Core.Input;
using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Player.View;
using Tidefall.Host.Input;

namespace Tidefall.Game.Vehicles.Cars;

/// <summary>
/// The driver's input while the player drives: the HUD buttons, the gamepad and the keyboard summed into the car's
/// controls each frame. Buttons that do something once act as they go down.
/// </summary>
public sealed class CarInputLogicComponent : EntityLogicComponent, IEntityUpdatable, IKeyboardInputReceiver, IGamepadInputReceiver
{
    private readonly GameContext _game = GameContext.Current;
    private Vector2 _buttons;
    private Vector2 _stick;
    private Vector2 _keyboard;
    private float _handbrake;

    public CarDrivingControls? DrivingControls { get; private set; }

    /// <summary>The car's placed view, which the player leaves through Exit.</summary>
    public IControlUnit? ControlUnit { get; set; }

    public bool IsActive { get; private set; }

    public void SetDrivingControls(CarDrivingControls controls) => DrivingControls = controls;

    public void Activate()
    {
        if (_game.InputIfAny is { } input)
        {
            input.GetKeyboard().SetReceiver(this);
            input.GetGamepad().SetReceiver(this);
        }
        Entity?.AddUpdatable(this);
        IsActive = true;
    }

    public void Deactivate()
    {
        Entity?.RemoveUpdatable(this);
        IsActive = false;
        if (_game.InputIfAny is not { } input) return;
        input.GetKeyboard().SetReceiver(null);
        input.GetGamepad().SetReceiver(null);
    }

    public void OnControlButton(CarControlButtonType button, bool pressed)
    {
        switch (button)
        {
            case CarControlButtonType.Exit:
                if (pressed) VehicleCabin.Exit(_game, ControlUnit);
                break;
            case CarControlButtonType.SwitchHeadlights:
                if (pressed) DrivingControls?.ToggleHeadlights();
                break;
            case CarControlButtonType.ForwardMove: _buttons.Y = pressed ? 1f : 0f; break;
            case CarControlButtonType.BackwardMove: _buttons.Y = pressed ? -1f : 0f; break;
            case CarControlButtonType.LeftTurn: _buttons.X = pressed ? -1f : 0f; break;
            case CarControlButtonType.RightTurn: _buttons.X = pressed ? 1f : 0f; break;
            case CarControlButtonType.HandBrake: _handbrake = pressed ? 1f : 0f; break;
            case CarControlButtonType.Refuel:
                if (pressed) DrivingControls?.RequestRefuel();
                break;
            case CarControlButtonType.Map:
                if (pressed) VehicleCabin.OpenMap(_game);
                break;
        }
    }

    public void Update(float dt) => Tick(dt);

    public void Tick(float dt)
    {
        if (!IsActive) return;
        var sum = Vector2.Clamp(_buttons + _stick + _keyboard, -Vector2.One, Vector2.One);
        DrivingControls?.SetThrottle(sum.Y);
        DrivingControls?.SetSteering(sum.X);
        DrivingControls?.SetHandbrake(_handbrake);
        // Held keys set it again next frame.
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

    public void OnButtonA(bool down) => OnControlButton(CarControlButtonType.ForwardMove, down);

    public void OnButtonB(bool down) => OnControlButton(CarControlButtonType.HandBrake, down);

    public void OnButtonX(bool down) => OnControlButton(CarControlButtonType.BackwardMove, down);

    public void OnButtonY(bool down) => OnControlButton(CarControlButtonType.Exit, down);

    protected override void OnDestroyEntity()
    {
        if (IsActive) Deactivate();
    }

    private void OnKey(Key key, bool down)
    {
        switch (key)
        {
            case Key.Space: OnControlButton(CarControlButtonType.HandBrake, down); break;
            case Key.E: OnControlButton(CarControlButtonType.Exit, down); break;
            case Key.L: OnControlButton(CarControlButtonType.SwitchHeadlights, down); break;
            case Key.M: OnControlButton(CarControlButtonType.Map, down); break;
            case Key.R: OnControlButton(CarControlButtonType.Refuel, down); break;
        }
    }
}
