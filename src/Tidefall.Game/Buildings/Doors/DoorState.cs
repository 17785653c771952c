/*
 * Tells a door at rest from a moving one; DoorTerminalTap acts only on Opened and Closed.
 */
namespace Tidefall.Game.Buildings.Doors;

public enum DoorState
{
    Opened = 0,
    Closed = 1,
    Opening = 2,
    Closing = 3,
}
