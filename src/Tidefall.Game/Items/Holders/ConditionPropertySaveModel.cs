using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Items.Holders;

/// <summary>The saved condition of a holder: {"condition"}.</summary>
public sealed class ConditionPropertySaveModel
{
    public float Condition { get; set; } = 1;

    public static ConditionPropertySaveModel FromJson(JsonNode? node) => new() { Condition = node?.GetFloat("condition", 1) ?? 1 };

    public JsonNode ToJson()
    {
        var node = new JsonNode(JsonNodeKind.Object);
        node.AddField("condition", Condition);
        return node;
    }
}
