/*
 * Turns HUD buttons, keys and gamepad buttons into commands for the driven car. They all meet in
 * OnControlButton, where one-time actions run on the press, throttle and steering go into the
 * DriverInput, and the handbrake goes into a field. Between Activate and Deactivate the entity's
 * updates reach Tick, which takes the summed input and hands it to CarDrivingControls.
 * SetDrivingControls has to be called before driving commands can reach the car; until then they
 * are dropped.
 */
using Tidefall.Game.Context;
using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Vehicles.Cars.View;
using Tidefall.Host.Input;

namespace Tidefall.Game.Vehicles.Cars;

/// <summary>
/// The driver's input while the player drives: the HUD buttons, the gamepad and the keyboard summed into the car's
/// controls each frame. Buttons that do something once act as they go down.
/// </summary>
public sealed class CarInputLogicComponent : EntityLogicComponent, IEntityUpdatable
{
    private readonly GameContext _game = GameContext.Current;
    /// <summary>
    /// 1 while the button is held and 0 after its release; kept apart because the summed input
    /// carries only throttle and steering.
    /// </summary>
    private float _handbrake;

    public CarInputLogicComponent() => Input = new Receiver(this);

    /// <summary>The keyboard and gamepad receiver while the car is driven.</summary>
    public DriverInput Input { get; }

    public CarDrivingControls? DrivingControls { get; private set; }

    public bool IsActive { get; private set; }

    public void SetDrivingControls(CarDrivingControls controls) => DrivingControls = controls;

    public void Activate()
    {
        Input.Listen();
        Entity?.AddUpdatable(this);
        IsActive = true;
    }

    public void Deactivate()
    {
        Entity?.RemoveUpdatable(this);
        IsActive = false;
        Input.StopListening();
    }

    public void OnControlButton(CarControlButtonType button, bool pressed)
    {
        switch (button)
        {
            case CarControlButtonType.Exit:
                // Acts on the press alone, since the release arrives here too and would ask for a
                // second exit.
                if (pressed) VehicleCabin.Exit(_game, Entity?.GetViewPart()?.GetComponent<CarPlacedViewComponent>());
                break;
            case CarControlButtonType.SwitchHeadlights:
                if (pressed) DrivingControls?.ToggleHeadlights();
                break;
            // A press writes full deflection, 1 forward or -1 backward, and the release writes 0.
            case CarControlButtonType.ForwardMove: Input.SetButtonThrottle(pressed ? 1f : 0f); break;
            case CarControlButtonType.BackwardMove: Input.SetButtonThrottle(pressed ? -1f : 0f); break;
            case CarControlButtonType.LeftTurn: Input.SetButtonSteering(pressed ? -1f : 0f); break;
            case CarControlButtonType.RightTurn: Input.SetButtonSteering(pressed ? 1f : 0f); break;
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
        // Tick is public, so a direct call while the car is not driven must not move it.
        if (!IsActive) return;
        // Y is throttle and X is steering. Sources that add up past the range, say 1 + 1 = 2, are
        // cut back to 1 by the setters in CarDrivingControls.
        var sum = Input.TakeSum();
        DrivingControls?.SetThrottle(sum.Y);
        DrivingControls?.SetSteering(sum.X);
        DrivingControls?.SetHandbrake(_handbrake);
    }

    protected override void OnDestroyEntity()
    {
        // A car destroyed while driven must still stop listening, or the receiver would keep
        // passing input to it.
        if (IsActive) Deactivate();
    }

    private sealed class Receiver(CarInputLogicComponent car) : DriverInput
    {
        /// <summary>
        /// Both down and up are passed on, because held actions need the release to return to 0.
        /// </summary>
        public override void OnButtonA(bool down) => car.OnControlButton(CarControlButtonType.ForwardMove, down);

        public override void OnButtonB(bool down) => car.OnControlButton(CarControlButtonType.HandBrake, down);

        public override void OnButtonX(bool down) => car.OnControlButton(CarControlButtonType.BackwardMove, down);

        public override void OnButtonY(bool down) => car.OnControlButton(CarControlButtonType.Exit, down);

        protected override void OnKey(Key key, bool down)
        {
            // Keys without a case do nothing here.
            switch (key)
            {
                case Key.Space: car.OnControlButton(CarControlButtonType.HandBrake, down); break;
                case Key.E: car.OnControlButton(CarControlButtonType.Exit, down); break;
                case Key.L: car.OnControlButton(CarControlButtonType.SwitchHeadlights, down); break;
                case Key.M: car.OnControlButton(CarControlButtonType.Map, down); break;
                case Key.R: car.OnControlButton(CarControlButtonType.Refuel, down); break;
            }
        }
    }
}
