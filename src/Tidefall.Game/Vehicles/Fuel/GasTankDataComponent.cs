/*
 * Holds the live fuel slot and converts it to and from its save record: Load fills it from the
 * record, StartNew makes one from null, and Store writes the current slot back.
 */
using Tidefall.Game.Items.Slots;
using Tidefall.Game.Vehicles.Records;

namespace Tidefall.Game.Vehicles.Fuel;

/// <summary>The fuel slot of a car or a boat.</summary>
public sealed class GasTankDataComponent : VehicleDataComponent<GasTankSaveModel>
{
    public ItemHolderSlot FuelSlot { get; private set; } = ItemHolderSlot.FromSaveModel(null);

    protected override void Load(GasTankSaveModel record) => FuelSlot = ItemHolderSlot.FromSaveModel(record.FuelSlot);

    protected override void StartNew() => FuelSlot = ItemHolderSlot.FromSaveModel(null);

    protected override void Store(GasTankSaveModel record) => record.FuelSlot = FuelSlot.ToSaveModel();
}
