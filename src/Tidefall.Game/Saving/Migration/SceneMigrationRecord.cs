/*
 * Carries the constructions and ground items still to be placed in one scene through its migration
 * file: SaveMigration fills the lists and stores the ToJson text, and the constructor that takes a
 * node rebuilds them from the same two keys.
 */
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Saving.Migration;

/// <summary>What the migration rebuilds in one home scene the next time it is entered.</summary>
public sealed class SceneMigrationRecord
{
    /// <summary>
    /// Both keys are part of the stored text, so renaming one breaks the match with files already
    /// written.
    /// </summary>
    public const string ConstructionsKey = "ConstructionToPlace";
    public const string GroundItemsKey = "GroundplacedToPlace";

    public SceneMigrationRecord()
    {
    }

    public SceneMigrationRecord(JsonNode node)
    {
        foreach (var c in node.GetNodeList(ConstructionsKey)) Constructions.Add(new MigratedConstruction(c));
        foreach (var g in node.GetNodeList(GroundItemsKey)) GroundItems.Add(new MigratedGroundItem(g));
    }

    public List<MigratedConstruction> Constructions { get; } = [];

    public List<MigratedGroundItem> GroundItems { get; } = [];

    /// <summary>The compact JSON text of the record.</summary>
    public string ToJson()
    {
        var constructions = new JsonNode(JsonNodeKind.Array);
        foreach (var c in Constructions) constructions.Append(c.ToJson());
        var ground = new JsonNode(JsonNodeKind.Array);
        foreach (var g in GroundItems) ground.Append(g.ToJson());
        var node = new JsonNode(JsonNodeKind.Object);
        // Both fields are added even when their lists are empty, so an empty record still prints
        // two empty arrays.
        node.AddField(ConstructionsKey, constructions);
        node.AddField(GroundItemsKey, ground);
        return node.Print();
    }
}
