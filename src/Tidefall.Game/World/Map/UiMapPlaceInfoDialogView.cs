/*
 * Turns the parameters the dialog is opened with into either a travel offer or a warning. OnInit
 * hooks up the two buttons and reads the origin, the destination, the boat and the fuel, then
 * hands them to Setup, which chooses the widget to show and keeps the trip's details. A click on
 * the start button passes those details to the travel manager and closes the dialog, so Setup has
 * to run before that click can start anything.
 */
using Tidefall.Game.Items.Templates;
using Tidefall.Game.PlayerUi.Crafting.Panel;
using Tidefall.Game.Ui.Views;
using Tidefall.Game.World.Global;
using Tidefall.Game.World.Travel;
using Tidefall.Host.Localization;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Interaction;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.World.Map;

/// <summary>
/// "MapPlaceInfoDialog", opened by a tap on an island: its name, and for a boat trip to another island the fuel it
/// costs against the fuel at hand, with the start button only when that suffices; otherwise a warning.
/// </summary>
public sealed class UiMapPlaceInfoDialogView : UiBaseDialogView
{
    public SceneObject? CloseButton { get; set; }

    public SceneObject? StartTravelButton { get; set; }

    public UiLabel? PlaceTitleLabel { get; set; }

    public CraftRecipeItemView? FuelItemView { get; set; }

    public SceneObject? TravelWidget { get; set; }

    public SceneObject? WarningWidget { get; set; }

    public GlobalBoatEntity? Boat { get; private set; }

    public GlobalMapPlace? Destination { get; private set; }

    public int TravelCost { get; private set; }

    public GlobalTravelManager? TravelManager { get; private set; }

    protected override void OnInit(IReadOnlyDictionary<string, object?>? parameters)
    {
        if (CloseButton != null) UiEventListener.Get(CloseButton).Clicked += OnCloseClicked;
        if (StartTravelButton != null) UiEventListener.Get(StartTravelButton).Clicked += OnStartTravelClicked;
        // Each type test also fails on a missing or null entry, so without both places the dialog
        // closes before Setup runs. Past this point the parameters are known not to be null.
        if (parameters?.GetValueOrDefault(GlobalTravelManager.MapPlaceParameter) is not GlobalMapPlace destination
            || parameters.GetValueOrDefault(GlobalTravelManager.FromMapPlaceParameter) is not GlobalMapPlace origin)
        {
            Close();
            return;
        }
        TravelManager = parameters.GetValueOrDefault(GlobalTravelManager.TravelManagerParameter) as GlobalTravelManager;
        var boat = parameters.GetValueOrDefault(GlobalTravelManager.TransportParameter) as GlobalBoatEntity;
        // A missing or non-integer fuel entry counts as 0, which leaves the start button shown
        // only for a trip that costs nothing.
        var fuel = parameters.GetValueOrDefault(GlobalTravelManager.FuelAmountParameter) is int amount ? amount : 0;
        Setup(origin, destination, boat, fuel);
    }

    public void Setup(GlobalMapPlace origin, GlobalMapPlace destination, GlobalBoatEntity? boat, int fuel)
    {
        Destination = destination;
        Boat = boat;
        if (PlaceTitleLabel != null) PlaceTitleLabel.Text = Localization.Get(destination.Scene.LocalizedName ?? "");
        // Places are compared by scene name, so a tap on the island the player is at gives the
        // warning even with a boat.
        var trip = boat != null && origin.Scene.SceneName != destination.Scene.SceneName;
        WarningWidget?.SetActive(!trip);
        TravelWidget?.SetActive(trip);
        if (!trip) return;
        TravelCost = destination.Scene.GetTravelCost(origin.Scene.SceneName);
        FuelItemView?.SetRequirement(ItemBaseManager.GetInstance().GetItem(GlobalTravelManager.FuelItemName), TravelCost, fuel);
        // Exact fuel is enough: a cost of 5 shows the button with 5 at hand and hides it with 4.
        StartTravelButton?.SetActive(fuel >= TravelCost);
    }

    public void OnCloseClicked() => Close();

    /// <summary>Without a travel manager the button only closes the dialog.</summary>
    public void OnStartTravelClicked()
    {
        if (Destination != null && TravelManager != null) TravelManager.StartTravel(Destination, Boat, TravelCost);
        Close();
    }
}
