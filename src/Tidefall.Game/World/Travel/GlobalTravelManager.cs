using Tidefall.Game.Core.Events;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.Ui;
using Tidefall.Game.Ui.Views;
using Tidefall.Game.World.Global;

namespace Tidefall.Game.World.Travel;

/// <summary>
/// The boat trip chosen on the global map: the place dialog, the fuel the player has, paying it (the inventory
/// first, then the tank) and handing the trip to the world, which carries it out at the end of its tick.
/// </summary>
public sealed class GlobalTravelManager(GlobalWorldController owner)
{
    public const string FuelItemName = "gasoline_cell";
    public const string PlaceDialogName = "MapPlaceInfoDialog";
    public const string TravelManagerParameter = "travel_manager";
    public const string MapPlaceParameter = "map_place_data";
    public const string FromMapPlaceParameter = "from_map_place_data";
    public const string TransportParameter = "current_player_transport";
    public const string FuelAmountParameter = "player_fuel_amount";

    private ItemBase? _fuelItem;
    private UiBaseDialogView? _dialog;

    /// <summary>The boat the player drives, set by the boat's controls; none on foot or in a car.</summary>
    public IDrivenBoat? DrivenBoat { get; set; }

    private ItemBase FuelItem => _fuelItem ??= ItemBaseManager.GetInstance().GetItem(FuelItemName);

    private IInventory PlayerInventory => owner.BuiltPlayerEntity.Inventory.PlayerInventory;

    /// <summary>Nothing while an earlier dialog is still open, or for the player's own place.</summary>
    public void OpenPlaceDialog(GlobalMapPlace destination)
    {
        var from = owner.BuiltPlayerEntity.Place;
        if (_dialog is { IsAlive: true } || ReferenceEquals(destination, from)) return;
        var boat = GetCurrentPlayerBoat();
        _dialog = DisplayManager.Instance?.OpenDialog(PlaceDialogName, new Dictionary<string, object?>
        {
            [TravelManagerParameter] = this,
            [MapPlaceParameter] = destination,
            [FromMapPlaceParameter] = from,
            [TransportParameter] = boat,
            [FuelAmountParameter] = GetAvailableFuel(boat),
        });
    }

    public GlobalBoatEntity? GetCurrentPlayerBoat() => DrivenBoat?.Boat;

    /// <summary>The cells in the player's inventory, plus those in the driven boat's tank when a boat is given.</summary>
    public int GetAvailableFuel(GlobalBoatEntity? boat)
    {
        var fuel = PlayerInventory.CountItem(FuelItem);
        if (boat != null && DrivenBoat != null) fuel += DrivenBoat.GetFuelCellCount();
        return fuel;
    }

    public void StartTravel(GlobalMapPlace destination, GlobalBoatEntity? boat, int fuelCost)
    {
        PayFuel(boat, fuelCost);
        EventBusController.GetInstance().Publish(new EventBusMessage(Topic.SaveGame, EventBusNames.SaveGame.SaveGameSync, null));
        owner.RequestTravel(destination, destination.Scene.AfterTravelPosition, destination.Scene.AfterTravelRotation, boat);
        owner.CloseGlobalMap();
    }

    public void PayFuel(GlobalBoatEntity? boat, int cost)
    {
        var inventory = PlayerInventory;
        var held = inventory.CountItem(FuelItem);
        if (held >= cost)
        {
            inventory.TryRemoveItem(FuelItem, cost);
            return;
        }
        if (held > 0) inventory.TryRemoveItem(FuelItem, held);
        if (boat != null) DrivenBoat?.RemoveFuelCells(cost - held);
    }
}
