using System.Runtime.InteropServices;

namespace Tidefall.Game.Core.Json;

/// <summary>
/// One JSON value. Objects keep their fields in order and may repeat a key (lookup finds the first); numbers keep
/// a float value and an exact 64-bit integer value beside it.
/// </summary>
public sealed partial class JsonNode
{
    // Two references keep a node at 48 bytes; a save holds hundreds of thousands of them. Parsed children are
    // slots of their exact count, then nodes once one is asked for, then a list once the list is asked for or
    // changed. Keys (only objects have them) and the text share a field; a node with both keeps a KeysAndText.
    private object? _items;
    private object? _keysOrText;

    // Parsed objects of one shape share a key list; the first change to a node's keys gives it its own copy.
    private bool _keysShared;

    private byte _kind;

    public JsonNode()
    {
    }

    public JsonNode(JsonNodeKind kind) => Kind = kind;

    public JsonNodeKind Kind
    {
        get => (JsonNodeKind)_kind;
        private set => _kind = (byte)value;
    }

    /// <summary>The text of a STRING node (or the printed JSON of a BAKED one); null for the other kinds.</summary>
    public string? Text
    {
        get => _keysOrText switch
        {
            string text => text,
            KeysAndText both => both.Text,
            _ => null,
        };
        set
        {
            if (_keysOrText is List<string> keys) _keysOrText = value == null ? keys : new KeysAndText(keys, value);
            else if (_keysOrText is KeysAndText both) both.Text = value;
            else _keysOrText = value;
        }
    }

    public float FloatValue { get; set; }

    public long LongValue { get; set; }

    /// <summary>True when the number is integral: it prints from <see cref="LongValue"/>.</summary>
    public bool IsInteger { get; set; }

    public bool BoolValue { get; set; }

    /// <summary>Elements of an array or values of an object, in order; the list itself, not a copy.</summary>
    public List<JsonNode> Children => ChildList;

    /// <summary>Keys of an object, one per child; a change to the node may replace the list, so read it again after one.</summary>
    public IReadOnlyList<string> Keys => KeyList;

    public int Count => _items switch
    {
        JsonNode[] array => array.Length,
        Slot[] slots => slots.Length,
        List<JsonNode> list => list.Count,
        _ => 0,
    };

    public bool IsNull => Kind == JsonNodeKind.Null;

    public JsonNode this[int index]
    {
        get
        {
            if (_items is Slot[] slots && (uint)index < (uint)slots.Length && slots[index].Node is { } node) return node;
            var items = Items;
            return (uint)index < (uint)items.Length ? items[index] : ChildList[index];
        }
    }

    /// <summary>The first field with <paramref name="key"/>, or null.</summary>
    public JsonNode? this[string key] => FindField(key);

    public static JsonNode FromString(string? text) => text == null ? new JsonNode() : new JsonNode(JsonNodeKind.String) { Text = text };

    public static JsonNode FromBool(bool value) => new(JsonNodeKind.Bool) { BoolValue = value };

    public static JsonNode FromFloat(float value) => new(JsonNodeKind.Number) { FloatValue = value, LongValue = (long)value };

    public static JsonNode FromLong(long value) => new(JsonNodeKind.Number) { FloatValue = value, LongValue = value, IsInteger = true };

    public static JsonNode FromBaked(string json) => new(JsonNodeKind.Baked) { Text = json };

    public bool HasField(string key) => Kind is JsonNodeKind.Object or JsonNodeKind.Baked && IndexOf(key) >= 0;

    public JsonNode? FindField(string key)
    {
        var i = IndexOf(key);
        return i < 0 ? null : this[i];
    }

    /// <summary>Removes the first field of <paramref name="key"/>, if any, and adds the new one at the end.</summary>
    public void SetField(string key, JsonNode? child)
    {
        var i = IndexOf(key);
        if (i >= 0)
        {
            OwnKeyList.RemoveAt(i);
            ChildList.RemoveAt(i);
        }
        AddField(key, child);
    }

    /// <summary>Adds a field without looking for an existing one; a node of another kind becomes an empty object first.</summary>
    public void AddField(string key, JsonNode? child)
    {
        if (child == null) return;
        if (Kind != JsonNodeKind.Object) Become(JsonNodeKind.Object);
        OwnKeyList.Add(key);
        ChildList.Add(child);
    }

    public void AddField(string key, bool value) => AddField(key, FromBool(value));

    public void AddField(string key, float value) => AddField(key, FromFloat(value));

    public void AddField(string key, int value) => AddField(key, FromLong(value));

    public void AddField(string key, long value) => AddField(key, FromLong(value));

    public void AddField(string key, string? value) => AddField(key, FromString(value));

    /// <summary>Appends an element; a node of another kind becomes an empty array first.</summary>
    public void Append(JsonNode? child)
    {
        if (child == null) return;
        if (Kind != JsonNodeKind.Array) Become(JsonNodeKind.Array);
        ChildList.Add(child);
    }

    public void Append(bool value) => Append(FromBool(value));

    public void Append(float value) => Append(FromFloat(value));

    public void Append(int value) => Append(FromLong(value));

    public void Append(long value) => Append(FromLong(value));

    public void Append(string? value) => Append(FromString(value));

    public override string ToString() => Print();

    private int IndexOf(string key)
    {
        if (KeysOrNull is not { } keys) return -1;
        for (var i = 0; i < keys.Count; i++)
        {
            if (string.Equals(keys[i], key, StringComparison.Ordinal)) return i;
        }
        return -1;
    }

    /// <summary>The children as they are stored, without making a list of a parsed array.</summary>
    private ReadOnlySpan<JsonNode> Items => _items switch
    {
        JsonNode[] array => array,
        Slot[] slots => Materialise(slots),
        List<JsonNode> list => CollectionsMarshal.AsSpan(list),
        _ => default,
    };

    private List<JsonNode> ChildList => _items switch
    {
        List<JsonNode> list => list,
        JsonNode[] array => (List<JsonNode>)(_items = new List<JsonNode>(array)),
        Slot[] slots => (List<JsonNode>)(_items = new List<JsonNode>(Materialise(slots))),
        _ => (List<JsonNode>)(_items = new List<JsonNode>()),
    };

    private List<string>? KeysOrNull
    {
        get => _keysOrText switch
        {
            List<string> keys => keys,
            KeysAndText both => both.Keys,
            _ => null,
        };
        set
        {
            if (_keysOrText is KeysAndText both) both.Keys = value;
            else if (_keysOrText is string text && value != null) _keysOrText = new KeysAndText(value, text);
            else if (_keysOrText is not string) _keysOrText = value;
        }
    }

    private List<string> KeyList => KeysOrNull ??= [];

    private List<string> OwnKeyList
    {
        get
        {
            if (!_keysShared) return KeyList;
            _keysShared = false;
            return KeysOrNull = [.. KeysOrNull!];
        }
    }

    private void Become(JsonNodeKind kind)
    {
        Kind = kind;
        if (_items is List<JsonNode> list) list.Clear();
        else _items = null;
        if (_keysShared) (KeysOrNull, _keysShared) = (null, false);
        else KeysOrNull?.Clear();
        Text = null;
        FloatValue = 0;
        LongValue = 0;
        IsInteger = false;
        BoolValue = false;
    }

    /// <summary>The keys and text of a node that has both, which only a text set on an object makes.</summary>
    private sealed class KeysAndText(List<string>? keys, string? text)
    {
        public List<string>? Keys { get; set; } = keys;

        public string? Text { get; set; } = text;
    }
}
