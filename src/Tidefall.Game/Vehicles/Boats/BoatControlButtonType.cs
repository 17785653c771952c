/*
 * Names the driver's actions, which BoatDrivingControls.OnControlButton turns into calls.
 */
namespace Tidefall.Game.Vehicles.Boats;

public enum BoatControlButtonType
{
    Exit,
    GlobalMap,
    RotateToNormal,
    ForwardMove,
    BackwardMove,
    LeftTurn,
    RightTurn,
}
