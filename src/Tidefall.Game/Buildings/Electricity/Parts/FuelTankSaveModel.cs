using Tidefall.Game.Items.Slots;
using Tidefall.Game.Saving;

namespace Tidefall.Game.Buildings.Electricity.Parts;

/// <summary>A tank's ids and its one slot of cells; a record without the slot loads an empty one.</summary>
public sealed class FuelTankSaveModel() : PowerPartSaveModel<FuelTankSaveModel>(Shape)
{
    public const string Type = "FuelTankSaveModelComponent";
    public const string FuelCellSlotKey = "FuelCellSlotSaveModel";

    private static readonly SaveRecordShape<FuelTankSaveModel> Shape = PartShape()
        .Record(FuelCellSlotKey, static r => r.FuelCellSlot, static (r, v) => r.FuelCellSlot = v);

    public ItemHolderSlotSaveModel FuelCellSlot { get; set; } = new();

    public override string TypeName() => Type;
}
