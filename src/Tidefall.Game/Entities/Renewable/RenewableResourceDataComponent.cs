/*
 * Holds an entity's own renewable amounts and carries them to and from its save record. Init
 * builds them from the template, ReadSaveModel then lays saved values over them, and
 * WriteSaveModel copies the current values back, so Init must come before reading.
 */
using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Properties;

namespace Tidefall.Game.Entities.Renewable;

/// <summary>An entity's renewable amounts, one per entry of its template's "renewable_properties"; new ones start empty.</summary>
public sealed class RenewableResourceDataComponent : EntityDataComponent
{
    private RenewableSaveModel? _record;

    public Dictionary<string, RenewableResourceAmount> RenewableResources { get; } = new(StringComparer.Ordinal);

    public RenewableProperties? RenewableProperties { get; private set; }

    /// <summary>The amount of that name, or null when the entity has none.</summary>
    public RenewableResourceAmount? GetRenewableResource(string name) => RenewableResources.GetValueOrDefault(name);

    protected override void Init()
    {
        RenewableProperties = Template?.GetProperty<RenewableProperties>();
        RenewableResources.Clear();
        foreach (var (name, entry) in RenewableProperties?.Resources ?? [])
        {
            // A fresh object per entity, since template entries are shared and changing one would
            // affect other entities.
            var amount = new RenewableResourceAmount(entry.Max, entry.RecoveryPerSecond);
            amount.SetAmount(entry.Amount);
            RenewableResources[name] = amount;
        }
    }

    protected override void ReadSaveModel()
    {
        _record = Entity!.GetSaveModelComponent<RenewableSaveModel>();
        if (_record == null)
        {
            // Attached now so that WriteSaveModel has a record to fill; the amounts keep their
            // values from Init.
            _record = new RenewableSaveModel();
            Entity.AddSaveModelComponent(_record);
            return;
        }
        foreach (var (name, value) in _record.Resources)
        {
            // Saved names the template no longer has are ignored, and the next write drops them.
            // SetAmount clamps values above a lowered maximum.
            if (RenewableResources.TryGetValue(name, out var amount)) amount.SetAmount(value);
        }
    }

    protected override void WriteSaveModel()
    {
        if (_record == null) return;
        _record.Resources = RenewableResources.ToDictionary(static kv => kv.Key, static kv => kv.Value.Amount, StringComparer.Ordinal);
    }
}
