/*
 * Decides what each door request does, from the flags in the entity's RotatingDoorDataComponent,
 * and raises the events that the door views subscribe to. OnEntityEvent sorts the requests by
 * name; Toggle, Open and Close carry them out. Init has to fetch the data first: without it the
 * door reads as shut and unlocked.
 */
using System.Numerics;
using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Interaction;

namespace Tidefall.Game.Level.Doors;

/// <summary>Turns the player's taps and door requests and the creatures' into view events; creatures ignore the lock.</summary>
public sealed class RotatingDoorLogicComponent : EntityLogicComponent
{
    private RotatingDoorDataComponent? _data;

    public bool IsOpened => _data?.IsOpened ?? false;

    public bool IsLocked => _data?.IsLocked ?? false;

    protected override void Init() => _data = Entity!.GetDataComponent<RotatingDoorDataComponent>();

    protected override void OnEntityEvent(string name, object? payload)
    {
        // A payload that is not a position makes the world origin the opener, which still decides
        // the swing side.
        var opener = payload is Vector3 position ? position : Vector3.Zero;
        switch (name)
        {
            case LevelEntityEvents.OpenDoorByPlayer:
                // The lock is tested before the open state here, so a door both open and locked
                // reports that it is locked.
                if (IsLocked) RaiseEvent(LevelEntityEvents.DoorIsLocked, this);
                else if (!IsOpened) Open(opener, byPlayer: true);
                break;
            case LevelEntityEvents.CloseDoorByPlayer:
                if (IsOpened) Close();
                break;
            case LevelEntityEvents.OpenDoorByNpc:
                // Creature requests skip the open check as well, so a repeated one raises the view
                // event again.
                Open(opener, byPlayer: false);
                break;
            case LevelEntityEvents.CloseDoorByNpc:
                Close();
                break;
            case LevelEntityEvents.ToggleStateDoorByPlayer:
                Toggle(opener);
                break;
            case InteractionEvents.PlayerStartInteraction:
                // The player's tap on the door is his door handling: it toggles the door, which swings away from him.
                Toggle((payload as InteractionArgs)?.PlayerView?.Transform.Position ?? opener);
                break;
        }
    }

    public void Toggle(Vector3 opener)
    {
        // Being open is tested first, so a locked door that stands open can still be closed.
        if (IsOpened) Close();
        else if (IsLocked) RaiseEvent(LevelEntityEvents.DoorIsLocked, this);
        else Open(opener, byPlayer: true);
    }

    /// <summary>
    /// Checks neither the lock nor the current state; callers must do so where it matters.
    /// </summary>
    public void Open(Vector3 opener, bool byPlayer)
    {
        // Raised before the flag changes, so a handler running during the raise still reads the
        // old IsOpened.
        RaiseEvent(byPlayer ? LevelEntityEvents.OpenDoorPlayer : LevelEntityEvents.OpenDoorNpc, opener);
        if (_data != null) _data.IsOpened = true;
    }

    public void Close()
    {
        RaiseEvent(LevelEntityEvents.CloseDoor, this);
        if (_data != null) _data.IsOpened = false;
    }
}
