/*
 * Holds a ground-placed object's template, position and angles between the legacy scene and its
 * rebuild; stored contents have no field here because they are refunded instead.
 */
using System.Numerics;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Saving.Migration;

/// <summary>A ground-placed object to rebuild, empty.</summary>
public sealed class MigratedGroundItem
{
    public MigratedGroundItem()
    {
    }

    /// <summary>
    /// Reads the keys ToJson writes, so both must change together.
    /// </summary>
    public MigratedGroundItem(JsonNode node)
    {
        Template = node.GetString("template", "") ?? "";
        Position = node.GetVector3("position");
        Rotation = node.GetVector3("rotation");
    }

    public string Template { get; set; } = "";

    public Vector3 Position { get; set; }

    public Vector3 Rotation { get; set; }

    public JsonNode ToJson()
    {
        var node = new JsonNode(JsonNodeKind.Object);
        node.AddField("template", Template);
        node.SetVector3(Position, "position");
        node.SetVector3(Rotation, "rotation");
        return node;
    }
}
