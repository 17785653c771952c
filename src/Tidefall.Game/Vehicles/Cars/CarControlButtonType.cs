/*
 * Names the driver actions that HUD, keyboard and gamepad share.
 */
namespace Tidefall.Game.Vehicles.Cars;

public enum CarControlButtonType
{
    Exit,
    SwitchHeadlights,
    ForwardMove,
    BackwardMove,
    LeftTurn,
    RightTurn,
    HandBrake,
    Refuel,
    Map,
}
