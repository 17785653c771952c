using Tidefall.Game.Core.Json;
using Tidefall.Game.Saving;

namespace Tidefall.Game.Level;

/// <summary>Every visited scene's save record, by scene name, kept under "ScenesData".</summary>
public sealed class AllScenesSaveModel : ISaveRecord
{
    public const string ScenesDataKey = "ScenesData";

    private static readonly SaveRecordShape<AllScenesSaveModel> Shape = new SaveRecordShape<AllScenesSaveModel>()
        .RecordTable(ScenesDataKey, static r => r.Scenes, static (name, record, at) =>
            record.Kind == JsonNodeKind.Object ? new SceneSaveModel(record, name, at) : throw at.WrongKind("a scene record", record.Kind));

    public AllScenesSaveModel()
    {
    }

    /// <summary>Reads "ScenesData"; a table or a scene record that is not an object throws <see cref="FormatException"/>.</summary>
    public AllScenesSaveModel(JsonNode node, SaveReading? at = null) => Shape.Read(this, node, at);

    /// <summary>Scene name to record, in file order.</summary>
    public Dictionary<string, SceneSaveModel> Scenes { get; } = new(StringComparer.Ordinal);

    public void SetScene(string name, SceneSaveModel record) => Scenes[name] = record;

    public SceneSaveModel? GetScene(string name) => Scenes.GetValueOrDefault(name);

    public JsonNode ToJson() => Shape.Write(this);
}
