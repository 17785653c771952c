/*
 * Holds the strings that the garden bed's data, logic, view and panel must agree on. SeedPlanted
 * makes the view rebuild its models, while RefreshView rescales them or clears an empty bed.
 */
namespace Tidefall.Game.Buildings.Farming;

/// <summary>Entity events, inventories and panel names of the garden beds.</summary>
public static class GardenBedEvents
{
    public const string SeedPlanted = "seed_planted";
    public const string RefreshView = "refresh_view";

    public const string SourceInventory = "source_inventory";
    public const string OutputInventory = "output_inventory";
    public const string OutputSlotRequirement = "destination_inventory_slot_requirement";

    public const string ModelParameter = "model";
    public const string GardenBedPanel = "GardenBedPanel";
    public const string GardenBedPanelHeader = "garden_bed_panel";

    /// <summary>
    /// Ends in a space because the plant's name is appended.
    /// </summary>
    public const string UnknownPlantMessage = "GardenBedDataSaveModel: plant_model_name: no plant in PlantsData.json is named ";
}
