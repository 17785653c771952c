using Tidefall.Game.Core.Json;
using Tidefall.Host.Logging;

namespace Tidefall.Game.Entities.SaveModels;

/// <summary>A level's entity save: preplaced records by unique id, placed records in a list, the table size.</summary>
public sealed class LevelEntitiesSaveModel
{
    public const string CurrentMaxInstanceIdKey = "current_max_instance_id";
    public const string PreplacedKey = "preplaced_entity_save_data";
    public const string PlacedKey = "placed_entity_save_data";
    public const string PreplacedFailedMessage = "Can't restore preplaced entity save model";
    public const string PlacedFailedMessage = "Can't restore placed entity save model";

    public LevelEntitiesSaveModel()
    {
    }

    /// <summary>Reads every record it can; a broken one is logged and left out, the others stay.</summary>
    public LevelEntitiesSaveModel(JsonNode node)
    {
        CurrentMaxInstanceId = node.GetInt(CurrentMaxInstanceIdKey, 0);
        var preplaced = node.GetObject(PreplacedKey);
        if (preplaced.Kind == JsonNodeKind.Object)
        {
            for (var i = 0; i < preplaced.Count; i++)
            {
                var record = ReadRecord(preplaced[i], PreplacedFailedMessage);
                if (record != null) Preplaced[preplaced.Keys[i]] = record;
            }
        }
        foreach (var entry in node.GetNodeList(PlacedKey))
        {
            var record = ReadRecord(entry, PlacedFailedMessage);
            if (record != null) Placed.Add(record);
        }
    }

    public OrderedDictionary<string, EntitySaveModel> Preplaced { get; } = new(StringComparer.Ordinal);

    public List<EntitySaveModel> Placed { get; } = [];

    public int CurrentMaxInstanceId { get; set; }

    public JsonNode ToJson()
    {
        var node = new JsonNode(JsonNodeKind.Object);
        node.AddField(CurrentMaxInstanceIdKey, CurrentMaxInstanceId);
        var preplaced = new JsonNode(JsonNodeKind.Object);
        foreach (var (id, record) in Preplaced) preplaced.AddField(id, record.ToJson());
        node.AddField(PreplacedKey, preplaced);
        var placed = new JsonNode(JsonNodeKind.Array);
        foreach (var record in Placed) placed.Append(record.ToJson());
        node.AddField(PlacedKey, placed);
        return node;
    }

    private static EntitySaveModel? ReadRecord(JsonNode node, string failedMessage)
    {
        try
        {
            return new EntitySaveModel(node);
        }
        catch (Exception ex)
        {
            Log.Error(failedMessage);
            Log.Exception(ex);
            return null;
        }
    }
}
