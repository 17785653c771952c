using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Level;

/// <summary>One scene's save record. This form only carries the record; the level manager's issue fills in its parts.</summary>
public sealed class SceneSaveModel
{
    private readonly JsonNode _record;

    public SceneSaveModel() => _record = new JsonNode(JsonNodeKind.Object);

    public SceneSaveModel(JsonNode record, string sceneName)
    {
        _record = record;
        SceneName = sceneName;
    }

    public string SceneName { get; set; } = "";

    public double OfflineSeconds { get; set; }

    public JsonNode ToJson() => _record;
}
