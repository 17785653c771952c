/*
 * Reads a rating's two platform ids from its JSON node once, at construction.
 */
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Player;

public sealed class RatingTemplate(JsonNode node)
{
    /// <summary>
    /// Must stay above the keys: static initialisers run in textual order and both use it.
    /// </summary>
    public static DataBlockShape Shape { get; } = new(DataBlockShape.EntryLevel);

    // The file's key is spelt "goolge_id".
    private static readonly DataKey<string?> GoogleIdField = Shape.Text("goolge_id", "");

    private static readonly DataKey<string?> AppleIdField = Shape.Text("apple_id", "");

    public string? GoogleId { get; } = GoogleIdField.Read(node);

    public string? AppleId { get; } = AppleIdField.Read(node);
}
