/*
 * Fills a car's data from two sources: ApplyTemplate sets the model's wear and consumption rates,
 * and ApplyInitData sets condition, colour, wheels, trunk, engine parts and tank. Both skip any
 * part whose data component is null, so _body, _engine and _chassis must be assigned before either
 * is called.
 */
using Tidefall.Game.Items.Slots;

namespace Tidefall.Game.Vehicles.Cars;

public sealed partial class CarLogicComponent
{
    /// <summary>
    /// These must match the names in the template's wearout data; a mismatch raises no error and
    /// leaves the default rate.
    /// </summary>
    public const string BodyWearoutKey = "body_wearout";
    public const string OilWearoutKey = "oil_wearout";
    public const string BeltsWearoutKey = "belts_wearout";
    public const string SparkPlugsWearoutKey = "spark_plugs_wearout";
    public const string FuelConsumptionKey = "fuel_consumption";
    public const string WheelWearoutKey = "wheel_wearout";

    /// <summary>The model's rates where its "wearout_data" names them; the others keep their defaults.</summary>
    public void ApplyTemplate(VehicleTemplate template)
    {
        CarTemplate = template;
        var rates = template.WearoutData;
        // A rate of 0 counts as named and stops the wear. At the default 0.005, Wear takes 20 * 1
        // * 0.005 = 0.1 condition for speed 20 over one second.
        if (_body != null && rates.TryGetValue(BodyWearoutKey, out var body)) _body.CAR_BODY_WEAROUT_SPEED = body;
        if (_engine != null)
        {
            if (rates.TryGetValue(OilWearoutKey, out var oil)) _engine.OIL_WEAROUT_SPEED = oil;
            if (rates.TryGetValue(BeltsWearoutKey, out var belts)) _engine.BELTS_WEAROUT_SPEED = belts;
            if (rates.TryGetValue(SparkPlugsWearoutKey, out var plugs)) _engine.SPARK_PLUGS_WEAROUT_SPEED = plugs;
            if (rates.TryGetValue(FuelConsumptionKey, out var fuel)) _engine.FUEL_CONSUMPTION = fuel;
        }
        if (_chassis != null && rates.TryGetValue(WheelWearoutKey, out var wheels)) _chassis.WHEEL_WEAROUT_SPEED = wheels;
    }

    /// <summary>The starting contents of a car that has never been saved.</summary>
    public void ApplyInitData(VehicleInitData init)
    {
        if (_body != null)
        {
            _body.Condition = init.BodyCondition;
            // Set before the event is raised, because CarBodyViewComponent reads the colour while
            // handling it.
            _body.BodyColor = init.PaintColor;
            // A view bound before the init data shows the new colour too.
            RaiseEvent(VehicleEvents.OnBodyRepaint);
        }
        if (_chassis != null && init.Chassis is { } wheels)
        {
            // The order front left, front right, rear left, rear right decides which wheels[i]
            // lands in which slot, and the init data needs an entry for all four.
            ItemHolderSlot[] slots = [_chassis.WheelFrontLeftSlot, _chassis.WheelFrontRightSlot, _chassis.WheelRearLeftSlot, _chassis.WheelRearRightSlot];
            for (var i = 0; i < slots.Length; i++) slots[i].SetItemHolder(VehicleInitRecords.Holder(wheels[i]));
        }
        VehicleInitRecords.FillTrunk(Entity, init);
        if (_engine != null && init.Engine is { } parts)
        {
            // The init data lists oil, belts, spark plugs; the belts go in first.
            _engine.BeltPlacer.SetItemHolder(VehicleInitRecords.Holder(parts[1]));
            _engine.OilPlacer.SetItemHolder(VehicleInitRecords.Holder(parts[0]));
            _engine.SparkPlugsPlacer.SetItemHolder(VehicleInitRecords.Holder(parts[2]));
        }
        VehicleInitRecords.FillTank(Entity, init);
    }
}
