/*
 * Opens the well's panel when the player starts an interaction and serves the drink and fill
 * actions its buttons call. Both actions pay through TakeWater, and a refusal it raises carries a
 * text key that WellViewComponent shows. Init finds the water and the bottle item, Restore the
 * output inventory that FillBottle fills.
 */
using Tidefall.Game.Context;
using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Interaction;
using Tidefall.Game.Entities.Inventories;
using Tidefall.Game.Entities.Renewable;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Items.Slots;
using Tidefall.Game.Items.Templates;

namespace Tidefall.Game.Buildings.Stations.Utility;

/// <summary>
/// A well that fills by itself: the player drinks from it or fills an empty bottle, each use taking
/// <see cref="WaterPerUse"/> units. A bottle the output slot has no room for is dropped ahead of the player.
/// </summary>
public sealed class WellComponent : EntityLogicComponent
{
    private readonly GameContext _game = GameContext.Current;

    public float WaterPerUse { get; set; } = 10f;

    public RenewableResourceDataComponent? WellRenewable { get; private set; }

    public Inventory? WellInventory { get; private set; }

    public ItemBase WaterBottleItem { get; private set; } = ItemBase.NullItem;

    protected override void Init()
    {
        WellRenewable = Entity!.GetDataComponent<RenewableResourceDataComponent>();
        WaterBottleItem = _game.Catalogue.Items.GetItem(UtilityStationEvents.WaterBottleItem);
    }

    // The inventories are made anew when the save is read, after Init.
    protected override void Restore()
    {
        WellInventory = Entity!.GetDataComponent<InventoryDataComponent>()?.GetInventory(InventoryNames.DestinationInventory);
        WellInventory?.SetSlotRequirement(SlotRequirement.Create(SlotRequirementTemplate.Get(UtilityStationEvents.DestinationSlotRequirement)));
    }

    protected override void OnEntityEvent(string name, object? payload)
    {
        if (IsEvent(name, InteractionEvents.PlayerStartInteraction))
            StationPanelOpener.Open(_game, Entity!, UtilityStationEvents.WellPanel, UtilityStationEvents.WellPanelHeader);
    }

    /// <summary>
    /// Takes WaterPerUse units or nothing: at the default 10, an amount of 10 drops to 0, while 9
    /// is refused and stays. WellIsDry means no water resource was found; an amount of zero raises
    /// NotEnoughWaterInWell.
    /// </summary>
    public bool TakeWater()
    {
        var water = WellRenewable?.GetRenewableResource(UtilityStationEvents.WaterResource);
        if (water == null)
        {
            RaiseEvent(UtilityStationEvents.WellIsDry, UtilityStationEvents.WellIsDryText);
            return false;
        }
        if (WaterPerUse <= water.Amount)
        {
            water.SetAmount(water.Amount - WaterPerUse);
            return true;
        }
        RaiseEvent(UtilityStationEvents.NotEnoughWaterInWell, UtilityStationEvents.NotEnoughWaterText);
        return false;
    }

    public bool DrinkWater()
    {
        if (!TakeWater()) return false;
        // A drink adds the thirst value of the water bottle item, or 0 when that item is null; the
        // water is spent either way.
        var thirst = WaterBottleItem.IsNull ? 0 : WaterBottleItem.ConsumeEffectsProperties.Thirst;
        _game.WorldIfAny?.PlayerEntity?.Stats.MainStats.Thirst.Add(thirst);
        return true;
    }

    public bool FillBottle()
    {
        var emptyBottle = _game.Catalogue.Items.GetItem(UtilityStationEvents.EmptyBottleItem);
        if (emptyBottle.IsNull) return false;
        var player = _game.GameplayServices.GetPlayerInventory();
        if (player == null || player.FindItemHolder(emptyBottle, 1).IsNull)
        {
            RaiseEvent(UtilityStationEvents.NotEnoughEmptyBottles, UtilityStationEvents.NoEmptyBottleText);
            return false;
        }
        // Runs after the bottle check, so a player without one loses no water, and before the
        // removal, so a refusal costs no bottle.
        if (!TakeWater()) return false;
        player.RemoveItem(emptyBottle, 1);
        var bottle = ItemHolderFactory.GetInstance().Create(WaterBottleItem);
        // With no output inventory the bottle is dropped too, so the water and empty bottle
        // already spent still yield one.
        if (WellInventory == null || WellInventory.AddItemHolder(bottle) > 0) StationDrops.AheadOfPlayer(_game, bottle);
        return true;
    }
}
