using Tidefall.Host.Mathematics;

using Tidefall.Game.Core.Helpers;

namespace Tidefall.Game.Core.Json;

public static partial class JsonExtensions
{
    public static Dictionary<string, float> GetFloatDictionary(this JsonNode node, string key) => Usable(node, key) is { } f ? ToFloatDictionary(f) : [];

    public static Dictionary<string, float> ToFloatDictionary(this JsonNode node) => Fields(node, ToFloat);

    public static Dictionary<string, int> GetIntDictionary(this JsonNode node, string key) => Usable(node, key) is { } f ? ToIntDictionary(f) : [];

    public static Dictionary<string, int> GetIntDictionaryField(this JsonNode node, string key) => GetIntDictionary(node, key);

    public static Dictionary<string, int> ToIntDictionary(this JsonNode node) => Fields(node, ToInt);

    public static Dictionary<string, bool> GetBoolDictionary(this JsonNode node, string key) => Usable(node, key) is { } f ? ToBoolDictionary(f) : [];

    public static Dictionary<string, bool> ToBoolDictionary(this JsonNode node) => Fields(node, e => e.Kind == JsonNodeKind.Bool && e.BoolValue);

    public static Dictionary<string, string?> GetStringDictionary(this JsonNode node, string key) => Usable(node, key) is { } f ? ToStringDictionary(f) : [];

    public static Dictionary<string, string?> ToStringDictionary(this JsonNode node) => Fields(node, ToText);

    public static Dictionary<string, JsonNode> GetObjectDictionary(this JsonNode node, string key) =>
        Usable(node, key) is { } f ? ToObjectDictionaryUnchecked(f) : [];

    /// <summary>The fields of an object by key (a repeated key keeps the last); a NULL node gives an empty dictionary.</summary>
    public static Dictionary<string, JsonNode> ToObjectDictionary(this JsonNode node) => node.IsNull ? [] : Fields(node, e => e);

    /// <summary>As <see cref="ToObjectDictionary"/> but the node must be an object.</summary>
    public static Dictionary<string, JsonNode> ToObjectDictionaryUnchecked(this JsonNode node) =>
        node.Kind == JsonNodeKind.Object ? Fields(node, e => e) : throw new FormatException($"an object was expected, found {node.Kind}");

    /// <summary>Each value read as a colour under its own key, so a repeated key reads its first field.</summary>
    public static Dictionary<string, Color> GetColorDictionary(this JsonNode node, string key)
    {
        var result = new Dictionary<string, Color>(StringComparer.Ordinal);
        if (Usable(node, key) is not { } f) return result;
        foreach (var k in f.Keys) result[k] = f.GetColor(k);
        return result;
    }

    public static Dictionary<string, IntRange> GetIntRangeDictionary(this JsonNode node, string key) =>
        Usable(node, key) is { } f ? ToIntRangeDictionary(f) : [];

    /// <summary>Walks the keys and fetches each value by key, with the range defaults 0 and 1.</summary>
    public static Dictionary<string, IntRange> ToIntRangeDictionary(this JsonNode node)
    {
        var result = new Dictionary<string, IntRange>(StringComparer.Ordinal);
        foreach (var k in node.Keys) result[k] = ToIntRange(node.FindField(k)!, 0, 1);
        return result;
    }

    private static Dictionary<string, T> Fields<T>(JsonNode node, Func<JsonNode, T> read)
    {
        var result = new Dictionary<string, T>(node.Count, StringComparer.Ordinal);
        var keys = node.Keys;
        for (var i = 0; i < keys.Count; i++) result[keys[i]] = read(node.Children[i]);
        return result;
    }
}
