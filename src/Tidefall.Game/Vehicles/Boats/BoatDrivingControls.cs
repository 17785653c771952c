using System.Numerics;
using Tidefall.Game.Player.View;
using Tidefall.Host.Input;

namespace Tidefall.Game.Vehicles.Boats;

/// <summary>
/// The boat driver's input, owned by the boat's view: HUD buttons and axes, the gamepad and the keyboard summed
/// into the boat's throttle and steering each frame. Buttons that do something once act as they go down.
/// </summary>
public sealed class BoatDrivingControls : DriverInput
{
    public BoatLogicComponent? Boat { get; private set; }

    /// <summary>The boat's placed view, which the player leaves through Exit.</summary>
    public IControlUnit? ControlUnit { get; set; }

    public Vector2 Merged { get; private set; }

    public void SetBoat(BoatLogicComponent boat) => Boat = boat;

    public void Activate() => Listen();

    public void Deactivate() => StopListening();

    public void OnControlButton(BoatControlButtonType button, bool pressed)
    {
        switch (button)
        {
            case BoatControlButtonType.Exit:
                if (pressed) VehicleCabin.Exit(Game, ControlUnit);
                break;
            case BoatControlButtonType.GlobalMap:
                if (pressed) VehicleCabin.OpenMap(Game);
                break;
            case BoatControlButtonType.RotateToNormal:
                if (pressed) Boat?.RotateToNormal();
                break;
            case BoatControlButtonType.ForwardMove: SetButtonThrottle(pressed ? 1f : 0f); break;
            case BoatControlButtonType.BackwardMove: SetButtonThrottle(pressed ? -1f : 0f); break;
            case BoatControlButtonType.LeftTurn: SetButtonSteering(pressed ? -1f : 0f); break;
            case BoatControlButtonType.RightTurn: SetButtonSteering(pressed ? 1f : 0f); break;
        }
    }

    /// <summary>The HUD's throttle axis.</summary>
    public void SetAccelerationAxis(float x, float y) => SetButtonThrottle(y);

    /// <summary>The HUD's steering axis.</summary>
    public void SetTurnAxis(float x, float y) => SetButtonSteering(x);

    public void Tick(float dt)
    {
        Merged = TakeSum();
        if (Boat == null) return;
        Boat.Throttle = Merged.Y;
        Boat.Steering = Merged.X;
    }

    public override void OnButtonA(bool down) => OnControlButton(BoatControlButtonType.ForwardMove, down);

    public override void OnButtonB(bool down) => OnControlButton(BoatControlButtonType.GlobalMap, down);

    public override void OnButtonX(bool down) => OnControlButton(BoatControlButtonType.BackwardMove, down);

    public override void OnButtonY(bool down) => OnControlButton(BoatControlButtonType.Exit, down);

    protected override void OnKey(Key key, bool down)
    {
        switch (key)
        {
            case Key.E: OnControlButton(BoatControlButtonType.Exit, down); break;
            case Key.M: OnControlButton(BoatControlButtonType.GlobalMap, down); break;
            case Key.R: OnControlButton(BoatControlButtonType.RotateToNormal, down); break;
        }
    }
}
