/*
 * Presents the tanks attached to one control unit as a single fuel supply that can be counted,
 * measured and drawn from. Answers are worked out from Connected on each call, so no cached total
 * has to be kept in step when a tank is filled, emptied or detached.
 */
using Tidefall.Game.Buildings.Electricity.Network;

namespace Tidefall.Game.Buildings.Electricity.Parts;

/// <summary>The fuel tanks of a control unit, emptied one cell at a time in attach order.</summary>
public sealed class FuelTanksHubLogicComponent : PowerHubLogicComponent<FuelTankLogicComponent, FuelTanksHubDataComponent>
{
    public const string FUEL_TANKS_HUB_CONFIGURATION_CHANGED_MESSAGE = "fuel_tanks_hub_configuration_changed";

    protected override string ConfigurationChangedMessage => FUEL_TANKS_HUB_CONFIGURATION_CHANGED_MESSAGE;

    public bool HasFuel()
    {
        foreach (var tank in Connected)
        {
            if (tank.HasFuel()) return true;
        }
        return false;
    }

    /// <summary>
    /// An empty tank refuses and the loop moves on: with tanks holding 0, 3 and 5 cells, the second
    /// gives the cell and the third is not asked. False means that no tank held a cell.
    /// </summary>
    public bool TakeFuelUnit()
    {
        foreach (var tank in Connected)
        {
            if (tank.TakeFuel(1)) return true;
        }
        return false;
    }

    public int GetFuelCount()
    {
        var count = 0;
        foreach (var tank in Connected) count += tank.GetFuelCount();
        return count;
    }

    public int GetMaxFuel()
    {
        var max = 0;
        foreach (var tank in Connected) max += tank.Data!.MaxFuelAmount;
        return max;
    }

    protected override void Register(ElectricityManager manager) => manager.RegisterFuelTanksHub(this);
}
