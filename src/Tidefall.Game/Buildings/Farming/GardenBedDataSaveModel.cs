/*
 * Defines the saved form of a garden bed, which GardenBedDataComponent fills on writing and reads
 * on restoring. The static Shape ties each key to its property and default.
 */
using Tidefall.Game.Entities.SaveModels;
using Tidefall.Game.Saving;

namespace Tidefall.Game.Buildings.Farming;

/// <summary>What a garden bed keeps: the plant's name (empty for none) and the seconds it has grown.</summary>
public sealed class GardenBedDataSaveModel() : SaveModelComponent<GardenBedDataSaveModel>(Shape)
{
    public const string Type = "GardenBedDataSaveModel";
    /// <summary>
    /// These keys name fields in saved records, so a changed key no longer matches existing saves.
    /// </summary>
    public const string PlantModelNameKey = "plant_model_name";
    public const string CurrentGrowTimeKey = "current_grow_time";

    private static readonly SaveRecordShape<GardenBedDataSaveModel> Shape = new SaveRecordShape<GardenBedDataSaveModel>()
        .Text(PlantModelNameKey, static r => r.PlantModelName, static (r, v) => r.PlantModelName = v, "")
        .Number(CurrentGrowTimeKey, static r => r.CurrentGrowTime, static (r, v) => r.CurrentGrowTime = v, 0f);

    public string PlantModelName { get; set; } = "";

    public float CurrentGrowTime { get; set; }

    public override string TypeName() => Type;
}
