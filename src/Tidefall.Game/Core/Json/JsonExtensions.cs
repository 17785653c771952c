using System.Numerics;
using Tidefall.Host.Mathematics;

using Tidefall.Game.Core.Helpers;

namespace Tidefall.Game.Core.Json;

/// <summary>
/// Typed readers and writers over <see cref="JsonNode"/>. "Present" means the node holds the key; "usable" means
/// present and not JSON null. Scalar readers test presence only, so a present null reads as the zero value.
/// </summary>
public static partial class JsonExtensions
{
    // Scalars are read in place (see JsonNode.ScalarAt): a save's records make no node per value they read.
    public static int GetInt(this JsonNode node, string key, int defaultValue) =>
        TryGetPresent(node, key, out var f) ? ToInt(f) : defaultValue;

    public static long GetLong(this JsonNode node, string key, long defaultValue) =>
        TryGetPresent(node, key, out var f) ? ToLong(f) : defaultValue;

    public static float GetFloat(this JsonNode node, string key, float defaultValue) =>
        TryGetPresent(node, key, out var f) ? ToFloat(f) : defaultValue;

    public static bool GetBool(this JsonNode node, string key, bool defaultValue) =>
        TryGetPresent(node, key, out var f) ? f.Kind == JsonNodeKind.Bool && f.BoolValue : defaultValue;

    public static string? GetString(this JsonNode node, string key, string? defaultValue) =>
        TryGetPresent(node, key, out var f) ? ToText(f) : defaultValue;

    public static bool HasValue(this JsonNode node, string key) => TryGetPresent(node, key, out var f) && f.Kind != JsonNodeKind.Null;

    /// <summary>The field's node when present (even a NULL one); otherwise a new NULL node.</summary>
    public static JsonNode GetObject(this JsonNode node, string key) => Present(node, key) ?? new JsonNode();

    public static List<float> GetFloatList(this JsonNode node, string key) => Elements(node, key, ToFloat);

    public static List<int> GetIntList(this JsonNode node, string key) => Elements(node, key, ToInt);

    public static List<bool> GetBoolList(this JsonNode node, string key) => Elements(node, key, e => e.Kind == JsonNodeKind.Bool && e.BoolValue);

    public static List<string?> GetStringList(this JsonNode node, string key) => Elements(node, key, ToText);

    public static List<Color> GetHtmlColorList(this JsonNode node, string key) => Elements(node, key, e => HtmlColor.Parse(ToText(e), key));

    public static List<Vector3> GetVector3List(this JsonNode node, string key) => Elements(node, key, e => ToVector3(e, key));

    /// <summary>The field node's own child list (changes show in the tree); a new empty list when not usable.</summary>
    public static List<JsonNode> GetNodeList(this JsonNode node, string key) => Usable(node, key)?.Children ?? [];

    public static Vector3 GetVector3(this JsonNode node, string key) => Usable(node, key) is { } f ? ToVector3(f, key) : Vector3.Zero;

    public static Vector2 GetVector2(this JsonNode node, string key)
    {
        var v = node.GetFloatList(key);
        if (v.Count == 0) return Vector2.Zero;
        Need(v.Count, 2, key, "2D vector");
        return new Vector2(v[0], v[1]);
    }

    public static Vector2Int GetVector2Int(this JsonNode node, string key)
    {
        var v = node.GetIntList(key);
        if (v.Count == 0) return default;
        Need(v.Count, 2, key, "2D vector");
        return new Vector2Int(v[0], v[1]);
    }

    /// <summary>[r, g, b, a]; missing or empty gives white.</summary>
    public static Color GetColor(this JsonNode node, string key)
    {
        var v = node.GetFloatList(key);
        if (v.Count == 0) return Color.White;
        Need(v.Count, 4, key, "colour");
        return new Color(v[0], v[1], v[2], v[3]);
    }

    /// <summary>The text at the key (absent reads as empty) parsed as an HTML colour.</summary>
    public static Color GetHtmlColor(this JsonNode node, string key) => HtmlColor.Parse(node.GetString(key, ""), key);

    public static JsonBounds GetBounds(this JsonNode node, string key)
    {
        var f = Usable(node, key);
        return f == null ? default : new JsonBounds(f.GetVector3("center"), f.GetVector3("size"));
    }

    public static IntRange GetIntRange(this JsonNode node, string key, int defaultMin, int defaultMax) =>
        Usable(node, key) is { } f ? ToIntRange(f, defaultMin, defaultMax) : new IntRange(defaultMin, defaultMax);

    public static FloatRange GetFloatRange(this JsonNode node, string key, float defaultMin, float defaultMax) =>
        Usable(node, key) is { } f ? ToFloatRange(f, defaultMin, defaultMax) : new FloatRange(defaultMin, defaultMax);

    public static IntRange ToIntRange(this JsonNode node, int defaultMin, int defaultMax) =>
        new(node.GetInt("min", defaultMin), node.GetInt("max", defaultMax));

    public static FloatRange ToFloatRange(this JsonNode node, float defaultMin, float defaultMax) =>
        new(node.GetFloat("min", defaultMin), node.GetFloat("max", defaultMax));

    /// <summary>
    /// An integral number gives its exact 64-bit value clamped to int (the float value would change anything above
    /// 2^24); other numbers are truncated toward zero; other kinds read 0.
    /// </summary>
    internal static int ToInt(JsonNode n) => ToInt(JsonScalar.Of(n));

    private static int ToInt(in JsonScalar n)
    {
        if (n.Kind != JsonNodeKind.Number) return 0;
        if (n.IsInteger) return (int)Math.Clamp(n.LongValue, int.MinValue, int.MaxValue);
        var d = Math.Truncate((double)n.FloatValue);
        return double.IsNaN(d) ? 0 : (int)Math.Clamp(d, int.MinValue, int.MaxValue);
    }

    internal static long ToLong(JsonNode n) => ToLong(JsonScalar.Of(n));

    internal static float ToFloat(JsonNode n) => ToFloat(JsonScalar.Of(n));

    internal static string? ToText(JsonNode n) => ToText(JsonScalar.Of(n));

    private static long ToLong(in JsonScalar n) => n.Kind == JsonNodeKind.Number ? n.LongValue : 0;

    private static float ToFloat(in JsonScalar n) => n.Kind == JsonNodeKind.Number ? n.FloatValue : 0f;

    private static string? ToText(in JsonScalar n) => n.Kind == JsonNodeKind.String ? n.Text : null;

    /// <summary>The field's value when <paramref name="node"/> is an object (or baked) holding <paramref name="key"/>.</summary>
    internal static bool TryGetPresent(JsonNode node, string key, out JsonScalar value)
    {
        value = default;
        return node.Kind is JsonNodeKind.Object or JsonNodeKind.Baked && node.TryGetScalar(key, out value);
    }

    private static JsonNode? Present(JsonNode node, string key) =>
        node.Kind is JsonNodeKind.Object or JsonNodeKind.Baked ? node.FindField(key) : null;

    private static JsonNode? Usable(JsonNode node, string key) => Present(node, key) is { IsNull: false } f ? f : null;

    private static List<T> Elements<T>(JsonNode node, string key, Func<JsonNode, T> read)
    {
        var f = Usable(node, key);
        if (f == null) return [];
        // Indexed, so a parsed array is read where it lies rather than copied into a list of its own.
        var list = new List<T>(f.Count);
        for (var i = 0; i < f.Count; i++) list.Add(read(f[i]));
        return list;
    }

    private static Vector3 ToVector3(JsonNode array, string key)
    {
        var count = array.Count;
        if (count == 0) return Vector3.Zero;
        Need(count, 3, key, "3D vector");
        return new Vector3(ToFloat(array.ScalarAt(0)), ToFloat(array.ScalarAt(1)), ToFloat(array.ScalarAt(2)));
    }

    private static void Need(int count, int needed, string key, string what)
    {
        if (count < needed) throw new FormatException($"{key}: a {what} needs {needed} numbers, found {count}");
    }
}
