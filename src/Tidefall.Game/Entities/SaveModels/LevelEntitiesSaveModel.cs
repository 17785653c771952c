using Tidefall.Game.Core.Json;
using Tidefall.Game.Saving;
using Tidefall.Host.Logging;

namespace Tidefall.Game.Entities.SaveModels;

/// <summary>A level's entity save: preplaced records by unique id, placed records in a list, the table size.</summary>
public sealed class LevelEntitiesSaveModel : ISaveRecord
{
    public const string CurrentMaxInstanceIdKey = "current_max_instance_id";
    public const string PreplacedKey = "preplaced_entity_save_data";
    public const string PlacedKey = "placed_entity_save_data";
    public const string PreplacedFailedMessage = "Can't restore preplaced entity save model";
    public const string PlacedFailedMessage = "Can't restore placed entity save model";

    private static readonly SaveRecordShape<LevelEntitiesSaveModel> Shape = new SaveRecordShape<LevelEntitiesSaveModel>()
        .Whole(CurrentMaxInstanceIdKey, static r => r.CurrentMaxInstanceId, static (r, v) => r.CurrentMaxInstanceId = v)
        .RecordTable(PreplacedKey, static r => r.Preplaced, static (_, node, at) => ReadRecord(node, at, PreplacedFailedMessage))
        .Records(PlacedKey, static r => r.Placed, static (_, node, at) => ReadRecord(node, at, PlacedFailedMessage));

    public LevelEntitiesSaveModel()
    {
    }

    /// <summary>Reads every record it can; a broken one is logged and left out, the others stay.</summary>
    public LevelEntitiesSaveModel(JsonNode node, SaveReading? at = null) => Shape.Read(this, node, at);

    public OrderedDictionary<string, EntitySaveModel> Preplaced { get; } = new(StringComparer.Ordinal);

    public List<EntitySaveModel> Placed { get; } = [];

    public int CurrentMaxInstanceId { get; set; }

    public JsonNode ToJson() => Shape.Write(this);

    // A record without a key it cannot do without refuses the whole save, as everywhere; other damage costs the record.
    private static EntitySaveModel? ReadRecord(JsonNode node, SaveReading at, string failedMessage)
    {
        try
        {
            return new EntitySaveModel(node, at);
        }
        catch (Exception ex) when (ex is not SaveKeyMissingException)
        {
            Log.Error(failedMessage);
            Log.Exception(ex);
            return null;
        }
    }
}
