using Tidefall.Game.Core.Json;

namespace Tidefall.Game.PlayerUi.Appearance;

/// <summary>The player's name and looks: least form until the appearance lands. It carries its save record through unchanged.</summary>
public sealed class PlayerAppearance
{
    private JsonNode _record = new(JsonNodeKind.Object);

    public void Randomize() => _record = new JsonNode(JsonNodeKind.Object);

    public void Load(JsonNode? record) => _record = record ?? new JsonNode(JsonNodeKind.Object);

    public JsonNode GetSaveModel() => _record;
}
