using System.Numerics;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Level.Spawners;

/// <summary>The saved state of one placer of a spawn zone.</summary>
public class SpawnZonePlacerSave
{
    public const string ObjectNameKey = "ObjectName";
    public const string IsEmptyKey = "IsEmpty";
    public const string PositionKey = "Position";

    /// <summary>Reads a placer object; null keeps the defaults (no name, not empty, zero position).</summary>
    public SpawnZonePlacerSave(JsonNode? node)
    {
        if (node == null) return;
        ObjectName = node.GetString(ObjectNameKey, "") ?? "";
        IsEmpty = node.GetBool(IsEmptyKey, false);
        Position = node.GetVector3(PositionKey);
    }

    public string ObjectName { get; set; } = "";

    public bool IsEmpty { get; set; }

    public Vector3 Position { get; set; }

    public virtual JsonNode ToJson()
    {
        var node = new JsonNode(JsonNodeKind.Object);
        node.AddField(ObjectNameKey, ObjectName);
        node.AddField(IsEmptyKey, IsEmpty);
        node.SetVector3(Position, PositionKey);
        return node;
    }
}
