/*
 * Runs a station's fire on the state held in FireConversionPowerDataComponent: the on/off flag,
 * the burning item and its time left. Update counts that time down and TakeNextFuel swaps in a new
 * unit; when none can be taken, TurnOff ends the fire. OnTimePassed settles an absence in one
 * step, with BurnFuelFor drawing the units burned meanwhile. Init must run before the fire is
 * used, since the methods that change it read the data without a null check.
 */
using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Entities.Conversion;
using Tidefall.Game.Entities.Inventories;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Items.Templates;

namespace Tidefall.Game.Entities.FirePower;

/// <summary>
/// Keeps one fuel unit from the station's "fuel_inventory" burning at a time and tells the station when the fire
/// goes on or off, and for how many seconds it burned while the player was away.
/// </summary>
public sealed class FireConversionPowerComponent : EntityLogicComponent, IEntityUpdatable
{
    public const string PowerOnEvent = "power_on";
    public const string PowerOffEvent = "power_off";

    private FireConversionPowerDataComponent? _data;
    private InventoryDataComponent? _inventories;

    public bool IsWorking => _data?.IsWorking ?? false;

    public void TurnOn()
    {
        var data = _data!;
        if (data.IsWorking) return;
        // TurnOff keeps the unit and its time left, so relighting continues that unit; new fuel is
        // taken only when none is held.
        if (data.CurrentItem.IsNull && !TakeNextFuel()) return;
        data.IsWorking = true;
        RaiseEvent(PowerOnEvent, this);
    }

    public void TurnOff()
    {
        if (!_data!.IsWorking) return;
        _data.IsWorking = false;
        RaiseEvent(PowerOffEvent, this);
    }

    public void Update(float dt)
    {
        var data = _data!;
        if (!data.IsWorking) return;
        data.BurningTimeLeft -= dt;
        if (data.BurningTimeLeft <= 0 && !TakeNextFuel()) TurnOff();
    }

    /// <summary>
    /// Burns whole units from the fuel inventory, in table order, to cover <paramref name="need"/> seconds; returns
    /// the seconds covered. The last unit needed only in part is not taken.
    /// </summary>
    public double BurnFuelFor(double need)
    {
        var fuel = FuelInventory;
        if (fuel == null) return 0;
        var remaining = need;
        foreach (var (item, seconds) in _data!.Fuels)
        {
            var n = fuel.CountItem(item);
            if (n <= 0) continue;
            // With 25 s needed and 3 units of 10 s, 25 <= 30, so floor(2.5) = 2 units go and 25 is
            // returned. With only 2 units both go, and 5 s are left for the next fuel in the
            // table.
            if (remaining <= n * (double)seconds)
            {
                fuel.TryRemoveItem(item, (int)Math.Floor(remaining / seconds));
                return need;
            }
            fuel.TryRemoveItem(item, n);
            remaining -= n * (double)seconds;
        }
        return need - remaining;
    }

    protected override void Init()
    {
        _data = Entity!.GetDataComponent<FireConversionPowerDataComponent>();
        _inventories = Entity.GetDataComponent<InventoryDataComponent>();
    }

    protected override void Restore()
    {
        // The loaded flag is already set, so TurnOn would return early; the event is raised
        // directly to tell listeners about the restored fire.
        if (_data!.IsWorking) RaiseEvent(PowerOnEvent, this);
        Entity!.AddUpdatable(this);
    }

    protected override void OnTimePassed(double seconds)
    {
        var data = _data!;
        if (!data.IsWorking) return;
        double burned;
        var left = data.BurningTimeLeft;
        if (left > seconds)
        {
            data.BurningTimeLeft = (float)(left - seconds);
            burned = seconds;
        }
        else
        {
            // The unit already burning covers its own time first: with 4 s left and 10 s passed,
            // only 6 s are asked of the inventory.
            var covered = BurnFuelFor(seconds - left);
            data.BurningTimeLeft = 0;
            if (!TakeNextFuel()) TurnOff();
            burned = left + covered;
        }
        RaiseEvent(ConversionEvents.EvolveStateByWorkingFuelComponentTime, burned);
    }

    private Inventory? FuelInventory => _inventories?.GetInventory(InventoryNames.FuelInventory);

    private bool TakeNextFuel()
    {
        var data = _data!;
        var fuel = FuelInventory;
        foreach (var (item, seconds) in data.Fuels)
        {
            if (fuel == null || !fuel.TryRemoveItem(item, 1)) continue;
            data.CurrentItem = item;
            data.BurningTimeLeft = data.BurningTimeFull = seconds;
            return true;
        }
        // Clearing the item makes the next TurnOn look for fuel again.
        data.CurrentItem = ItemBase.NullItem;
        data.BurningTimeLeft = 0;
        return false;
    }
}
