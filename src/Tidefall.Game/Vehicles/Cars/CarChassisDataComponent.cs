/*
 * Keeps a car's four wheel slots and copies them to and from the chassis save record. Load
 * replaces the slot objects rather than refilling them, so code that keeps a slot from before a
 * load no longer sees the car's current one.
 */
using Tidefall.Game.Items.Slots;
using Tidefall.Game.Vehicles.Records;

namespace Tidefall.Game.Vehicles.Cars;

/// <summary>A car's four wheel slots.</summary>
public sealed class CarChassisDataComponent : VehicleDataComponent<CarChassisSaveModel>
{
    public ItemHolderSlot WheelFrontLeftSlot { get; private set; } = ItemHolderSlot.FromSaveModel(null);

    public ItemHolderSlot WheelFrontRightSlot { get; private set; } = ItemHolderSlot.FromSaveModel(null);

    public ItemHolderSlot WheelRearLeftSlot { get; private set; } = ItemHolderSlot.FromSaveModel(null);

    public ItemHolderSlot WheelRearRightSlot { get; private set; } = ItemHolderSlot.FromSaveModel(null);

    /// <summary>Kept from the template for a wheel wear rule; the wheels do not wear yet.</summary>
    public float WHEEL_WEAROUT_SPEED { get; set; } = 0.005f;

    /// <summary>
    /// Rear right is the default arm, so a value outside the enum also gets that slot instead of an
    /// exception.
    /// </summary>
    public ItemHolderSlot GetSlot(CarWheelPos position) => position switch
    {
        CarWheelPos.FrontL => WheelFrontLeftSlot,
        CarWheelPos.FrontR => WheelFrontRightSlot,
        CarWheelPos.RearL => WheelRearLeftSlot,
        _ => WheelRearRightSlot,
    };

    protected override void Load(CarChassisSaveModel record)
    {
        // Each slot must use the same record field here and in Store, or a save and reload would
        // move wheels between corners.
        WheelFrontLeftSlot = ItemHolderSlot.FromSaveModel(record.WheelFrontLeft);
        WheelFrontRightSlot = ItemHolderSlot.FromSaveModel(record.WheelFrontRight);
        WheelRearLeftSlot = ItemHolderSlot.FromSaveModel(record.WheelRearLeft);
        WheelRearRightSlot = ItemHolderSlot.FromSaveModel(record.WheelRearRight);
    }

    /// <summary>
    /// A new car keeps the slots its initialisers made; ApplyInitData fills them later.
    /// </summary>
    protected override void StartNew()
    {
    }

    protected override void Store(CarChassisSaveModel record)
    {
        record.WheelFrontLeft = WheelFrontLeftSlot.ToSaveModel();
        record.WheelFrontRight = WheelFrontRightSlot.ToSaveModel();
        record.WheelRearLeft = WheelRearLeftSlot.ToSaveModel();
        record.WheelRearRight = WheelRearRightSlot.ToSaveModel();
    }
}
