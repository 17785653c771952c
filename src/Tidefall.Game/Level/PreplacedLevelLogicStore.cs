using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Level;

/// <summary>
/// The saved state of a scene's level logic, by id. Each scene record has its own store, so the level logic of one
/// scene never reads another scene's state.
/// </summary>
public sealed class PreplacedLevelLogicStore
{
    public const string Key = "preplaced_level_logic";

    private readonly OrderedDictionary<string, JsonNode> _entries = new(StringComparer.Ordinal);

    public int Count => _entries.Count;

    /// <summary>Takes the fields of the record's "preplaced_level_logic"; without one the store is empty.</summary>
    public void Load(JsonNode sceneRecord)
    {
        _entries.Clear();
        var stored = sceneRecord.GetObject(Key);
        if (stored.Kind != JsonNodeKind.Object) return;
        for (var i = 0; i < stored.Count; i++) _entries[stored.Keys[i]] = stored[i];
    }

    public void Save(JsonNode sceneRecord)
    {
        var node = new JsonNode(JsonNodeKind.Object);
        foreach (var (id, value) in _entries) node.AddField(id, value);
        sceneRecord.AddField(Key, node);
    }

    /// <summary>The stored node, or an empty object for an unknown id.</summary>
    public JsonNode Get(string id) => _entries.TryGetValue(id, out var node) ? node : new JsonNode(JsonNodeKind.Object);

    public void Set(string id, JsonNode node) => _entries[id] = node;
}
