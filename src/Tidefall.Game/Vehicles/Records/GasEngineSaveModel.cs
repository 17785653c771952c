/*
 * Maps a car engine's state to save keys through one static shape: three nested slot records, a
 * number and a flag. Each instance hands that shape to the base, and the lambdas reach the values
 * through the record passed in.
 */
using Tidefall.Game.Entities.SaveModels;
using Tidefall.Game.Items.Slots;
using Tidefall.Game.Saving;

namespace Tidefall.Game.Vehicles.Records;

/// <summary>A car engine's three part slots, the fuel left in it and whether it runs.</summary>
public sealed class GasEngineSaveModel() : SaveModelComponent<GasEngineSaveModel>(Shape)
{
    public const string Type = "gas_engine_data";

    /// <summary>
    /// Only the fuel names a fallback; its 1 equals the initial FuelAmount, so keep the two the
    /// same.
    /// </summary>
    private static readonly SaveRecordShape<GasEngineSaveModel> Shape = new SaveRecordShape<GasEngineSaveModel>()
        .Record("oil_placer", static r => r.OilPlacer, static (r, v) => r.OilPlacer = v)
        .Record("belt_placer", static r => r.BeltPlacer, static (r, v) => r.BeltPlacer = v)
        .Record("spark_plugs_placer", static r => r.SparkPlugsPlacer, static (r, v) => r.SparkPlugsPlacer = v)
        .Number("fuel_amount", static r => r.FuelAmount, static (r, v) => r.FuelAmount = v, fallback: 1f)
        .Flag("is_working", static r => r.IsWorking, static (r, v) => r.IsWorking = v);

    public ItemHolderSlotSaveModel OilPlacer { get; set; } = new();

    public ItemHolderSlotSaveModel BeltPlacer { get; set; } = new();

    public ItemHolderSlotSaveModel SparkPlugsPlacer { get; set; } = new();

    public float FuelAmount { get; set; } = 1f;

    public bool IsWorking { get; set; }

    public override string TypeName() => Type;
}
