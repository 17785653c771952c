/*
 * Names the commands that a cabin button sends to HouseElevatorLogicComponent.PressButton.
 */
namespace Tidefall.Game.Buildings.Elevator;

public enum HouseElevatorButtonType
{
    Up = 0,
    Down = 1,
    Stop = 2,
}
