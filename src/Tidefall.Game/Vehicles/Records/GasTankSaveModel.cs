/*
 * Describes the tank's one saved value in a static shape that each instance hands to the base;
 * GasTankDataComponent turns the slot record into a live slot on loading and back on storing.
 */
using Tidefall.Game.Entities.SaveModels;
using Tidefall.Game.Items.Slots;
using Tidefall.Game.Saving;

namespace Tidefall.Game.Vehicles.Records;

/// <summary>The fuel slot of a car or a boat.</summary>
public sealed class GasTankSaveModel() : SaveModelComponent<GasTankSaveModel>(Shape)
{
    public const string Type = "gas_tank_save_model";

    private static readonly SaveRecordShape<GasTankSaveModel> Shape = new SaveRecordShape<GasTankSaveModel>()
        .Record("fuel_slot", static r => r.FuelSlot, static (r, v) => r.FuelSlot = v);

    public ItemHolderSlotSaveModel FuelSlot { get; set; } = new();

    public override string TypeName() => Type;
}
