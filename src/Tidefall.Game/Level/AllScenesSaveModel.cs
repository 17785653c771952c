using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Level;

/// <summary>Every visited scene's save record, by scene name, kept under "ScenesData".</summary>
public sealed class AllScenesSaveModel
{
    public const string ScenesDataKey = "ScenesData";

    public AllScenesSaveModel()
    {
    }

    public AllScenesSaveModel(JsonNode node)
    {
        var scenes = node.GetObject(ScenesDataKey);
        for (var i = 0; i < scenes.Count; i++)
        {
            var name = scenes.Keys[i];
            Scenes.TryAdd(name, new SceneSaveModel(scenes[i], name));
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
