using Tidefall.Game.Entities.Components;

namespace Tidefall.Game.Buildings.Constructions;

/// <summary>A construction part's id and its link to the part it stands on, kept in its save record.</summary>
public sealed class ConstructionObjectDataComponent : EntityDataComponent
{
    private ConstructionComponentSaveModel? _record;
    private ConstructionObjectLogicComponent? _parent;

    /// <summary>The part this one stands on; a destroyed one counts as none.</summary>
    public ConstructionObjectLogicComponent? ParentConstruction
    {
        get => _parent is { IsAlive: true, Entity.Destroyed: false } ? _parent : null;
        set => _parent = value;
    }

    public string ParentObjectId { get; set; } = "";

    public int ParentPlacerId { get; set; }

    public string Id { get; set; } = "";

    protected override void ReadSaveModel()
    {
        _record = Entity!.GetSaveModelComponent<ConstructionComponentSaveModel>();
        if (_record == null)
        {
            _record = new ConstructionComponentSaveModel();
            Entity.AddSaveModelComponent(_record);
            Id = ConstructionObjectLogicComponent.NewConstructionId();
        }
        else
        {
            ParentObjectId = _record.ParentId;
            ParentPlacerId = _record.ParentPlacerId;
            Id = _record.Id;
        }
        Entity.GetLogicComponent<ConstructionObjectLogicComponent>()?.RegisterId();
    }

    protected override void WriteSaveModel()
    {
        if (_record == null) return;
        var parent = ParentConstruction;
        _record.Id = Id;
        _record.ParentId = parent != null ? parent.GetId() : "";
        _record.ParentPlacerId = parent != null ? ParentPlacerId : 0;
    }
}
