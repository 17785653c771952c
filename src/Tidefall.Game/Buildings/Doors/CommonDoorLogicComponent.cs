/*
 * Runs a door through closed, opening, opened and closing. Open and Close go through StartMove,
 * which joins the entity's updates; Update adds up time until Arrive sets the end state and leaves
 * them. Restore and ResetToDefault skip the travel and settle directly. Views learn of each change
 * through the events, and GetStateProgress gives them the share between.
 */
using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Level.Locations;

namespace Tidefall.Game.Buildings.Doors;

/// <summary>
/// A map door moved from a terminal: closed, opening, opened, closing. It ticks only while it moves, and a door
/// restored mid-move stands at the end of that move.
/// </summary>
public sealed class CommonDoorLogicComponent : EntityLogicComponent, IEntityUpdatable, IRenewableDoor
{
    private CommonDoorDataComponent? _data;

    protected override void Init() => _data = Entity!.GetDataComponent<CommonDoorDataComponent>();

    public DoorState GetState() => _data?.CurrentDoorState ?? DoorState.Closed;

    /// <summary>The share of the move done, not clamped; 1 while standing.</summary>
    public float GetStateProgress() => _data switch
    {
        { CurrentDoorState: DoorState.Opening } d => d.CurrentStateTime / d.DoorOpenTime,
        { CurrentDoorState: DoorState.Closing } d => d.CurrentStateTime / d.DoorCloseTime,
        _ => 1f,
    };

    /// <summary>
    /// Works only from Closed, as Close does only from Opened, so a call during a move is ignored
    /// and cannot reverse it.
    /// </summary>
    public void Open() => StartMove(DoorState.Closed, DoorState.Opening, DoorEvents.DoorStartOpen);

    public void Close() => StartMove(DoorState.Opened, DoorState.Closing, DoorEvents.DoorStartClosing);

    public void ResetToDefault()
    {
        // SettleAndAnnounce relies on the data being present, so this check has to come first.
        if (_data == null) return;
        _data.CurrentDoorState = _data.DefaultDoorState;
        SettleAndAnnounce();
    }

    public void Update(float dt)
    {
        if (_data == null) return;
        _data.CurrentStateTime += dt;
        // With an open time of 1 and steps of 0.4, the sums are 0.4, 0.8 and 1.2, so the door
        // arrives on the third step.
        if (_data.CurrentDoorState == DoorState.Opening && _data.CurrentStateTime >= _data.DoorOpenTime) Arrive(DoorState.Opened);
        else if (_data.CurrentDoorState == DoorState.Closing && _data.CurrentStateTime >= _data.DoorCloseTime) Arrive(DoorState.Closed);
    }

    protected override void Restore()
    {
        Entity!.RegisterForSave();
        SettleAndAnnounce();
    }

    private void StartMove(DoorState from, DoorState to, string eventName)
    {
        if (_data == null || _data.CurrentDoorState != from) return;
        // Reset before the state changes, or progress would start from the previous move's time.
        _data.CurrentStateTime = 0;
        _data.CurrentDoorState = to;
        RaiseEvent(eventName);
        Entity!.AddUpdatable(this);
    }

    private void Arrive(DoorState state)
    {
        _data!.CurrentDoorState = state;
        RaiseEvent(state == DoorState.Opened ? DoorEvents.DoorIsOpen : DoorEvents.DoorIsClosed);
        Entity!.RemoveUpdatable(this);
    }

    private void SettleAndAnnounce()
    {
        var data = _data!;
        data.CurrentDoorState = data.CurrentDoorState switch
        {
            DoorState.Closing => DoorState.Closed,
            DoorState.Opening => DoorState.Opened,
            var s => s,
        };
        // A reset can interrupt a running move, which must stop ticking here.
        Entity!.RemoveUpdatable(this);
        // Raised even when the state did not change, so listeners can take the final pose from it.
        RaiseEvent(data.CurrentDoorState == DoorState.Opened ? DoorEvents.DoorIsOpen : DoorEvents.DoorIsClosed);
    }
}
