using Tidefall.Game.Entities.Components;

namespace Tidefall.Game.Buildings.Electricity.Parts;

/// <summary>
/// The ids of a connectable part: its own and the hub's it is meant to attach to ("None", empty or an id of no hub
/// leave it unattached, and are saved as they are). A part without its record starts one with empty ids.
/// </summary>
public abstract class PowerPartDataComponent<TRecord> : EntityDataComponent where TRecord : PowerPartSaveModel<TRecord>, new()
{
    private TRecord? _record;

    public string Id { get; set; } = "";

    public string HubId { get; set; } = "";

    protected override void ReadSaveModel()
    {
        _record = Entity!.GetSaveModelComponent<TRecord>();
        if (_record == null)
        {
            _record = new TRecord();
            Entity.AddSaveModelComponent(_record);
        }
        Id = _record.Id;
        HubId = _record.HubId;
        Load(_record);
    }

    protected override void WriteSaveModel()
    {
        if (_record == null) return;
        Store(_record);
        _record.HubId = HubId;
        _record.Id = Id;
    }

    protected virtual void Load(TRecord record)
    {
    }

    protected virtual void Store(TRecord record)
    {
    }
}
