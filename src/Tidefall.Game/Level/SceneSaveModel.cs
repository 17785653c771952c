using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Entities.SaveModels;
using Tidefall.Game.Saving;
using Tidefall.Host.Timing;

namespace Tidefall.Game.Level;

/// <summary>
/// One scene's save record: when its state was taken, its entities and its level logic's state. The time stamp is
/// the moment the state was taken and is written as it is, so a scene's time away counts from when it was last
/// saved, whether it is entered again in this session or after loading.
/// </summary>
public sealed class SceneSaveModel : ISaveRecord
{
    public const string LastEnterTimeKey = "LastEnterTime";
    public const string LevelEntitiesKey = "LevelObjectManagerSaveModel";

    private static readonly SaveRecordShape<SceneSaveModel> Shape = new SaveRecordShape<SceneSaveModel>()
        .Key(LastEnterTimeKey, DataKeyKind.Number, static (r, b, _) => r.LastEnterTime = StoredDate.ReadUtc(b, LastEnterTimeKey),
            static (n, k, r) => n.AddField(k, (r.LastEnterTime ?? GameClock.UtcNow).ToBinary()))
        .Key(LevelEntitiesKey, DataKeyKind.Block, static (r, b, at) =>
            {
                var entities = b.GetObject(LevelEntitiesKey);
                r.LevelEntities = new LevelEntitiesSaveModel(entities.Kind == JsonNodeKind.Object ? entities : new JsonNode(JsonNodeKind.Object), at.At(LevelEntitiesKey));
            },
            static (n, k, r) => n.AddField(k, (r.LevelEntities ?? new LevelEntitiesSaveModel()).ToJson()))
        // Each level logic keeps its own state under its id; the store carries it as it is.
        .Key(PreplacedLevelLogicStore.Key, DataKeyKind.Table, static (r, b, _) => r.LevelLogic.Load(b), static (n, _, r) => r.LevelLogic.Save(n));

    /// <summary>A record taken now, with no entities yet and an empty level-logic store.</summary>
    public SceneSaveModel() => LastEnterTime = GameClock.UtcNow;

    /// <summary>Reads a stored record; a time stamp that is no date throws <see cref="FormatException"/>.</summary>
    public SceneSaveModel(JsonNode record, string sceneName, SaveReading? at = null)
    {
        SceneName = sceneName;
        Shape.Read(this, record, at);
        OfflineSeconds = SecondsAwayAt(GameClock.UtcNow);
    }

    public string SceneName { get; set; } = "";

    /// <summary>UTC time the record's state was taken; null when the stored record had none.</summary>
    public DateTime? LastEnterTime { get; set; }

    /// <summary>Seconds the scene was away when the record was read; the level manager sets it again at entry.</summary>
    public double OfflineSeconds { get; set; }

    public LevelEntitiesSaveModel? LevelEntities { get; set; }

    public PreplacedLevelLogicStore LevelLogic { get; } = new();

    /// <summary>Seconds from the stamp to <paramref name="utcNow"/>; 0 without a stamp or for one in the future.</summary>
    public double SecondsAwayAt(DateTime utcNow) =>
        LastEnterTime is { } last ? Math.Max(0, (utcNow - last).TotalSeconds) : 0;

    public JsonNode ToJson() => Shape.Write(this);
}
