/*
 * Holds an engine's state and copies it to and from its save record; the rules that change it are
 * static methods of GasEngineLogicComponent. Fuel, the running flag and the three slots are saved,
 * while the rates and the tank link are not.
 */
using Tidefall.Game.Items.Slots;
using Tidefall.Game.Vehicles.Fuel;
using Tidefall.Game.Vehicles.Records;

namespace Tidefall.Game.Vehicles.Cars;

/// <summary>A car engine: its oil, belts and spark-plug slots, the fuel left in it, and its per-car rates.</summary>
public sealed class GasEngineDataComponent : VehicleDataComponent<GasEngineSaveModel>
{
    /// <summary>
    /// Set by GasEngineLogicComponent.Restore; while it is null, EnsureFuel fails and the engine
    /// can't start.
    /// </summary>
    public GasTankLogicComponent? GasTankLogic { get; set; }

    /// <summary>In cells: 1 is one whole cell.</summary>
    public float CurrentFuelAmount { get; set; } = 1f;

    public bool IsWorking { get; set; }

    public ItemHolderSlot OilPlacer { get; private set; } = ItemHolderSlot.FromSaveModel(null);

    public ItemHolderSlot BeltPlacer { get; private set; } = ItemHolderSlot.FromSaveModel(null);

    public ItemHolderSlot SparkPlugsPlacer { get; private set; } = ItemHolderSlot.FromSaveModel(null);

    /// <summary>
    /// Multiplied by speed, time and PartWearFactor: one second at 20 m/s costs the oil 20 * 1 *
    /// 0.025 * 0.005 = 0.0025 of its condition.
    /// </summary>
    public float OIL_WEAROUT_SPEED { get; set; } = 0.005f;

    public float BELTS_WEAROUT_SPEED { get; set; } = 0.004f;

    public float SPARK_PLUGS_WEAROUT_SPEED { get; set; } = 0.003f;

    /// <summary>Cells burnt per metre per second of speed.</summary>
    public float FUEL_CONSUMPTION { get; set; } = 0.01f;

    protected override void Load(GasEngineSaveModel record)
    {
        // Replaces the slot objects, so a listener added to an earlier slot does not hear the
        // loaded one.
        OilPlacer = ItemHolderSlot.FromSaveModel(record.OilPlacer);
        BeltPlacer = ItemHolderSlot.FromSaveModel(record.BeltPlacer);
        SparkPlugsPlacer = ItemHolderSlot.FromSaveModel(record.SparkPlugsPlacer);
        CurrentFuelAmount = record.FuelAmount;
        IsWorking = record.IsWorking;
    }

    protected override void StartNew()
    {
    }

    protected override void Store(GasEngineSaveModel record)
    {
        record.OilPlacer = OilPlacer.ToSaveModel();
        record.BeltPlacer = BeltPlacer.ToSaveModel();
        record.SparkPlugsPlacer = SparkPlugsPlacer.ToSaveModel();
        record.FuelAmount = CurrentFuelAmount;
        record.IsWorking = IsWorking;
    }
}
