/*
 * Door names work in two stages. Requests, the ByPlayer and ByNpc names, go to
 * RotatingDoorLogicComponent; it answers with OpenDoorPlayer, OpenDoorNpc, CloseDoor or
 * DoorIsLocked, which the views act on.
 */
namespace Tidefall.Game.Level;

/// <summary>Entity event names of the level's doors, portals and terminals.</summary>
public static class LevelEntityEvents
{
    public const string OpenDoorByPlayer = "open_door_by_player";
    public const string CloseDoorByPlayer = "close_door_by_player";
    public const string OpenDoorByNpc = "open_door_by_npc";
    public const string CloseDoorByNpc = "close_door_by_npc";
    public const string ToggleStateDoorByPlayer = "toggle_state_door_by_player";
    /// <summary>
    /// Carries the opener's position, from which the views choose the swing side.
    /// </summary>
    public const string OpenDoorPlayer = "open_door_player";
    public const string OpenDoorNpc = "open_door_npc";
    public const string CloseDoor = "close_door";
    public const string DoorIsLocked = "door_is_locked";

    public const string ShowUi = "show_ui";
    public const string OnStartTeleportation = "on_start_teleportation";
}
