using Tidefall.Game.Core.Json;
using Tidefall.Game.Entities.SaveModels;
using Tidefall.Game.Saving;

namespace Tidefall.Game.Level.Spawners;

/// <summary>The save record every spawn zone shares: last spawn, explored flag and one record per placer.</summary>
public sealed class SpawnZoneSaveModel() : SaveModelComponent<SpawnZoneSaveModel>(Shape)
{
    public const string Type = "SpawnZoneSaveModel";
    public const string PlacersTypeKey = "PlacersType";
    public const string IsExploredKey = "is_explored";
    public const string SpawnTimeKey = "SpawnTimeBinary";
    public const string PlacersKey = "Placers";
    public const string ResourcePlacers = "Resource";
    public const string AnimalPlacers = "Animal";

    // The placers' kind is declared before them: it picks the record each placer is read as.
    private static readonly SaveRecordShape<SpawnZoneSaveModel> Shape = new SaveRecordShape<SpawnZoneSaveModel>()
        .Text(PlacersTypeKey, static r => r.PlacersType, static (r, v) => r.PlacersType = v)
        .Flag(IsExploredKey, static r => r.IsExplored, static (r, v) => r.IsExplored = v)
        .Time(SpawnTimeKey, static r => r.SpawnTime, static (r, v) => r.SpawnTime = v, StoredTime.Read)
        .Records(PlacersKey, static r => r.Placers, static (r, node, at) => r.CreatePlacerEntry(node, at), omitEmpty: true);

    public DateTime SpawnTime { get; set; } = DateTime.MinValue;

    public string PlacersType { get; set; } = "";

    public bool IsExplored { get; set; }

    public List<SpawnZonePlacerSave> Placers { get; } = [];

    public override string TypeName() => Type;

    /// <summary>The placer record of the zone's kind; an unknown kind reads plain placers.</summary>
    public SpawnZonePlacerSave CreatePlacerEntry(JsonNode? node, SaveReading? at = null) => PlacersType switch
    {
        ResourcePlacers => new SpawnZoneProducerPlacerSave(node, at),
        AnimalPlacers => new LifeFormSpawnRecord(node, at),
        _ => new SpawnZonePlacerSave(node, at),
    };
}
