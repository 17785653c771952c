/*
 * Holds the open flag that the window's logic toggles, and ties it to a save record. ReadSaveModel
 * takes the flag from the entity's record or adds a new record, and WriteSaveModel copies the flag
 * back.
 */
using Tidefall.Game.Entities.Components;

namespace Tidefall.Game.Buildings.Doors;

/// <summary>A window's open flag, kept in its save record.</summary>
public sealed class WindowDataComponent : EntityDataComponent
{
    private WindowDataComponentSaveModel? _record;

    public bool IsOpened { get; set; }

    protected override void ReadSaveModel()
    {
        var entity = Entity!;
        _record = entity.GetSaveModelComponent<WindowDataComponentSaveModel>();
        if (_record != null)
        {
            IsOpened = _record.IsOpened;
            return;
        }
        _record = new WindowDataComponentSaveModel();
        entity.AddSaveModelComponent(_record);
        IsOpened = false;
    }

    protected override void WriteSaveModel()
    {
        // The record is null until ReadSaveModel has run.
        if (_record != null) _record.IsOpened = IsOpened;
    }
}
