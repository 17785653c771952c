/*
 * Holds a placed door's live state and mirrors part of it into a save record. Loading copies the
 * flag and direction from an existing record, or attaches a new one and starts shut; saving copies
 * them back.
 */
using System.Numerics;
using Tidefall.Game.Entities.Components;
using Tidefall.Host.Navigation;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Buildings.Doors;

/// <summary>A placed door's state: open or shut, a lock from its template that is not saved, and its last opening direction.</summary>
public sealed class DoorDataComponent : EntityDataComponent
{
    private DoorDataComponentSaveModel? _record;

    public bool IsOpened { get; set; }

    /// <summary>
    /// Comes from the template on each load, so a change made in play does not outlast it.
    /// </summary>
    [TemplateField]
    public bool IsLocked { get; set; }

    public Vector3 InteractionOffset { get; set; }

    [TemplateField]
    public NavMeshObstacle? NavMeshObstacle { get; set; }

    protected override void ReadSaveModel()
    {
        var entity = Entity!;
        _record = entity.GetSaveModelComponent<DoorDataComponentSaveModel>();
        if (_record != null)
        {
            IsOpened = _record.IsOpened;
            InteractionOffset = _record.InteractionOffset;
            return;
        }
        _record = new DoorDataComponentSaveModel();
        entity.AddSaveModelComponent(_record);
        IsOpened = false;
        // A door with no record yet starts with the direction (0, 0, 1).
        InteractionOffset = Vector3.UnitZ;
    }

    protected override void WriteSaveModel()
    {
        if (_record == null) return;
        _record.IsOpened = IsOpened;
        _record.InteractionOffset = InteractionOffset;
    }
}
