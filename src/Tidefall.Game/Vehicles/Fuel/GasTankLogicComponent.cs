using Tidefall.Game.Entities.Components;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Slots;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.PlayerUi.Hud;

namespace Tidefall.Game.Vehicles.Fuel;

/// <summary>The rules of a vehicle's tank: whole fuel cells in one slot, up to the cell's "max_in_slot".</summary>
public sealed class GasTankLogicComponent : EntityLogicComponent, IGasTank
{
    private GasTankDataComponent? _data;
    private ItemBase _fuelCell = ItemBase.NullItem;

    public static ItemBase FuelCellItem => ItemBaseManager.GetInstance().GetItem(VehicleItemNames.GasolineCell);

    /// <summary>The capacity of every tank.</summary>
    public static int GetMaxFuelCells() => ItemStacking.MaxInSlot(FuelCellItem);

    public int GetFuelCellCount() => _data?.FuelSlot.GetAmountOf(_fuelCell) ?? 0;

    public bool HasFuel() => GetFuelCellCount() > 0;

    public bool TakeFuelCell() => GetFuelCellCount() > 0 && _data!.FuelSlot.TryRemoveAmount(1);

    /// <summary>Removes all <paramref name="n"/> cells, or none when the tank holds fewer.</summary>
    public void RemoveFuelCells(int n) => _data?.FuelSlot.TryRemoveAmount(n);

    /// <summary>Adds to the cells held, or replaces whatever else the slot holds with a stack of new cells; no limit.</summary>
    public void AddFuelCells(int n)
    {
        if (_data == null) return;
        var slot = _data.FuelSlot;
        if (GetFuelCellCount() > 0)
        {
            var holder = slot.GetItemHolder();
            holder.SetAmount(holder.GetAmount() + n);
            // The panels show the slot, so they hear of the refill as of any other change.
            holder.NotifySlot();
            return;
        }
        var cells = ItemHolderFactory.GetInstance().Create(_fuelCell);
        cells.SetAmount(n);
        slot.SetItemHolder(cells);
    }

    /// <summary>0 when the cell's maximum is 0.</summary>
    public float GetFillRatio()
    {
        var max = ItemStacking.MaxInSlot(_fuelCell);
        return max > 0 ? (float)GetFuelCellCount() / max : 0f;
    }

    public ItemHolderSlot? GetFuelSlot() => _data?.FuelSlot;

    protected override void Init()
    {
        _fuelCell = FuelCellItem;
        _data = Entity!.GetDataComponent<GasTankDataComponent>();
    }
}
