/*
 * Connects a terminal's tap, its door and its hub. Init fetches the data that the other methods
 * read. The hub's state is read afresh at each tap, while its change event is passed on under this
 * entity's own event so the view can redraw.
 */
using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Entities.Interaction;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Buildings.Doors;

/// <summary>A terminal that opens its map door only while its hub is activated; it closes the door at any time.</summary>
public sealed class LockableDoorOpenTerminalLogicComponent : EntityLogicComponent
{
    private LockableDoorOpenTerminalDataComponent? _data;
    private EntityController? _hubEntity;

    protected override void Init() => _data = Entity!.GetDataComponent<LockableDoorOpenTerminalDataComponent>();

    /// <summary>
    /// No data or no linked hub counts as locked.
    /// </summary>
    public bool IsUnlocked() => _data?.LockTerminalHub?.IsActivated ?? false;

    protected override void Restore()
    {
        Subscribe(InteractionEvents.PlayerStartInteraction, _ => DoorTerminalTap.Toggle(_data?.LinkedDoorLogic, IsUnlocked()));
        // The hub interface has no event, so the entity above the hub's component is found and
        // listened to instead.
        _hubEntity = (_data?.LockTerminalHub as Component)?.GetComponentInParent<EntityController>();
        _hubEntity?.Subscribe(DoorEvents.TerminalHubStateChanged, OnHubChanged);
    }

    protected override void OnDestroyEntity()
    {
        // The subscription sits on another entity that may be destroyed first, so it is removed
        // only from a live one.
        if (_hubEntity is { IsAlive: true }) _hubEntity.Unsubscribe(DoorEvents.TerminalHubStateChanged, OnHubChanged);
        _hubEntity = null;
    }

    private void OnHubChanged(object? payload) => RaiseEvent(DoorEvents.LockableDoorTerminalStateChanged, payload);
}
