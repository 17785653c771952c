using System.Numerics;
using System.Text.Json;

namespace Tidefall.Host.Input.Scripts;

/// <summary>
/// Reads the keys of one script step (or of the condition inside it) for its kind's parser. Every fault names the
/// step's index and the key; a key that no parser read is refused too, so a misspelt one never goes unnoticed.
/// </summary>
public sealed class ScriptStepReader
{
    private readonly JsonElement _element;
    private readonly HashSet<string> _read = new(StringComparer.Ordinal);
    private readonly string _prefix;

    internal ScriptStepReader(JsonElement element, int index, string prefix = "")
    {
        _element = element;
        Index = index;
        _prefix = prefix;
    }

    /// <summary>The step's index in the script, from 0.</summary>
    public int Index { get; }

    /// <summary>Whether the step has <paramref name="key"/>.</summary>
    public bool Has(string key) => _element.TryGetProperty(key, out _);

    /// <summary>The value under a key that must be there.</summary>
    public JsonElement Value(string key)
    {
        if (!_element.TryGetProperty(key, out var value)) throw Error(key, "is missing");
        _read.Add(key);
        return value;
    }

    /// <summary>A text value.</summary>
    public string Text(string key)
    {
        var v = Value(key);
        return v.ValueKind == JsonValueKind.String && v.GetString() is { Length: > 0 } text ? text : throw Error(key, "needs a text");
    }

    /// <summary>A number, or <paramref name="fallback"/> when the key is absent.</summary>
    public float Number(string key, float fallback)
    {
        if (!Has(key)) return fallback;
        return Number(key);
    }

    /// <summary>A number that must be there.</summary>
    public float Number(string key) => ToNumber(key, Value(key));

    /// <summary>A true or false, or <paramref name="fallback"/> when the key is absent.</summary>
    public bool Flag(string key, bool fallback)
    {
        if (!Has(key)) return fallback;
        var v = Value(key);
        return v.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw Error(key, "needs true or false"),
        };
    }

    /// <summary>A whole number that must be there.</summary>
    public int Whole(string key) => ToWhole(key, Value(key));

    /// <summary>An [x, y] pair.</summary>
    public Vector2 Point(string key)
    {
        var n = Numbers(key, 2);
        return new Vector2(n[0], n[1]);
    }

    /// <summary>An [x, y, z] position.</summary>
    public Vector3 Position(string key)
    {
        var n = Numbers(key, 3);
        return new Vector3(n[0], n[1], n[2]);
    }

    /// <summary>An enum member by name, ignoring case.</summary>
    public T Member<T>(string key) where T : struct, Enum
    {
        var text = Text(key);
        return Enum.TryParse<T>(text, ignoreCase: true, out var value) && Enum.IsDefined(value)
            ? value : throw Error(key, $"unknown {typeof(T).Name} '{text}'");
    }

    /// <summary>A name that must be one of <paramref name="known"/>; <paramref name="what"/> names the kind of thing.</summary>
    public string Known(string key, string what, IReadOnlySet<string> known)
    {
        var name = Text(key);
        return known.Contains(name) ? name : throw Error(key, $"unknown {what} '{name}'");
    }

    /// <summary>An object of names to whole numbers ({"wood": 8}), each name one of <paramref name="known"/>.</summary>
    public IReadOnlyList<(string Name, int Amount)> Amounts(string key, string what, IReadOnlySet<string> known)
    {
        var v = Value(key);
        if (v.ValueKind != JsonValueKind.Object) throw Error(key, $"needs an object of {what} names to amounts");
        var list = new List<(string, int)>();
        foreach (var p in v.EnumerateObject())
        {
            if (!known.Contains(p.Name)) throw Error($"{key}.{p.Name}", $"unknown {what} '{p.Name}'");
            list.Add((p.Name, ToWhole($"{key}.{p.Name}", p.Value)));
        }
        return list.Count > 0 ? list : throw Error(key, $"names no {what}");
    }

    /// <summary>A reader over the object under <paramref name="key"/> (the condition of a wait).</summary>
    public ScriptStepReader Inner(string key)
    {
        var v = Value(key);
        if (v.ValueKind != JsonValueKind.Object) throw Error(key, "needs an object");
        return new ScriptStepReader(v, Index, _prefix + key + ".");
    }

    /// <summary>Whether the step holds nothing but a "note": a comment between steps.</summary>
    internal bool IsNote => _element.ValueKind == JsonValueKind.Object && _element.EnumerateObject().All(static p => p.Name == "note") && Has("note");

    /// <summary>The one key of the step that is among <paramref name="kinds"/>; a step of none or of two is refused.</summary>
    internal string Kind(IReadOnlyCollection<string> kinds, string what)
    {
        if (_element.ValueKind != JsonValueKind.Object) throw new FormatException($"input script step {Index}{Where()}: needs a JSON object");
        var found = _element.EnumerateObject().Select(p => p.Name).Where(kinds.Contains).ToList();
        return found switch
        {
            [var one] => one,
            [] => throw new FormatException($"input script step {Index}{Where()}: no {what} among the keys "
                + string.Join(", ", _element.EnumerateObject().Select(p => $"\"{p.Name}\"")) + $" (known: {string.Join(", ", kinds)})"),
            _ => throw new FormatException($"input script step {Index}{Where()}: one {what} a step, not {string.Join(" and ", found)}"),
        };
    }

    /// <summary>Refuses the keys no parser asked for; "note" is the script writer's own.</summary>
    internal void EnsureAllRead()
    {
        foreach (var p in _element.EnumerateObject())
        {
            if (!_read.Contains(p.Name) && p.Name != "note") throw Error(p.Name, "is not a key of this step");
        }
    }

    /// <summary>A fault of this step under <paramref name="key"/>.</summary>
    public FormatException Error(string key, string message) =>
        new($"input script step {Index}, key \"{_prefix}{key}\": {message}");

    private string Where() => _prefix.Length == 0 ? "" : $", key \"{_prefix.TrimEnd('.')}\"";

    private float[] Numbers(string key, int count)
    {
        var v = Value(key);
        if (v.ValueKind != JsonValueKind.Array || v.GetArrayLength() != count) throw Error(key, $"needs {count} numbers");
        return [.. v.EnumerateArray().Select((e, i) => ToNumber($"{key}[{i}]", e))];
    }

    private float ToNumber(string key, JsonElement v) =>
        v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out var n) && float.IsFinite(n) ? n : throw Error(key, $"needs a number, not {Shown(v)}");

    private int ToWhole(string key, JsonElement v) =>
        v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var n) && n >= 0 ? n : throw Error(key, $"needs a whole number, not {Shown(v)}");

    private static string Shown(JsonElement v) => v.ValueKind == JsonValueKind.String
        ? $"'{v.GetString()}'" : v.GetRawText();
}
