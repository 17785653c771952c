using Tidefall.Game.Core.Json;
using Tidefall.Game.World.Global;

namespace Tidefall.Game.PlayerUi.Quests;

/// <summary>The day quests: least form until the day quests land. It carries its save record through unchanged.</summary>
public sealed class PlayerQuestController(GlobalPlayerEntity player)
{
    private JsonNode _record = new(JsonNodeKind.Object);

    public GlobalPlayerEntity Player { get; } = player;

    public void ResetProgress() => _record = new JsonNode(JsonNodeKind.Object);

    public void Load(JsonNode? record) => _record = record ?? new JsonNode(JsonNodeKind.Object);

    public JsonNode GetSaveModel() => _record;

    public void Dispose()
    {
    }
}
