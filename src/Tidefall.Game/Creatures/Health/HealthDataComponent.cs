/*
 * Takes the health limits from the template in Init, then sets the live values in ReadSaveModel.
 * HealthPoints is the working value; the record receives it only in WriteSaveModel.
 */
using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Properties;

namespace Tidefall.Game.Creatures.Health;

/// <summary>
/// Maximum and current health from the template's "health_properties"; a new entity starts at "init_health_points",
/// a saved one at its saved health.
/// </summary>
public sealed class HealthDataComponent : EntityDataComponent
{
    private HealthSaveModel? _record;

    public HealthProperties? HealthProperties { get; private set; }

    public float MaxHealthPoints { get; set; }

    public float HealthPoints { get; set; }

    protected override void Init() => HealthProperties = Template?.GetProperty<HealthProperties>();

    protected override void ReadSaveModel()
    {
        var entity = Entity!;
        // The maximum is not read from the record, so saved entities follow the template's present
        // value.
        MaxHealthPoints = HealthProperties?.MaxHealthPoints ?? 0;
        _record = entity.GetSaveModelComponent<HealthSaveModel>();
        if (_record != null)
        {
            HealthPoints = _record.CurrentHealth;
            return;
        }
        // Attached at once, so that the later write lands in a record the entity holds.
        _record = new HealthSaveModel();
        entity.AddSaveModelComponent(_record);
        HealthPoints = HealthProperties?.InitHealthPoints ?? 0;
    }

    protected override void WriteSaveModel()
    {
        if (_record != null) _record.CurrentHealth = HealthPoints;
    }
}
