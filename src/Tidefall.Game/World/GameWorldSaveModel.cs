using Tidefall.Game.Core.Json;

namespace Tidefall.Game.World;

/// <summary>The world's part of a save, carried through unchanged until the world's own save model lands.</summary>
public sealed class GameWorldSaveModel
{
    private readonly JsonNode _record;

    public GameWorldSaveModel() => _record = new JsonNode(JsonNodeKind.Object);

    public GameWorldSaveModel(JsonNode record) => _record = record;

    public JsonNode ToJson() => _record;
}
