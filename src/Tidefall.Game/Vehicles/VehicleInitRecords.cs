using Tidefall.Game.Core.Json;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Entities.Inventories;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Vehicles.Fuel;

namespace Tidefall.Game.Vehicles;

/// <summary>Turns the item records of a vehicle's init data into holders for its slots, trunk and tank.</summary>
public static class VehicleInitRecords
{
    public const string TrunkInventoryName = "trunk_inventory";

    /// <summary>The holder a record describes; an empty record gives the null holder, an empty slot.</summary>
    public static ItemHolder Holder(JsonNode record)
    {
        var saved = ItemHolderSaveModel.FromJson(record);
        return saved.ItemName is null or ItemHolderSaveModel.EmptyName ? ItemHolder.NullHolder : ItemHolderFactory.GetInstance().CreateFromSaveModel(saved);
    }

    /// <summary>Each trunk record in order, stacked onto equal items first.</summary>
    public static void FillTrunk(EntityController? entity, VehicleInitData init)
    {
        if (entity?.GetDataComponent<InventoryDataComponent>()?.GetInventory(TrunkInventoryName) is not { } trunk) return;
        foreach (var record in init.Trunk) trunk.AddItemHolder(Holder(record));
    }

    public static void FillTank(EntityController? entity, VehicleInitData init)
    {
        var holder = Holder(init.GasTank);
        if (!holder.IsNull) entity?.GetDataComponent<GasTankDataComponent>()?.FuelSlot.SetItemHolder(holder);
    }
}
