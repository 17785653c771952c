using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.SaveModels;

namespace Tidefall.Game.Buildings.Constructions;

/// <summary>
/// The id of a part or custom part and its link to the part it stands on, read from and written to its save record;
/// a new one gets a new id. The parent is written only while it stands, so an orphan saves as a root.
/// </summary>
public abstract class ConstructionLinkData<TRecord> : EntityDataComponent where TRecord : SaveModelComponent, IConstructionLinkRecord, new()
{
    private TRecord? _record;
    private ConstructionObjectLogicComponent? _parent;

    public string ParentObjectId { get; set; } = "";

    public int ParentPlacerId { get; set; }

    public string Id { get; set; } = "";

    /// <summary>The part this one belongs to; a destroyed one counts as none.</summary>
    protected ConstructionObjectLogicComponent? LinkedParent
    {
        get => _parent is { IsAlive: true, Entity.Destroyed: false } ? _parent : null;
        set => _parent = value;
    }

    /// <summary>Puts the id in the level's registry once it is known.</summary>
    protected abstract void RegisterId();

    protected override void ReadSaveModel()
    {
        _record = Entity!.GetSaveModelComponent<TRecord>();
        if (_record == null)
        {
            _record = new TRecord();
            Entity.AddSaveModelComponent(_record);
            Id = ConstructionObjectLogicComponent.NewConstructionId();
        }
        else
        {
            ParentObjectId = _record.ParentId;
            ParentPlacerId = _record.ParentPlacerId;
            Id = _record.Id;
        }
        RegisterId();
    }

    protected override void WriteSaveModel()
    {
        if (_record == null) return;
        var parent = LinkedParent;
        _record.Id = Id;
        _record.ParentId = parent != null ? parent.GetId() : "";
        _record.ParentPlacerId = parent != null ? ParentPlacerId : 0;
    }
}
