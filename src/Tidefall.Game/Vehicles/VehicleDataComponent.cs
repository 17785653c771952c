using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.SaveModels;

namespace Tidefall.Game.Vehicles;

/// <summary>
/// A vehicle part's state kept in its own record of the entity's save: a saved record gives the state, and a missing
/// one is added empty, so the next save writes it, while the part starts from its defaults.
/// </summary>
public abstract class VehicleDataComponent<TRecord> : EntityDataComponent
    where TRecord : SaveModelComponent, new()
{
    private TRecord? _record;

    protected sealed override void ReadSaveModel()
    {
        var entity = Entity!;
        _record = entity.GetSaveModelComponent<TRecord>();
        if (_record != null)
        {
            Load(_record);
            return;
        }
        _record = new TRecord();
        entity.AddSaveModelComponent(_record);
        StartNew();
    }

    protected sealed override void WriteSaveModel()
    {
        if (_record != null) Store(_record);
    }

    protected abstract void Load(TRecord record);

    protected abstract void StartNew();

    protected abstract void Store(TRecord record);
}
