/*
 * Maps a boat engine's state to save keys through one static shape, which each instance passes to
 * the base. The static lambdas take the record as an argument, so the shape holds no engine's
 * values itself.
 */
using Tidefall.Game.Entities.SaveModels;
using Tidefall.Game.Items.Slots;
using Tidefall.Game.Saving;

namespace Tidefall.Game.Vehicles.Records;

/// <summary>A boat engine's condition, the fuel left in it, whether it runs, and its repair slot.</summary>
public sealed class BoatEngineSaveModel() : SaveModelComponent<BoatEngineSaveModel>(Shape)
{
    public const string Type = "boat_engine_data";

    /// <summary>
    /// The fallbacks of 1 match the property initialisers; change both together, or a record read
    /// without the key would differ from a new one.
    /// </summary>
    private static readonly SaveRecordShape<BoatEngineSaveModel> Shape = new SaveRecordShape<BoatEngineSaveModel>()
        .Number("condition", static r => r.Condition, static (r, v) => r.Condition = v, fallback: 1f)
        .Number("fuel_amount", static r => r.FuelAmount, static (r, v) => r.FuelAmount = v, fallback: 1f)
        .Flag("is_working", static r => r.IsWorking, static (r, v) => r.IsWorking = v)
        .Record("repair_slot", static r => r.RepairSlot, static (r, v) => r.RepairSlot = v);

    public float Condition { get; set; } = 1f;

    public float FuelAmount { get; set; } = 1f;

    public bool IsWorking { get; set; }

    public ItemHolderSlotSaveModel RepairSlot { get; set; } = new();

    public override string TypeName() => Type;
}
