using Tidefall.Game.Entities.Components;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Slots;
using Tidefall.Game.Vehicles.Fuel;

namespace Tidefall.Game.Vehicles.Cars;

/// <summary>
/// A car engine's rules, on its data so that the panels can ask them too: it runs on fitted parts and a running
/// amount of fuel refilled a cell at a time from the tank, and both wear and burn only while it runs.
/// </summary>
public sealed class GasEngineLogicComponent : EntityLogicComponent
{
    public const float MinPartCondition = 0.05f;
    public const float PartWearFactor = 0.025f;

    private GasEngineDataComponent? _data;

    public GasEngineDataComponent? GetData() => _data;

    public static bool PartsUsable(GasEngineDataComponent data) =>
        !data.OilPlacer.IsEmpty && !data.BeltPlacer.IsEmpty && !data.SparkPlugsPlacer.IsEmpty
        && Usable(data.OilPlacer, VehicleItemNames.CarOil)
        && Usable(data.BeltPlacer, VehicleItemNames.CarBelts)
        && Usable(data.SparkPlugsPlacer, VehicleItemNames.CarSparkPlugs);

    public static bool CanRun(GasEngineDataComponent data) => data.CurrentFuelAmount > 0f && PartsUsable(data);

    public static bool EnsureFuel(GasEngineDataComponent? data)
    {
        if (data?.GasTankLogic == null) return false;
        if (data.CurrentFuelAmount > 0f) return true;
        if (!data.GasTankLogic.TakeFuelCell()) return false;
        data.CurrentFuelAmount += 1f;
        return true;
    }

    public static void TryStart(GasEngineDataComponent data)
    {
        if (EnsureFuel(data) && CanRun(data)) data.IsWorking = true;
    }

    public static void Stop(GasEngineDataComponent data) => data.IsWorking = false;

    /// <summary>One frame of driving at <paramref name="speed"/> m/s: a stopped engine neither wears nor burns.</summary>
    public static void Work(GasEngineDataComponent data, float speed, float dt)
    {
        if (speed <= 0f || !data.IsWorking) return;
        if (!PartsUsable(data))
        {
            data.IsWorking = false;
            return;
        }
        var d = speed * dt * PartWearFactor;
        Wear(data.OilPlacer, d * data.OIL_WEAROUT_SPEED);
        Wear(data.BeltPlacer, d * data.BELTS_WEAROUT_SPEED);
        Wear(data.SparkPlugsPlacer, d * data.SPARK_PLUGS_WEAROUT_SPEED);
        BurnFuel(data, speed, dt);
    }

    /// <summary>What runs past 0 is not carried into the next cell.</summary>
    public static void BurnFuel(GasEngineDataComponent data, float speed, float dt)
    {
        data.CurrentFuelAmount -= speed * dt * data.FUEL_CONSUMPTION;
        if (data.CurrentFuelAmount > 0f) return;
        data.CurrentFuelAmount = 0f;
        if (!EnsureFuel(data)) data.IsWorking = false;
    }

    protected override void Init() => _data = Entity!.GetDataComponent<GasEngineDataComponent>();

    protected override void Restore()
    {
        if (_data != null) _data.GasTankLogic = Entity!.GetLogicComponent<GasTankLogicComponent>();
    }

    private static bool Usable(ItemHolderSlot slot, string itemName)
    {
        var holder = slot.GetItemHolder();
        return holder.GetItem().GetName() == itemName && holder.ConditionProperty.Condition >= MinPartCondition;
    }

    private static void Wear(ItemHolderSlot slot, float drop)
    {
        var holder = slot.GetItemHolder();
        holder.SetCondition(holder.ConditionProperty.Condition - drop, notify: false);
    }
}
