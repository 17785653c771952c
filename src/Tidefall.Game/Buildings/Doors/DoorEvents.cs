/*
 * Names the events by which door logic tells its views what to show, so neither has to call the
 * other. Raiser and subscriber must use the same constant, or the view silently stays still.
 */
namespace Tidefall.Game.Buildings.Doors;

/// <summary>Entity events of the built and map doors, windows and keypad doors.</summary>
public static class DoorEvents
{
    public const string RotatedDoorOpen = "rotated_door_open";
    public const string RotatedDoorClosed = "rotated_door_closed";
    /// <summary>
    /// The instant variants carry a pose to take without animation, as when an open door is
    /// restored.
    /// </summary>
    public const string RotatedDoorInstantOpen = "rotated_door_instant_open";
    public const string SlidingDoorOpen = "sliding_door_open";
    public const string SlidingDoorClosed = "sliding_door_closed";
    public const string SlidingDoorInstantOpen = "sliding_door_instant_open";
    public const string GarageDoorOpen = "garage_door_open";
    public const string GarageDoorClosed = "garage_door_closed";
    public const string WindowOpen = "window_open";
    public const string WindowClosed = "window_closed";
    public const string WindowInstantOpen = "window_instant_open";

    public const string DoorStartOpen = "door_start_open";
    public const string DoorStartClosing = "door_start_closing";
    /// <summary>
    /// Raised at the end of a move, and also after a restore or a reset with no start event before
    /// it.
    /// </summary>
    public const string DoorIsOpen = "door_is_open";
    public const string DoorIsClosed = "door_is_closed";
    public const string TerminalHubStateChanged = "terminal_hub_state_changed";
    public const string LockableDoorTerminalStateChanged = "lockable_door_terminal_state_changed";

    public const string GarageDoorSound = "garage_door";
    public const string OpenTrigger = "Open";
    public const string CloseTrigger = "Close";
}
