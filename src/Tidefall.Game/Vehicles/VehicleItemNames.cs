/*
 * Holds the item names vehicle code passes to the item manager, as VehicleRepair does with the
 * metal fragment to count what a slot holds.
 */
namespace Tidefall.Game.Vehicles;

/// <summary>The items the vehicle rules know by name.</summary>
public static class VehicleItemNames
{
    public const string GasolineCell = "gasoline_cell";
    public const string MetalFragment = "metal_fragment";
    public const string CarOil = "car_oil";
    public const string CarBelts = "car_belts";
    public const string CarSparkPlugs = "car_spark_plugs";
    public const string CarWheel = "car_wheel";
    public const string CarWheelModern = "car_wheel_modern_1";
}
