/*
 * Carries a control unit's fuel buffer between its save record and the logic that burns it.
 * Reading copies the record's amount into the property, and writing copies it back. The id and
 * work state are not part of the record.
 */
using Tidefall.Game.Buildings.Electricity.Network;
using Tidefall.Game.Entities.Components;

namespace Tidefall.Game.Buildings.Electricity.Parts;

/// <summary>A control unit's fuel buffer (saved, in fuel units) and whether its last balance found power and fuel.</summary>
public sealed class PowerManagerDataComponent : EntityDataComponent
{
    private PowerManagerSaveModel? _record;

    public string Id { get; set; } = "";

    public DeviceWorkState WorkState { get; set; }

    public float CurrentBufferFuelAmount { get; set; }

    protected override void ReadSaveModel()
    {
        _record = Entity!.GetSaveModelComponent<PowerManagerSaveModel>();
        if (_record == null)
        {
            // Attached to the entity so that WriteSaveModel has a record to fill.
            _record = new PowerManagerSaveModel();
            Entity.AddSaveModelComponent(_record);
        }
        CurrentBufferFuelAmount = _record.FuelAmount;
    }

    protected override void WriteSaveModel()
    {
        if (_record != null) _record.FuelAmount = CurrentBufferFuelAmount;
    }
}
