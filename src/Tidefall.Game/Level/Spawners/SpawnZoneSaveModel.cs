using Tidefall.Game.Core.Json;
using Tidefall.Game.Entities.SaveModels;

namespace Tidefall.Game.Level.Spawners;

/// <summary>The save record every spawn zone shares: last spawn, explored flag and one record per placer.</summary>
public sealed class SpawnZoneSaveModel : SaveModelComponent
{
    public const string Type = "SpawnZoneSaveModel";
    public const string PlacersTypeKey = "PlacersType";
    public const string IsExploredKey = "is_explored";
    public const string SpawnTimeKey = "SpawnTimeBinary";
    public const string PlacersKey = "Placers";
    public const string ResourcePlacers = "Resource";
    public const string AnimalPlacers = "Animal";

    public DateTime SpawnTime { get; set; } = DateTime.MinValue;

    public string PlacersType { get; set; } = "";

    public bool IsExplored { get; set; }

    public List<SpawnZonePlacerSave> Placers { get; } = [];

    public override string TypeName() => Type;

    protected override void ReadBody(JsonNode body)
    {
        SpawnTime = StoredTime.Read(body, SpawnTimeKey);
        PlacersType = body.GetString(PlacersTypeKey, "") ?? "";
        IsExplored = body.GetBool(IsExploredKey, false);
        Placers.Clear();
        foreach (var element in body.GetNodeList(PlacersKey)) Placers.Add(CreatePlacerEntry(element));
    }

    /// <summary>The placer record of the zone's kind; an unknown kind reads plain placers.</summary>
    public SpawnZonePlacerSave CreatePlacerEntry(JsonNode? node) => PlacersType switch
    {
        ResourcePlacers => new SpawnZoneProducerPlacerSave(node),
        AnimalPlacers => new LifeFormSpawnRecord(node),
        _ => new SpawnZonePlacerSave(node),
    };

    protected override JsonNode WriteBody()
    {
        var body = new JsonNode(JsonNodeKind.Object);
        body.AddField(PlacersTypeKey, PlacersType);
        body.AddField(IsExploredKey, IsExplored);
        body.AddField(SpawnTimeKey, SpawnTime.ToBinary());
        if (Placers.Count == 0) return body;
        var list = new JsonNode(JsonNodeKind.Array);
        foreach (var placer in Placers) list.Append(placer.ToJson());
        body.AddField(PlacersKey, list);
        return body;
    }
}
