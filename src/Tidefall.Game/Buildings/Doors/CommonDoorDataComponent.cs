/*
 * Carries the state that CommonDoorLogicComponent drives and copies it to and from the save
 * record. Only the state itself is saved; the time within a move is not, which is why the logic
 * settles a half-done move after loading.
 */
using Tidefall.Game.Entities.Components;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Buildings.Doors;

/// <summary>A map door's state and how long its moves take; the default it renews to is always closed.</summary>
public sealed class CommonDoorDataComponent : EntityDataComponent
{
    private CommonDoorDataComponentSaveModel? _record;

    public DoorState DefaultDoorState { get; set; } = DoorState.Closed;

    [TemplateField]
    public float DoorOpenTime { get; set; } = 1f;

    [TemplateField]
    public float DoorCloseTime { get; set; } = 1f;

    public DoorState CurrentDoorState { get; set; } = DoorState.Closed;

    /// <summary>
    /// Counts up from 0, set at the start of each move, in the same unit as the open and close
    /// times.
    /// </summary>
    public float CurrentStateTime { get; set; }

    protected override void ReadSaveModel()
    {
        DefaultDoorState = DoorState.Closed;
        var entity = Entity!;
        _record = entity.GetSaveModelComponent<CommonDoorDataComponentSaveModel>();
        if (_record != null)
        {
            CurrentDoorState = _record.DoorState;
            return;
        }
        _record = new CommonDoorDataComponentSaveModel();
        // Attached at once, so WriteSaveModel has a record to fill.
        entity.AddSaveModelComponent(_record);
        CurrentDoorState = DoorState.Closed;
    }

    protected override void WriteSaveModel()
    {
        if (_record != null) _record.DoorState = CurrentDoorState;
    }
}
