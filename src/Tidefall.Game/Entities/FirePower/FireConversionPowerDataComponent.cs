/*
 * Holds the live state of the fire and copies it to and from a FireConversionPowerSaveModel.
 * ReadSaveModel finds the entity's record or attaches a new one, and WriteSaveModel later fills
 * that same record; in between, the logic component works on these properties and not on the
 * record. The fuel table comes from the template and is not saved.
 */
using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Properties;
using Tidefall.Game.Items.Templates;

namespace Tidefall.Game.Entities.FirePower;

/// <summary>The fuel table of a fire station and its burning unit.</summary>
public sealed class FireConversionPowerDataComponent : EntityDataComponent
{
    private FireConversionPowerSaveModel? _record;

    public FireConversionPowerProperties? FireConversionPowerTemplate { get; private set; }

    public ItemBase CurrentItem { get; set; } = ItemBase.NullItem;

    public bool IsWorking { get; set; }

    public float BurningTimeLeft { get; set; }

    public float BurningTimeFull { get; set; }

    /// <summary>Fuel to seconds of burning per unit, in table order; empty without a fuel table.</summary>
    public IReadOnlyDictionary<ItemBase, float> Fuels => FireConversionPowerTemplate?.AvailableFuels ?? [];

    protected override void Init() => FireConversionPowerTemplate = Template?.GetProperty<FireConversionPowerProperties>();

    protected override void ReadSaveModel()
    {
        _record = Entity!.GetSaveModelComponent<FireConversionPowerSaveModel>();
        if (_record == null)
        {
            // The new record is attached at once, so that later writes land in the entity's save
            // data; the fire starts off, with no unit.
            _record = new FireConversionPowerSaveModel();
            Entity.AddSaveModelComponent(_record);
            CurrentItem = ItemBase.NullItem;
            IsWorking = false;
            BurningTimeLeft = 0;
            BurningTimeFull = 1;
            return;
        }
        CurrentItem = ItemBaseManager.GetInstance().GetItem(_record.CurrentItemName);
        IsWorking = _record.IsWorkingNow;
        BurningTimeLeft = _record.CurrentBurningTime;
        BurningTimeFull = _record.FullBurningTime;
    }

    protected override void WriteSaveModel()
    {
        // There is no record to fill until ReadSaveModel has run.
        if (_record == null) return;
        _record.IsWorkingNow = IsWorking;
        _record.CurrentBurningTime = BurningTimeLeft;
        _record.FullBurningTime = BurningTimeFull;
        // The item is stored by name, which ReadSaveModel looks up again through ItemBaseManager.
        _record.CurrentItemName = CurrentItem.GetName();
    }
}
