namespace Tidefall.Game.Core.Json;

/// <summary>
/// One JSON value. Objects keep their fields in order and may repeat a key (lookup finds the first); numbers keep
/// a float value and an exact 64-bit integer value beside it.
/// </summary>
public sealed partial class JsonNode
{
    // Made on first use: most nodes of a parsed file are leaves that never need them.
    private List<JsonNode>? _childList;
    private List<string>? _keyList;

    // Parsed objects of one shape share a key list; the first change to a node's keys gives it its own copy.
    private bool _keysShared;

    // A byte keeps a node at 56 bytes instead of 64; a save holds hundreds of thousands of them.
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
    public string? Text { get; set; }

    public float FloatValue { get; set; }

    public long LongValue { get; set; }

    /// <summary>True when the number is integral: it prints from <see cref="LongValue"/>.</summary>
    public bool IsInteger { get; set; }

    public bool BoolValue { get; set; }

    /// <summary>Elements of an array or values of an object, in order; the list itself, not a copy.</summary>
    public List<JsonNode> Children => ChildList;

    /// <summary>Keys of an object, one per child; a change to the node may replace the list, so read it again after one.</summary>
    public IReadOnlyList<string> Keys => KeyList;

    public int Count => _childList?.Count ?? 0;

    public bool IsNull => Kind == JsonNodeKind.Null;

    public JsonNode this[int index] => ChildList[index];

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
        return i < 0 ? null : ChildList[i];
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
        if (_keyList == null) return -1;
        for (var i = 0; i < _keyList.Count; i++)
        {
            if (string.Equals(_keyList[i], key, StringComparison.Ordinal)) return i;
        }
        return -1;
    }

    private List<JsonNode> ChildList => _childList ??= [];

    private List<string> KeyList => _keyList ??= [];

    private List<string> OwnKeyList
    {
        get
        {
            if (!_keysShared) return KeyList;
            _keysShared = false;
            return _keyList = [.. _keyList!];
        }
    }

    private void Become(JsonNodeKind kind)
    {
        Kind = kind;
        _childList?.Clear();
        if (_keysShared) (_keyList, _keysShared) = (null, false);
        else _keyList?.Clear();
        Text = null;
        FloatValue = 0;
        LongValue = 0;
        IsInteger = false;
        BoolValue = false;
    }
}
