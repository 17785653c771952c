/*
 * Holds the engine state that BoatEngineLogicComponent changes, and copies it to and from the save
 * record. WorkPower and AcceleratorPosition are not stored, so a loaded engine builds its power up
 * from zero.
 */
using Tidefall.Game.Items.Slots;
using Tidefall.Game.Vehicles.Fuel;
using Tidefall.Game.Vehicles.Records;

namespace Tidefall.Game.Vehicles.Boats;

/// <summary>A boat engine: one condition from 0 to 100 instead of parts, the fuel left in it and its power.</summary>
public sealed class BoatEngineDataComponent : VehicleDataComponent<BoatEngineSaveModel>
{
    public const float NewEngineCondition = 80f;
    public const float WEAROUT_PER_SEC = 0.001f;
    /// <summary>
    /// Cells per second at a WorkPower of 1: a full cell lasts 10 seconds, or 20 at half power.
    /// </summary>
    public const float FUEL_CONSUMPTION_ON_FULL_POWER = 0.1f;

    /// <summary>
    /// Not saved; the engine's logic looks it up on restore or when it first needs fuel.
    /// </summary>
    public GasTankLogicComponent? GasTankLogic { get; set; }

    public ItemHolderSlot RepairPartsSlot { get; private set; } = ItemHolderSlot.FromSaveModel(null);

    public float EngineCondition { get; set; } = NewEngineCondition;

    /// <summary>In cells.</summary>
    public float EngineFuelAmount { get; set; } = 1f;

    /// <summary>0 to 1.</summary>
    public float WorkPower { get; set; }

    public bool IsWorking { get; set; }

    /// <summary>-1 to 1.</summary>
    public float AcceleratorPosition { get; set; }

    protected override void Load(BoatEngineSaveModel record)
    {
        EngineCondition = record.Condition;
        EngineFuelAmount = record.FuelAmount;
        IsWorking = record.IsWorking;
        RepairPartsSlot = ItemHolderSlot.FromSaveModel(record.RepairSlot);
    }

    /// <summary>
    /// Nothing to set: the property initialisers already describe a new engine.
    /// </summary>
    protected override void StartNew()
    {
    }

    protected override void Store(BoatEngineSaveModel record)
    {
        record.Condition = EngineCondition;
        record.FuelAmount = EngineFuelAmount;
        record.IsWorking = IsWorking;
        record.RepairSlot = RepairPartsSlot.ToSaveModel();
    }
}
