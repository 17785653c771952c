/*
 * Reads fields so that a missing key or wrong kind fails with a FormatException naming the key;
 * the text and number readers go through Field first, so absence is reported before a kind
 * mismatch.
 */
namespace Tidefall.Game.Core.Json;

/// <summary>Readers for keys a record cannot do without; a missing key throws, naming the key.</summary>
public static class JsonRequired
{
    /// <summary>
    /// Presence is enough: a key holding a null node is returned.
    /// </summary>
    public static JsonNode Field(JsonNode node, string key) =>
        node.HasField(key) ? node.FindField(key)! : throw new FormatException($"{key}: required key missing");

    /// <summary>
    /// Asks HasValue, not HasField, and leaves the node's Kind untested.
    /// </summary>
    public static JsonNode Object(JsonNode node, string key) =>
        node.HasValue(key) ? node.FindField(key)! : throw new FormatException($"{key}: required key missing");

    /// <summary>
    /// A null node passes Field and fails here as "text expected", not as missing.
    /// </summary>
    public static string String(JsonNode node, string key) =>
        Field(node, key).Kind == JsonNodeKind.String ? node.GetString(key, "")! : throw new FormatException($"{key}: text expected");

    public static float Float(JsonNode node, string key) =>
        Field(node, key).Kind == JsonNodeKind.Number ? node.GetFloat(key, 0) : throw new FormatException($"{key}: number expected");

    /// <summary>
    /// Tests Kind but not IsInteger, so 2.5 also reaches GetInt.
    /// </summary>
    public static int Int(JsonNode node, string key) =>
        Field(node, key).Kind == JsonNodeKind.Number ? node.GetInt(key, 0) : throw new FormatException($"{key}: number expected");
}
