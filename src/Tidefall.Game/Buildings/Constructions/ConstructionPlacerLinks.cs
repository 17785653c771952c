/*
 * Turns the two link tables of the data node into dictionaries from snap point kind to accepted
 * type names, read once at construction; each placer's Init looks its own kind up in one of them.
 */
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Buildings.Constructions;

/// <summary>Which construction types each kind of snap point accepts, from "ConstructionLinksData.json".</summary>
public sealed class ConstructionPlacerLinks(JsonNode node)
{
    /// <summary>
    /// Has to stay above the two keys: static initialisers run in textual order, and both keys are
    /// declared on this shape.
    /// </summary>
    public static DataBlockShape Shape { get; } = new(DataBlockShape.EntryLevel);

    // Both tables are keyed by snap point kind.
    private static readonly DataKey<JsonNode> PlacersLinkField = Shape.Declare("placers_link", DataKeyKind.Table, false, static (n, k) => n.GetObject(k));

    private static readonly DataKey<JsonNode> CustomPlacersLinkField =
        Shape.Declare("custom_constructions_placers_link", DataKeyKind.Table, false, static (n, k) => n.GetObject(k));

    public Dictionary<string, List<string?>> PlacersLink { get; } = Lists(PlacersLinkField.Read(node));

    public Dictionary<string, List<string?>> CustomConstructionsPlacersLink { get; } = Lists(CustomPlacersLinkField.Read(node));

    private static Dictionary<string, List<string?>> Lists(JsonNode table)
    {
        // Keys come from the table itself, so a kind it doesn't list has no entry, and the
        // placers' lookup then yields null.
        return table.ToObjectDictionary().ToDictionary(kv => kv.Key, kv => table.GetStringList(kv.Key));
    }
}
