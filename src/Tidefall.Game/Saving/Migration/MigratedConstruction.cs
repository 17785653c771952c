/*
 * Holds one building on its way from the legacy scene to the rebuilt one.
 * BuildSceneMigrationRecord fills it from the legacy keys, ToJson and the node constructor write
 * and read it under keys of its own, and MigrateSceneSave places it in the level.
 */
using System.Numerics;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Saving.Migration;

/// <summary>A construction to rebuild, with its custom parts.</summary>
public sealed class MigratedConstruction
{
    public MigratedConstruction()
    {
    }

    /// <summary>
    /// The keys must stay the same as in ToJson; a missing text or index falls back to "" or 0.
    /// </summary>
    public MigratedConstruction(JsonNode node)
    {
        Template = node.GetString("template", "") ?? "";
        ConstructionId = node.GetString("construction_id", "") ?? "";
        ParentId = node.GetString("parent_id", "") ?? "";
        ParentPlacerId = node.GetInt("parent_placer_id", 0);
        Position = node.GetVector3("position");
        Rotation = node.GetVector3("rotation");
        foreach (var part in node.GetNodeList("constructions_custom")) CustomParts.Add(new MigratedCustomConstruction(part));
    }

    /// <summary>The item and entity template name.</summary>
    public string Template { get; set; } = "";

    /// <summary>
    /// Children name this id in their ParentId; an empty one is nobody's parent.
    /// </summary>
    public string ConstructionId { get; set; } = "";

    /// <summary>
    /// Empty for a root, which is kept only when its template is a foundation.
    /// </summary>
    public string ParentId { get; set; } = "";

    /// <summary>Index of the parent's snap point.</summary>
    public int ParentPlacerId { get; set; }

    public Vector3 Position { get; set; }

    public Vector3 Rotation { get; set; }

    public List<MigratedCustomConstruction> CustomParts { get; } = [];

    public JsonNode ToJson()
    {
        var node = new JsonNode(JsonNodeKind.Object);
        node.AddField("template", Template);
        node.AddField("construction_id", ConstructionId);
        node.AddField("parent_id", ParentId);
        node.AddField("parent_placer_id", ParentPlacerId);
        node.SetVector3(Position, "position");
        node.SetVector3(Rotation, "rotation");
        var parts = new JsonNode(JsonNodeKind.Array);
        foreach (var part in CustomParts) parts.Append(part.ToJson());
        node.AddField("constructions_custom", parts);
        return node;
    }
}
