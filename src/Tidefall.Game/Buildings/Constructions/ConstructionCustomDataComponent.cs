using Tidefall.Game.Entities.Components;

namespace Tidefall.Game.Buildings.Constructions;

/// <summary>A custom construction's id and the part and custom snap point it belongs to, kept in its save record.</summary>
public sealed class ConstructionCustomDataComponent : EntityDataComponent
{
    private CustomConstructionComponentSaveModel? _record;
    private ConstructionObjectLogicComponent? _parent;

    /// <summary>The part it belongs to; a destroyed one counts as none.</summary>
    public ConstructionObjectLogicComponent? Parent
    {
        get => _parent is { IsAlive: true, Entity.Destroyed: false } ? _parent : null;
        set => _parent = value;
    }

    public string ParentObjectId { get; set; } = "";

    public int ParentPlacerId { get; set; }

    public string Id { get; set; } = "";

    protected override void ReadSaveModel()
    {
        _record = Entity!.GetSaveModelComponent<CustomConstructionComponentSaveModel>();
        if (_record == null)
        {
            _record = new CustomConstructionComponentSaveModel();
            Entity.AddSaveModelComponent(_record);
            Id = ConstructionObjectLogicComponent.NewConstructionId();
        }
        else
        {
            ParentObjectId = _record.ParentId;
            ParentPlacerId = _record.ParentPlacerId;
            Id = _record.Id;
        }
        Entity.GetLogicComponent<ConstructionCustomComponent>()?.RegisterId();
    }

    protected override void WriteSaveModel()
    {
        if (_record == null) return;
        var parent = Parent;
        _record.Id = Id;
        _record.ParentId = parent != null ? parent.GetId() : "";
        _record.ParentPlacerId = parent != null ? ParentPlacerId : 0;
    }
}
