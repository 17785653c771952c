using Tidefall.Game.Buildings.Electricity.Network;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Items.Slots;

namespace Tidefall.Game.Buildings.Electricity.Parts;

/// <summary>A fuel tank: gives its control unit one cell at a time; a tap opens its panel.</summary>
public sealed class FuelTankLogicComponent
    : PowerPartLogicComponent<FuelTankLogicComponent, FuelTankDataComponent, FuelTankSaveModel, FuelTanksHubDataComponent>
{
    protected override bool OpensPanelOnTap => true;

    protected override LogicRestoreOrder Layer => LogicRestoreOrder.FuelTank;

    /// <summary>The cells in the slot; 0 when it is empty or holds anything else.</summary>
    public int GetFuelCount() => Data!.SourceGasolineCellSlot.GetAmountOf(Data.FuelItem);

    public bool HasFuel() => GetFuelCount() > 0;

    public bool TakeFuel(int n)
    {
        if (GetFuelCount() <= 0) return false;
        Data!.SourceGasolineCellSlot.TryRemoveAmount(n);
        return true;
    }

    public ItemHolderSlot GetFuelSlot() => Data!.SourceGasolineCellSlot;

    protected override PowerHubLogicComponent<FuelTankLogicComponent, FuelTanksHubDataComponent>? FindHub(ElectricityManager manager, string id) =>
        manager.FindFuelTanksHub(id);

    protected override string NewId(ElectricityManager manager) => manager.NewFuelTankId();

    protected override void Register(ElectricityManager manager) => manager.RegisterFuelTank(this);
}
