namespace Tidefall.Game.Core.Json;

/// <summary>
/// The value fields of one JSON value, read where it lies: a parsed scalar is read from its slot without a node of
/// its own. Containers read with their kind alone.
/// </summary>
internal readonly record struct JsonScalar(JsonNodeKind Kind, string? Text, float FloatValue, long LongValue, bool IsInteger, bool BoolValue)
{
    public static JsonScalar Of(JsonNode node) =>
        new(node.Kind, node.Kind == JsonNodeKind.String ? node.Text : null, node.FloatValue, node.LongValue, node.IsInteger, node.BoolValue);
}
