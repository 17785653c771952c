/*
 * Puts values into a JsonNode tree in the forms that the typed readers of the same class expect.
 * The scalar setters change a field that is already there, which Existing finds or fails on, and
 * SetObject goes through SetField. The other keyed setters build a new child and hand it to
 * AddField, while the Append methods add such a child to an array without a key. FloatArray and
 * Dictionary are the shared builders, so vectors, colours and float lists come out as plain arrays
 * of numbers.
 */
using System.Numerics;
using Tidefall.Host.Mathematics;

using Tidefall.Game.Core.Helpers;

namespace Tidefall.Game.Core.Json;

public static partial class JsonExtensions
{
    /// <summary>Overwrites an existing number field with an int, in place; a missing field is an error.</summary>
    public static void SetInt(this JsonNode node, string key, int value) => SetLong(node, key, value);

    /// <summary>
    /// Kind is left as it is, so the field must already be a number: the readers and the printer go
    /// by Kind first. Both copies are set because GetFloat reads one and GetLong the other;
    /// 16777217 stays exact as a long but becomes 16777216 as a float.
    /// </summary>
    public static void SetLong(this JsonNode node, string key, long value)
    {
        var f = Existing(node, key);
        f.FloatValue = value;
        f.LongValue = value;
        f.IsInteger = true;
    }

    /// <summary>Overwrites an existing number field with a float; a field read as an integer then prints the float.</summary>
    public static void SetFloat(this JsonNode node, string key, float value)
    {
        var f = Existing(node, key);
        f.FloatValue = value;
        // GetLong reads LongValue even when IsInteger is false, so it is kept in step: 2.7 leaves
        // 2 here.
        f.LongValue = (long)value;
        f.IsInteger = false;
    }

    public static void SetBool(this JsonNode node, string key, bool value) => Existing(node, key).BoolValue = value;

    public static void SetString(this JsonNode node, string key, string? value) => Existing(node, key).Text = value;

    /// <summary>Replaces or adds a field; the field moves to the end of the object.</summary>
    public static void SetObject(this JsonNode node, string key, JsonNode? child) => node.SetField(key, child);

    public static void SetFloatList(this JsonNode node, IEnumerable<float> values, string key) => node.AddField(key, FloatArray(values));

    public static void AppendFloatList(this JsonNode array, IEnumerable<float> values) => array.Append(FloatArray(values));

    /// <summary>
    /// An empty sequence still adds an empty array, unlike the dictionary setters, which write
    /// null.
    /// </summary>
    public static void SetIntList(this JsonNode node, IEnumerable<int> values, string key)
    {
        var a = new JsonNode(JsonNodeKind.Array);
        foreach (var v in values) a.Append(v);
        node.AddField(key, a);
    }

    public static void SetStringList(this JsonNode node, IEnumerable<string?> values, string key)
    {
        var a = new JsonNode(JsonNodeKind.Array);
        foreach (var v in values) a.Append(v);
        node.AddField(key, a);
    }

    public static void SetVector3(this JsonNode node, Vector3 value, string key) => node.AddField(key, FloatArray([value.X, value.Y, value.Z]));

    public static void AppendVector3(this JsonNode array, Vector3 value) => array.Append(FloatArray([value.X, value.Y, value.Z]));

    /// <summary>
    /// GetColor takes the numbers by position and refuses one to three of them, so the order and
    /// the alpha both matter.
    /// </summary>
    public static void SetColor(this JsonNode node, Color value, string key) => node.AddField(key, FloatArray([value.R, value.G, value.B, value.A]));

    public static void SetStringDictionary(this JsonNode node, IEnumerable<KeyValuePair<string, string?>> values, string key) =>
        node.AddField(key, Dictionary(values, JsonNode.FromString));

    public static void AppendStringDictionary(this JsonNode array, IEnumerable<KeyValuePair<string, string?>> values) =>
        array.Append(Dictionary(values, JsonNode.FromString));

    public static void SetObjectDictionary(this JsonNode node, IEnumerable<KeyValuePair<string, JsonNode>> values, string key) =>
        node.AddField(key, Dictionary(values, v => v));

    public static void SetIntDictionary(this JsonNode node, IEnumerable<KeyValuePair<string, int>> values, string key) =>
        node.AddField(key, Dictionary(values, v => JsonNode.FromLong(v)));

    public static void SetFloatDictionary(this JsonNode node, IEnumerable<KeyValuePair<string, float>> values, string key) =>
        node.AddField(key, Dictionary(values, JsonNode.FromFloat));

    public static void SetBoolDictionary(this JsonNode node, IEnumerable<KeyValuePair<string, bool>> values, string key) =>
        node.AddField(key, Dictionary(values, JsonNode.FromBool));

    /// <summary>
    /// ToIntRange looks for these same two names; under any other name it would fall back to its
    /// defaults without an error.
    /// </summary>
    public static void SetIntRange(this JsonNode node, string key, IntRange range)
    {
        var r = new JsonNode(JsonNodeKind.Object);
        r.AddField("min", range.Min);
        r.AddField("max", range.Max);
        node.AddField(key, r);
    }

    public static void SetFloatRange(this JsonNode node, string key, FloatRange range)
    {
        var r = new JsonNode(JsonNodeKind.Object);
        r.AddField("min", range.Min);
        r.AddField("max", range.Max);
        node.AddField(key, r);
    }

    /// <summary>
    /// A field holding JSON null counts as present, so this throws only for a missing key or a node
    /// that is neither an object nor baked.
    /// </summary>
    private static JsonNode Existing(JsonNode node, string key) =>
        Present(node, key) ?? throw new InvalidOperationException($"{key}: the field to overwrite is missing");

    private static JsonNode FloatArray(IEnumerable<float> values)
    {
        var a = new JsonNode(JsonNodeKind.Array);
        foreach (var v in values) a.Append(v);
        return a;
    }

    // Starts from a NULL node, so an empty dictionary is written as null.
    private static JsonNode Dictionary<T>(IEnumerable<KeyValuePair<string, T>> values, Func<T, JsonNode> make)
    {
        var d = new JsonNode();
        foreach (var (k, v) in values) d.AddField(k, make(v));
        return d;
    }
}
