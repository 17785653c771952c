/*
 * Holds the strings by which the utility stations' logic, views and panels find one another, so
 * both sides of an exchange use the same constant. WellComponent, for example, raises an event
 * name with a text key as payload; WellViewComponent subscribes to that name and shows the payload
 * under the error title set here. Others serve as lookup keys into the item catalogue, an entity's
 * renewable resources or a panel's parameters.
 */
namespace Tidefall.Game.Buildings.Stations.Utility;

/// <summary>Entity events, texts, items and panels of the refinery, the well, the bed and the storage box.</summary>
public static class UtilityStationEvents
{
    public const string NoGasolineInside = "no_gasoline_inside";
    public const string DestSlotIsFull = "dest_slot_is_full";
    public const string WellIsDry = "well_is_dry";
    public const string NotEnoughWaterInWell = "not_enough_water_in_well";
    public const string NotEnoughEmptyBottles = "not_enough_empty_bottles";

    public const string WellIsDryText = "ui-well_is_dry";
    public const string NotEnoughWaterText = "ui-not_enough_water_in_well";
    public const string NoEmptyBottleText = "ui-you_dont_have_empty_bottle";
    public const string NoGasolineText = "ui-no_gasoline_inside";
    public const string DestSlotIsFullText = "ui-dest_slot_is_full";
    public const string WellErrorTitle = "well_error";
    public const float NotificationSeconds = 2f;

    public const string GasolineResource = "gasoline";
    public const string WaterResource = "water";
    public const string GasolineItem = "gasoline";
    public const string WaterBottleItem = "water_bottle";
    public const string EmptyBottleItem = "empty_bottle";
    public const string DestinationSlotRequirement = "destination_inventory_slot_requirement";
    public const string StorageInventory = "storage_inventory";

    /// <summary>
    /// UiRenewableStationPanel.OnInit reads its entity under this key; without an entity there, the
    /// panel binds no station.
    /// </summary>
    public const string EntityParameter = "entity";
    public const string WellPanel = "WellPanel";
    public const string WellPanelHeader = "well_panel";
    public const string OilRefineryPanel = "OilRefineryPanel";
    public const string OilRefineryPanelHeader = "oil_refinely_panel";
    public const string SleepDialog = "SleepDialogView";
    public const string WorkTrigger = "Work";
}
