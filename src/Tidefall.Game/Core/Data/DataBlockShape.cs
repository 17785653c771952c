using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Core.Data;

/// <summary>
/// The one declaration of a data block: the key it stands under and every key inside it, with what each holds, its
/// default and whether it is required. Parsers read through the declared keys, and the content check reports
/// what a block holds beyond them, so a misspelt key cannot pass unseen.
/// </summary>
public sealed class DataBlockShape(string key, bool isOpenTable = false)
{
    /// <summary>The key of a shape whose keys stand at the top level of an entry rather than in a block of their own.</summary>
    public const string EntryLevel = "";

    private readonly List<DataKey> _keys = [];

    // Declared keys whose value is a block, or a table of blocks, with keys of its own.
    private readonly Dictionary<string, (DataBlockShape Shape, bool PerEntry)> _inner = [];

    public string Key { get; } = key;

    /// <summary>A table whose keys are names from the content (items, slots) rather than fixed keys.</summary>
    public bool IsOpenTable { get; } = isOpenTable;

    public IReadOnlyList<DataKey> Keys => _keys;

    /// <summary>Its own keys and those of the blocks declared inside it, at any depth.</summary>
    public IEnumerable<DataKey> AllKeys => _keys.Concat(_inner.Values.SelectMany(i => i.Shape.AllKeys));

    public bool IsPresentIn(JsonNode properties) => properties.HasField(Key);

    /// <summary>The block under <see cref="Key"/>, or an empty node when there is none.</summary>
    public JsonNode BlockIn(JsonNode properties) => properties.GetObject(Key);

    /// <summary>A text; <paramref name="kind"/> says when it names something the content check resolves.</summary>
    public DataKey<string?> Text(string name, string? fallback = "", bool required = false, DataKeyKind kind = DataKeyKind.Text) =>
        Declare(name, kind, required, (b, k) => b.GetString(k, fallback));

    public DataKey<float> Number(string name, float fallback = 0f, bool required = false) =>
        Declare(name, DataKeyKind.Number, required, (b, k) => b.GetFloat(k, fallback));

    public DataKey<int> Whole(string name, int fallback = 0, bool required = false) =>
        Declare(name, DataKeyKind.Number, required, (b, k) => b.GetInt(k, fallback));

    public DataKey<bool> Flag(string name, bool fallback = false, bool required = false) =>
        Declare(name, DataKeyKind.Flag, required, (b, k) => b.GetBool(k, fallback));

    /// <summary>A key of any other kind, read by <paramref name="read"/> (which applies the default itself).</summary>
    public DataKey<T> Declare<T>(string name, DataKeyKind kind, bool required, Func<JsonNode, string, T> read)
    {
        var declared = new DataKey<T>(name, kind, required, read);
        _keys.Add(declared);
        return declared;
    }

    /// <summary>A block of its own under <paramref name="inner"/>'s key, whose keys <paramref name="inner"/> declares.</summary>
    public DataKey<JsonNode> Block(DataBlockShape inner, bool required = false)
    {
        _inner[inner.Key] = (inner, false);
        return Declare(inner.Key, DataKeyKind.Block, required, static (b, k) => b.GetObject(k));
    }

    /// <summary>A table or list under <paramref name="entry"/>'s key whose every entry holds the keys <paramref name="entry"/> declares.</summary>
    public DataKey<JsonNode> Entries(DataBlockShape entry, DataKeyKind kind = DataKeyKind.Table, bool required = false)
    {
        _inner[entry.Key] = (entry, true);
        return Declare(entry.Key, kind, required, static (b, k) => b.FindField(k) ?? new JsonNode());
    }

    /// <summary>
    /// The keys of <paramref name="block"/> the shape does not declare, in file order, as "key" or "block.key" inside
    /// a declared block (none for an open table); a long key is cut short, as in every message.
    /// </summary>
    public IEnumerable<string> UnknownKeysIn(JsonNode block) => HasUnknownKeys(block) ? UnknownKeysWalk(block) : [];

    // Every record of a save is checked, so the usual answer (none) is found without allocating.
    private bool HasUnknownKeys(JsonNode block)
    {
        // Only an object has keys; asking another kind for them would give it a list.
        if (IsOpenTable || block.Kind != JsonNodeKind.Object) return false;
        var keys = block.Keys;
        for (var i = 0; i < keys.Count; i++)
        {
            if (!Declares(keys[i])) return true;
            if (!_inner.TryGetValue(keys[i], out var inner)) continue;
            var child = block[i];
            if (!inner.PerEntry)
            {
                if (inner.Shape.HasUnknownKeys(child)) return true;
                continue;
            }
            for (var e = 0; e < child.Count; e++)
            {
                if (inner.Shape.HasUnknownKeys(child[e])) return true;
            }
        }
        return false;
    }

    private IEnumerable<string> UnknownKeysWalk(JsonNode block)
    {
        if (IsOpenTable) yield break;
        for (var i = 0; i < block.Keys.Count; i++)
        {
            var name = block.Keys[i];
            if (!Declares(name))
            {
                yield return JsonExcerpt.Of(name);
                continue;
            }
            if (!_inner.TryGetValue(name, out var inner)) continue;
            var child = block[i];
            if (!inner.PerEntry)
            {
                foreach (var key in inner.Shape.UnknownKeysIn(child)) yield return name + "." + key;
                continue;
            }
            // A list's entries stand by index, a table's by key.
            var isList = child.Kind == JsonNodeKind.Array;
            for (var e = 0; e < child.Count; e++)
            {
                var at = isList ? $"{name}[{e}]" : $"{name}.{JsonExcerpt.Of(child.Keys[e])}";
                foreach (var key in inner.Shape.UnknownKeysIn(child[e])) yield return $"{at}.{key}";
            }
        }
    }

    private bool Declares(string name)
    {
        foreach (var declared in _keys)
        {
            if (declared.Name == name) return true;
        }
        return false;
    }

    /// <summary>The first required key <paramref name="block"/> lacks, in declaration order; null when it has them all.</summary>
    public string? FirstMissingKey(JsonNode block)
    {
        foreach (var declared in _keys)
        {
            if (declared.Required && !block.HasField(declared.Name)) return declared.Name;
        }
        return null;
    }
}
