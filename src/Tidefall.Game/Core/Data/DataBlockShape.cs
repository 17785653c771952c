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

    public string Key { get; } = key;

    /// <summary>A table whose keys are names from the content (items, slots) rather than fixed keys.</summary>
    public bool IsOpenTable { get; } = isOpenTable;

    public IReadOnlyList<DataKey> Keys => _keys;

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

    /// <summary>The keys of <paramref name="block"/> the shape does not declare, in file order (none for an open table).</summary>
    public IEnumerable<string> UnknownKeysIn(JsonNode block)
    {
        if (IsOpenTable) yield break;
        foreach (var name in block.Keys)
        {
            if (!_keys.Exists(k => k.Name == name)) yield return name;
        }
    }

    /// <summary>The required keys <paramref name="block"/> lacks, in declaration order.</summary>
    public IEnumerable<string> MissingKeysIn(JsonNode block)
    {
        foreach (var declared in _keys)
        {
            if (declared.Required && !block.HasField(declared.Name)) yield return declared.Name;
        }
    }
}
