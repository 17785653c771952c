/*
 * Checks the dialog that offers a boat trip to a place picked on the map. The constructor
 * assembles the dialog from bare objects, and Parameters builds the dictionary that Init reads.
 * Init decides between the warning and the travel widget and whether the start button shows;
 * OnStartTravelClicked then passes the trip to the travel manager, which leaves a pending travel
 * on the world.
 */
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.PlayerUi.Crafting.Panel;
using Tidefall.Game.World.Global;
using Tidefall.Game.World.Map;
using Tidefall.Game.World.Travel;
using Tidefall.Host.Localization;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Tests.World.Map;

public sealed class MapPlaceInfoDialogTests : IDisposable
{
    private readonly MapWorldFixture _t = new();
    private readonly UiMapPlaceInfoDialogView _dialog;

    public MapPlaceInfoDialogTests()
    {
        var engine = _t.Bed.Host.Engine;
        SceneObject Part(string name, SceneObject? parent = null)
        {
            var obj = new SceneObject(engine, name);
            if (parent != null) obj.Transform.SetParent(parent.Transform, keepWorldPose: false);
            return obj;
        }
        var root = Part("MapPlaceInfoDialog");
        _dialog = root.AddComponent<UiMapPlaceInfoDialogView>();
        _dialog.CloseButton = Part("Close", root);
        _dialog.TravelWidget = Part("Travel", root);
        // The button and the fuel view sit under the travel widget, so hiding that widget hides
        // them too.
        _dialog.StartTravelButton = Part("Start", _dialog.TravelWidget);
        _dialog.WarningWidget = Part("Warning", root);
        _dialog.PlaceTitleLabel = Part("Title", root).AddComponent<UiLabel>();
        var fuel = Part("Fuel", _dialog.TravelWidget).AddComponent<CraftRecipeItemView>();
        fuel.AmountLabel = Part("Amount", fuel.SceneObject).AddComponent<UiLabel>();
        _dialog.FuelItemView = fuel;
    }

    public void Dispose() => _t.Dispose();

    private Dictionary<string, object?> Parameters(string from, string to, bool boat, int? fuel, bool manager = true)
    {
        var parameters = new Dictionary<string, object?>
        {
            [GlobalTravelManager.MapPlaceParameter] = _t.Place(to),
            [GlobalTravelManager.FromMapPlaceParameter] = _t.Place(from),
            [GlobalTravelManager.TransportParameter] = boat ? new GlobalBoatEntity(_t.World) : "a car",
        };
        // A null amount leaves the key out altogether, which the dialog has to treat as zero fuel.
        if (fuel is { } f) parameters[GlobalTravelManager.FuelAmountParameter] = f;
        if (manager) parameters[GlobalTravelManager.TravelManagerParameter] = new GlobalTravelManager(_t.World);
        return parameters;
    }

    [Theory]
    [InlineData("Island", "Reef", false, 10, false, 0, "")]
    [InlineData("Reef", "Reef", true, 10, false, 0, "")]
    [InlineData("Island", "Reef", true, 10, true, 10, "[00cc33]10[-]/10")]
    [InlineData("Island", "Reef", true, 9, false, 10, "[cc1919]9[-]/10")]
    [InlineData("Reef", "Island", true, 4, true, 4, "[00cc33]4[-]/4")]
    [InlineData("Reef", "Island", true, null, false, 4, "[cc1919]0[-]/4")]
    public void The_dialog_offers_a_trip_only_by_boat_to_another_island_and_starts_it_only_with_the_fuel_for_it(
        string from, string to, bool boat, int? fuel, bool startShown, int cost, string fuelText)
    {
        // Costs are stored on the destination and keyed by the origin, so this entry prices Reef
        // to Island at 4. Island to Reef has no entry and costs 10.
        _t.Place("Island").Scene.TravelCosts["Reef"] = 4;
        _dialog.Init(Parameters(from, to, boat, fuel));

        Assert.Equal(Localization.Get("scene-" + to), _dialog.PlaceTitleLabel!.Text);
        var trip = cost > 0;
        Assert.Equal(!trip, _dialog.WarningWidget!.ActiveSelf);
        Assert.Equal(trip, _dialog.TravelWidget!.ActiveSelf);
        // Without a trip the travel widget is hidden, so its cost, button and fuel text are not
        // checked.
        if (!trip) return;
        Assert.Equal(cost, _dialog.TravelCost);
        Assert.Equal(startShown, _dialog.StartTravelButton!.ActiveSelf);
        Assert.Equal(fuelText, _dialog.FuelItemView!.AmountLabel!.Text);
        Assert.Equal(GlobalTravelManager.FuelItemName, _dialog.FuelItemView.ShownItem!.GetName());
    }

    [Theory]
    [InlineData(GlobalTravelManager.MapPlaceParameter)]
    [InlineData(GlobalTravelManager.FromMapPlaceParameter)]
    public void A_dialog_without_both_places_closes_at_once(string missing)
    {
        var parameters = Parameters("Island", "Reef", true, 10);
        parameters.Remove(missing);
        _dialog.Init(parameters);
        Assert.False(_dialog.IsAlive);
    }

    [Fact]
    public void Without_a_travel_manager_the_start_button_only_closes_the_dialog()
    {
        _dialog.Init(Parameters("Island", "Reef", true, 10, manager: false));
        _dialog.OnStartTravelClicked();
        Assert.False(_dialog.IsAlive);
        Assert.Null(_t.World.PendingTravel);
    }

    [Fact]
    public void The_start_button_pays_the_fuel_and_requests_the_trip()
    {
        _t.World.PlayerEntity!.Inventory.SetNewGameItems();
        var inventory = _t.World.PlayerEntity.Inventory.PlayerInventory;
        // The starting items are taken out first so that the cell count depends on the 12 added
        // here alone. The trip costs 10, which leaves 2.
        inventory.TakeAll();
        var cell = ItemBaseManager.GetInstance().GetItem(GlobalTravelManager.FuelItemName);
        inventory.AddItem(cell, 12);
        _dialog.Init(Parameters("Island", "Reef", true, 12));
        _dialog.OnStartTravelClicked();
        // The travel manager in the parameters was made over this same world, so its request shows
        // up here. No tick runs, so it stays pending.
        Assert.Same(_t.Place("Reef"), _t.World.PendingTravel!.Place);
        Assert.Equal(2, inventory.CountItem(cell));
        Assert.False(_dialog.IsAlive);
    }
}
