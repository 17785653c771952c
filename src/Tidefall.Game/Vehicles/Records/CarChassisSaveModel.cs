/*
 * Maps four wheel slots to four save keys through one static shape, shared by the instances and
 * passed to the base.
 */
using Tidefall.Game.Entities.SaveModels;
using Tidefall.Game.Items.Slots;
using Tidefall.Game.Saving;

namespace Tidefall.Game.Vehicles.Records;

/// <summary>The four wheel slots of a car: front left, front right, rear left, rear right.</summary>
public sealed class CarChassisSaveModel() : SaveModelComponent<CarChassisSaveModel>(Shape)
{
    public const string Type = "car_chassis_data";

    /// <summary>
    /// The key ends in the wheel's corner, so wheel_rl belongs to WheelRearLeft. Getter and setter
    /// of a key must name the same property, or a wheel would change corners between saving and
    /// loading.
    /// </summary>
    private static readonly SaveRecordShape<CarChassisSaveModel> Shape = new SaveRecordShape<CarChassisSaveModel>()
        .Record("wheel_fl", static r => r.WheelFrontLeft, static (r, v) => r.WheelFrontLeft = v)
        .Record("wheel_fr", static r => r.WheelFrontRight, static (r, v) => r.WheelFrontRight = v)
        .Record("wheel_rl", static r => r.WheelRearLeft, static (r, v) => r.WheelRearLeft = v)
        .Record("wheel_rr", static r => r.WheelRearRight, static (r, v) => r.WheelRearRight = v);

    public ItemHolderSlotSaveModel WheelFrontLeft { get; set; } = new();

    public ItemHolderSlotSaveModel WheelFrontRight { get; set; } = new();

    public ItemHolderSlotSaveModel WheelRearLeft { get; set; } = new();

    public ItemHolderSlotSaveModel WheelRearRight { get; set; } = new();

    public override string TypeName() => Type;
}
