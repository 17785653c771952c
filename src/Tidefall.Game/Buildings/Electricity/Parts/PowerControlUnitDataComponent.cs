/*
 * Keeps a control unit's id and two states in memory and copies them to and from its save record.
 * ReadSaveModel must run first: it finds or creates the record that WriteSaveModel later fills.
 */
using Tidefall.Game.Buildings.Electricity.Network;
using Tidefall.Game.Entities.Components;

namespace Tidefall.Game.Buildings.Electricity.Parts;

/// <summary>A control unit's id, whether the player switched it on, and whether its last balance worked.</summary>
public sealed class PowerControlUnitDataComponent : EntityDataComponent
{
    private PowerControlUnitSaveModel? _record;

    public DeviceWorkState WorkState { get; set; }

    public DeviceOnOffState OnOffState { get; set; }

    public string Id { get; set; } = "";

    protected override void ReadSaveModel()
    {
        _record = Entity!.GetSaveModelComponent<PowerControlUnitSaveModel>();
        // A new record has an empty id, which makes the control unit's Restore ask for a fresh
        // one, and both states at 0.
        if (_record == null)
        {
            _record = new PowerControlUnitSaveModel();
            Entity.AddSaveModelComponent(_record);
        }
        Id = _record.Id;
        // The states are saved as the enums' integer values, so renumbering a member would change
        // what existing saves mean.
        WorkState = (DeviceWorkState)_record.WorkState;
        OnOffState = (DeviceOnOffState)_record.OnOffState;
    }

    protected override void WriteSaveModel()
    {
        if (_record == null) return;
        _record.Id = Id;
        _record.WorkState = (int)WorkState;
        _record.OnOffState = (int)OnOffState;
    }
}
