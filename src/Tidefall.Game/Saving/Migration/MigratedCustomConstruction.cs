using System.Numerics;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Saving.Migration;

/// <summary>A custom part (lamp, shelf...) to rebuild on a snap point of its construction.</summary>
public sealed class MigratedCustomConstruction
{
    public MigratedCustomConstruction()
    {
    }

    public MigratedCustomConstruction(JsonNode node)
    {
        Template = node.GetString("template", "") ?? "";
        Position = node.GetVector3("position");
        Rotation = node.GetVector3("rotation");
        ParentPlacerId = node.GetInt("parent_placer_id", 0);
    }

    public string Template { get; set; } = "";

    public Vector3 Position { get; set; }

    public Vector3 Rotation { get; set; }

    /// <summary>Index of the custom snap point on its construction.</summary>
    public int ParentPlacerId { get; set; }

    public JsonNode ToJson()
    {
        var node = new JsonNode(JsonNodeKind.Object);
        node.AddField("template", Template);
        node.SetVector3(Position, "position");
        node.SetVector3(Rotation, "rotation");
        node.AddField("parent_placer_id", ParentPlacerId);
        return node;
    }
}
