/*
 * Turns one achievement's JSON node into read-only properties. The static keys declare each
 * field's name and default on Shape once for the type, and every instance then reads its node
 * through them while it is being constructed.
 */
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Player;

public sealed class AchievementTemplate(JsonNode node)
{
    /// <summary>
    /// Must stay above the keys: static initialisers run in textual order, and each key is made
    /// from Shape, which would still be null.
    /// </summary>
    public static DataBlockShape Shape { get; } = new(DataBlockShape.EntryLevel);

    private static readonly DataKey<string?> TypeField = Shape.Text("type", "");

    private static readonly DataKey<string?> ValueField = Shape.Text("value", "");

    private static readonly DataKey<string?> GoogleIdField = Shape.Text("google_id", "");

    private static readonly DataKey<string?> AppleIdField = Shape.Text("apple_id", "");

    private static readonly DataKey<int> FinishValueField = Shape.Whole("finish_value", 0);

    public string? Type { get; } = TypeField.Read(node);

    public string? Value { get; } = ValueField.Read(node);

    public string? GoogleId { get; } = GoogleIdField.Read(node);

    public string? AppleId { get; } = AppleIdField.Read(node);

    public int FinishValue { get; } = FinishValueField.Read(node);
}
