/*
 * Flips a window's open flag on a player's tap and announces the change by event. The flag lives
 * in the data component that Init fetches, and Restore announces a window that is already open.
 */
using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Interaction;

namespace Tidefall.Game.Buildings.Doors;

/// <summary>A window whose sash a tap opens and shuts.</summary>
public sealed class SingleOpeningWindowLogicComponent : EntityLogicComponent
{
    private WindowDataComponent? _data;

    public bool IsOpened => _data?.IsOpened ?? false;

    protected override void Init() => _data = Entity!.GetDataComponent<WindowDataComponent>();

    protected override void Restore()
    {
        if (_data is { IsOpened: true }) RaiseEvent(DoorEvents.WindowInstantOpen);
    }

    protected override void OnEntityEvent(string name, object? payload)
    {
        if (_data == null || !IsEvent(name, InteractionEvents.PlayerStartInteraction)) return;
        // The flag changes before the event goes out, so a listener that reads IsOpened sees the
        // new state.
        _data.IsOpened = !_data.IsOpened;
        RaiseEvent(_data.IsOpened ? DoorEvents.WindowOpen : DoorEvents.WindowClosed);
    }
}
