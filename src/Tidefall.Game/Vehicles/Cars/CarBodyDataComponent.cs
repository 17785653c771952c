using Tidefall.Game.Items.Slots;
using Tidefall.Game.Vehicles.Records;
using Tidefall.Host.Mathematics;

namespace Tidefall.Game.Vehicles.Cars;

/// <summary>A car's body: its condition (0 to 100, the car's health), colour and the repair and paint slots.</summary>
public sealed class CarBodyDataComponent : VehicleDataComponent<CarBodySaveModel>
{
    public const float MaxCondition = VehicleRepair.MaxCondition;

    public ItemHolderSlot RepairPartsSlot { get; private set; } = ItemHolderSlot.FromSaveModel(null);

    public ItemHolderSlot PaintSlot { get; private set; } = ItemHolderSlot.FromSaveModel(null);

    /// <summary>0 until the init data sets it.</summary>
    public float Condition { get; set; }

    /// <summary>Clear until the init data sets it.</summary>
    public Color BodyColor { get; set; } = Color.Clear;

    public float CAR_BODY_WEAROUT_SPEED { get; set; } = 0.005f;

    protected override void Load(CarBodySaveModel record)
    {
        RepairPartsSlot = ItemHolderSlot.FromSaveModel(record.RepairSlot);
        PaintSlot = ItemHolderSlot.FromSaveModel(record.PaintSlot);
        Condition = record.Condition;
        BodyColor = record.BodyColor;
    }

    protected override void StartNew()
    {
    }

    protected override void Store(CarBodySaveModel record)
    {
        record.RepairSlot = RepairPartsSlot.ToSaveModel();
        record.PaintSlot = PaintSlot.ToSaveModel();
        record.Condition = Condition;
        record.BodyColor = BodyColor;
    }
}
