using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Level;

/// <summary>Every visited scene's save record, by scene name, kept under "ScenesData".</summary>
public sealed class AllScenesSaveModel
{
    public const string ScenesDataKey = "ScenesData";

    public AllScenesSaveModel()
    {
    }

    /// <summary>Reads "ScenesData"; a table or a scene record that is not an object throws <see cref="FormatException"/>.</summary>
    public AllScenesSaveModel(JsonNode node)
    {
        if (!node.HasValue(ScenesDataKey)) return;
        var scenes = node.GetObject(ScenesDataKey);
        if (scenes.Kind != JsonNodeKind.Object) throw new FormatException($"{ScenesDataKey}: an object of scene records was expected, found {scenes.Kind}");
        for (var i = 0; i < scenes.Count; i++)
        {
            var name = scenes.Keys[i];
            var record = scenes[i];
            if (record.Kind != JsonNodeKind.Object) throw new FormatException($"{ScenesDataKey}.{JsonExcerpt.Of(name)}: a scene record was expected, found {record.Kind}");
            Scenes.TryAdd(name, new SceneSaveModel(record, name));
        }
    }

    /// <summary>Scene name to record, in file order.</summary>
    public Dictionary<string, SceneSaveModel> Scenes { get; } = new(StringComparer.Ordinal);

    public void SetScene(string name, SceneSaveModel record) => Scenes[name] = record;

    public SceneSaveModel? GetScene(string name) => Scenes.GetValueOrDefault(name);

    public JsonNode Write()
    {
        var scenes = new JsonNode(JsonNodeKind.Object);
        foreach (var (name, record) in Scenes) scenes.AddField(name, record.ToJson());
        var node = new JsonNode(JsonNodeKind.Object);
        node.AddField(ScenesDataKey, scenes);
        return node;
    }
}
