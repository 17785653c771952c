/*
 * Holds what grows in a garden bed and carries it to and from the entity's save record.
 * ReadSaveModel finds or creates the record, looks the plant up by name and derives full time and
 * state from the catalogue; WriteSaveModel copies name and time back. The logic component changes
 * these values, while the view and panel read them.
 */
using Tidefall.Game.Context;
using Tidefall.Game.Entities.Components;
using Tidefall.Host.Logging;

namespace Tidefall.Game.Buildings.Farming;

/// <summary>
/// A garden bed's plant and growth. Only the plant's name and the seconds grown are saved; the state follows
/// from them, and a plant no longer in the catalogue leaves the bed empty.
/// </summary>
public sealed class GardenBedDataComponent : EntityDataComponent, IGardenBedData
{
    public const float SecondsPerHour = 3600f;

    private readonly GameContext _game = GameContext.Current;

    public PlantConfig? CurrentPlant { get; set; }

    public GardenBedState CurrentState { get; set; }

    public float FullGrowTime { get; set; }

    public float CurrentGrowTime { get; set; }

    public GardenBedDataSaveModel? BedSaveRecord { get; private set; }

    public string? CurrentPlantKey => CurrentPlant?.PlantName;

    /// <summary>Starts a plant from nothing grown.</summary>
    public void Plant(PlantConfig plant)
    {
        CurrentPlant = plant;
        CurrentState = GardenBedState.Planted;
        CurrentGrowTime = 0f;
        // The catalogue counts in hours and growth in seconds: 2 hours become 7200.
        FullGrowTime = plant.HoursToGrow * SecondsPerHour;
    }

    protected override void ReadSaveModel()
    {
        BedSaveRecord = Entity!.GetSaveModelComponent<GardenBedDataSaveModel>();
        if (BedSaveRecord == null)
        {
            BedSaveRecord = new GardenBedDataSaveModel();
            Entity.AddSaveModelComponent(BedSaveRecord);
            return;
        }
        var name = BedSaveRecord.PlantModelName;
        if (string.IsNullOrEmpty(name)) return;
        if (!_game.Catalogue.PlantConfigs.TryGetValue(name, out var plant))
        {
            Log.Error(GardenBedEvents.UnknownPlantMessage + name);
            return;
        }
        CurrentPlant = plant;
        FullGrowTime = plant.HoursToGrow * SecondsPerHour;
        CurrentGrowTime = BedSaveRecord.CurrentGrowTime;
        // With 7200 s needed, 3600 s saved gives Planted and 7200 s gives ReadyToHarvest; a plant
        // needing no time is ready at once.
        CurrentState = CurrentGrowTime < FullGrowTime ? GardenBedState.Planted : GardenBedState.ReadyToHarvest;
    }

    protected override void WriteSaveModel()
    {
        if (BedSaveRecord == null) return;
        BedSaveRecord.PlantModelName = CurrentPlant?.PlantName ?? "";
        // Harvest leaves the old grow time in place, so an empty bed writes 0 instead of that
        // leftover.
        BedSaveRecord.CurrentGrowTime = CurrentPlant == null ? 0f : CurrentGrowTime;
    }
}
