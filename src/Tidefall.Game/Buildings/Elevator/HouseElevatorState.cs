/*
 * Names the elevator's phases: three kinds of movement, stopping, and stopped.
 */
namespace Tidefall.Game.Buildings.Elevator;

public enum HouseElevatorState
{
    MovingUp = 0,
    MovingDown = 1,
    MovingToFloor = 2,
    Stop = 3,
    Stopping = 4,
}
