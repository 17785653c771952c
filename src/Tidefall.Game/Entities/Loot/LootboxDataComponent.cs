/*
 * Carries a loot box's state between its save record and LootboxLogicComponent, which reads and
 * changes it in play. ReadSaveModel finds or creates the record and keeps it in _record;
 * WriteSaveModel copies the state back into that same record and does nothing before then.
 */
using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Properties;
using Tidefall.Host.Timing;

namespace Tidefall.Game.Entities.Loot;

/// <summary>A loot box's looted flag, the time of its last roll and its template's loot-box block.</summary>
public sealed class LootboxDataComponent : EntityDataComponent
{
    private LootboxSaveModel? _record;

    public bool Looted { get; set; }

    public DateTime LastOpenTime { get; set; }

    public LootboxProperties? LootboxProperties { get; private set; }

    protected override void Init() => LootboxProperties = Template?.GetProperty<LootboxProperties>();

    protected override void ReadSaveModel()
    {
        _record = Entity!.GetSaveModelComponent<LootboxSaveModel>();
        if (_record == null)
        {
            // A box without a record starts unlooted, so its first opening rolls.
            _record = new LootboxSaveModel();
            Entity.AddSaveModelComponent(_record);
            Looted = false;
            LastOpenTime = GameClock.Now;
            return;
        }
        Looted = _record.IsLooted;
        LastOpenTime = _record.LastOpenTime;
    }

    protected override void WriteSaveModel()
    {
        if (_record == null) return;
        _record.IsLooted = Looted;
        _record.LastOpenTime = LastOpenTime;
    }
}
