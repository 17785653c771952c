using System.Numerics;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.World;

/// <summary>A position and euler rotation in degrees, as the world-position saver of placed objects keeps them.</summary>
public sealed class PositionRotationSaveModel
{
    public const string RecordKey = "main_data";

    public Vector3 Position { get; set; }

    public Vector3 Rotation { get; set; }

    public void Read(JsonNode node)
    {
        Position = node.GetVector3("position");
        Rotation = node.GetVector3("rotation");
    }

    public JsonNode ToJson()
    {
        var node = new JsonNode(JsonNodeKind.Object);
        node.SetVector3(Position, "position");
        node.SetVector3(Rotation, "rotation");
        return node;
    }
}
