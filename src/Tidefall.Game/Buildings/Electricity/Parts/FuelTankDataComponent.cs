using Tidefall.Game.Context;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Slots;
using Tidefall.Game.Items.Templates;

namespace Tidefall.Game.Buildings.Electricity.Parts;

/// <summary>A tank's ids and its one slot, which takes only gasoline cells, up to one full stack.</summary>
public sealed class FuelTankDataComponent : PowerPartDataComponent<FuelTankSaveModel>
{
    public const string FuelItemName = "gasoline_cell";
    public const string SlotRequirementName = "fuel_tank_slot_requirement";

    public ItemHolderSlot SourceGasolineCellSlot { get; private set; } = ItemHolderSlot.FromSaveModel(null);

    public int MaxFuelAmount { get; private set; }

    public ItemBase FuelItem { get; private set; } = ItemBase.NullItem;

    protected override void Init()
    {
        FuelItem = GameContext.Current.Catalogue.Items.GetItem(FuelItemName);
        MaxFuelAmount = ItemStacking.MaxInSlot(FuelItem);
    }

    protected override void Load(FuelTankSaveModel record)
    {
        SourceGasolineCellSlot = ItemHolderSlot.FromSaveModel(record.FuelCellSlot);
        // Only cells may be dragged in; whatever a save forces in counts no fuel.
        SourceGasolineCellSlot.SetRequirement(SlotRequirement.Create(SlotRequirementTemplate.Get(SlotRequirementName)));
    }

    protected override void Store(FuelTankSaveModel record) => record.FuelCellSlot = SourceGasolineCellSlot.ToSaveModel();
}
