/*
 * Moves gasoline from a fractional renewable resource into slot 0 of the destination inventory.
 * Init finds the resource and the item, and Restore finds the inventory, so TakeGasoline depends
 * on both having run. Its refusals raise an event on the entity and show a notice to the player.
 */
using Tidefall.Game.Context;
using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Interaction;
using Tidefall.Game.Entities.Inventories;
using Tidefall.Game.Entities.Renewable;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Items.Templates;

namespace Tidefall.Game.Buildings.Stations.Utility;

/// <summary>A refinery that slowly makes gasoline; the player takes whole units into its one output slot.</summary>
public sealed class OilRefineryLogicComponent : EntityLogicComponent
{
    private readonly GameContext _game = GameContext.Current;

    public RenewableResourceDataComponent? RefineryRenewable { get; private set; }

    public Inventory? RefineryInventory { get; private set; }

    public ItemBase GasolineItem { get; private set; } = ItemBase.NullItem;

    protected override void Init()
    {
        RefineryRenewable = Entity!.GetDataComponent<RenewableResourceDataComponent>();
        GasolineItem = _game.Catalogue.Items.GetItem(UtilityStationEvents.GasolineItem);
    }

    // The inventories are made anew when the save is read, after Init.
    protected override void Restore() =>
        RefineryInventory = Entity!.GetDataComponent<InventoryDataComponent>()?.GetInventory(InventoryNames.DestinationInventory);

    protected override void OnEntityEvent(string name, object? payload)
    {
        if (!IsEvent(name, InteractionEvents.PlayerStartInteraction)) return;
        StationPanelOpener.Open(_game, Entity!, UtilityStationEvents.OilRefineryPanel, UtilityStationEvents.OilRefineryPanelHeader);
    }

    /// <summary>
    /// Rounded down, so 3.7 counts as 3; a missing resource counts as 0.
    /// </summary>
    public int GetAvailableGasoline() =>
        RefineryRenewable?.GetRenewableResource(UtilityStationEvents.GasolineResource) is { } gasoline ? (int)MathF.Floor(gasoline.Amount) : 0;

    /// <summary>
    /// Does not check the amount itself: TakeGasoline passes no more than GetAvailableGasoline
    /// returned, which keeps the rest at zero or above.
    /// </summary>
    public void RemoveGasoline(int amount)
    {
        if (RefineryRenewable?.GetRenewableResource(UtilityStationEvents.GasolineResource) is { } gasoline) gasoline.SetAmount(gasoline.Amount - amount);
    }

    /// <summary>
    /// Returns true only when something was moved. An empty refinery is reported before a full
    /// slot, so only one notice appears when both are true.
    /// </summary>
    public bool TakeGasoline()
    {
        var available = GetAvailableGasoline();
        if (available <= 0)
        {
            RaiseEvent(UtilityStationEvents.NoGasolineInside);
            StationNotice.Show(_game, UtilityStationEvents.NoGasolineInside, UtilityStationEvents.NoGasolineText);
            return false;
        }
        var slot = RefineryInventory?.GetSlotAt(0);
        // A missing inventory or slot counts as no room and ends in the full-slot refusal.
        var room = slot?.GetFreeSpaceFor(GasolineItem) ?? 0;
        if (room <= 0)
        {
            RaiseEvent(UtilityStationEvents.DestSlotIsFull);
            StationNotice.Show(_game, UtilityStationEvents.DestSlotIsFull, UtilityStationEvents.DestSlotIsFullText);
            return false;
        }
        // With 3.7 made and room for 2, two units move and 1.7 stay behind; the fraction is never
        // lost.
        var n = Math.Min(available, room);
        // The inventory cannot be null here, because room above zero was read from one of its
        // slots.
        RefineryInventory!.AddItem(GasolineItem, n);
        RemoveGasoline(n);
        return true;
    }
}
