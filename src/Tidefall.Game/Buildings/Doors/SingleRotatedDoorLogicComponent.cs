/*
 * Toggles a hinged door on a player's tap and works out which way it opens. The flag and the
 * direction are kept in the data component, and the open event carries the direction so that a
 * view can choose the side. Restore sends the stored direction again, as an instant opening.
 */
using System.Numerics;
using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Interaction;

namespace Tidefall.Game.Buildings.Doors;

/// <summary>A door on hinges, one leaf or two: a tap toggles it, and it opens away from whoever tapped it.</summary>
public sealed class SingleRotatedDoorLogicComponent : EntityLogicComponent
{
    private DoorDataComponent? _data;

    public bool IsOpened => _data?.IsOpened ?? false;

    public Vector3 InteractionOffset => _data?.InteractionOffset ?? Vector3.UnitZ;

    protected override void Init() => _data = Entity!.GetDataComponent<DoorDataComponent>();

    protected override void Restore()
    {
        if (_data is { IsOpened: true }) RaiseEvent(DoorEvents.RotatedDoorInstantOpen, _data.InteractionOffset);
    }

    protected override void OnEntityEvent(string name, object? payload)
    {
        if (_data == null || !IsEvent(name, InteractionEvents.PlayerStartInteraction)) return;
        if (_data.IsOpened)
        {
            _data.IsOpened = false;
            RaiseEvent(DoorEvents.RotatedDoorClosed);
            return;
        }
        // The lock is checked only on the way to opening, so an open door can be shut even when
        // locked.
        if (_data.IsLocked) return;
        var player = InteractionEvents.GetPlayerView(payload);
        // Points from the player to the door: a player at Z 0 and a door at Z 2 give +2 on Z.
        // Without a player, the direction is plain Z.
        var direction = player != null ? Entity!.Transform.Position - player.Transform.Position : Vector3.UnitZ;
        _data.InteractionOffset = direction;
        _data.IsOpened = true;
        RaiseEvent(DoorEvents.RotatedDoorOpen, direction);
    }
}
