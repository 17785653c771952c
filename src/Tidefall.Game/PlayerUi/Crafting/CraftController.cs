using Tidefall.Game.Core.Json;
using Tidefall.Game.World.Global;

namespace Tidefall.Game.PlayerUi.Crafting;

/// <summary>Hand crafting: least form until crafting lands. It crafts nothing and carries its save record through unchanged.</summary>
public sealed class CraftController(GlobalPlayerEntity player)
{
    private JsonNode _record = new(JsonNodeKind.Object);

    public GlobalPlayerEntity Player { get; } = player;

    public void Tick(float dt)
    {
    }

    public void ResetSelection()
    {
    }

    public void Load(JsonNode? record) => _record = record ?? new JsonNode(JsonNodeKind.Object);

    public JsonNode GetSaveModel() => _record;
}
