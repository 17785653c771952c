using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Tidefall.Game.Core.Data;

/// <summary>
/// One table of the catalogue, keyed by name: read-only to the game, filled by the catalogue's parsers (and by
/// tests that set up their own records). Its enumerators are the dictionary's structs, so walking it makes no garbage.
/// </summary>
public sealed class CatalogueTable<T> : IReadOnlyDictionary<string, T>
{
    private readonly Dictionary<string, T> _entries = [];

    public T this[string key]
    {
        get => _entries[key];
        internal set => _entries[key] = value;
    }

    public Dictionary<string, T>.KeyCollection Keys => _entries.Keys;

    public Dictionary<string, T>.ValueCollection Values => _entries.Values;

    public int Count => _entries.Count;

    IEnumerable<string> IReadOnlyDictionary<string, T>.Keys => _entries.Keys;

    IEnumerable<T> IReadOnlyDictionary<string, T>.Values => _entries.Values;

    public bool ContainsKey(string key) => _entries.ContainsKey(key);

    public bool TryGetValue(string key, [MaybeNullWhen(false)] out T value) => _entries.TryGetValue(key, out value);

    public Dictionary<string, T>.Enumerator GetEnumerator() => _entries.GetEnumerator();

    IEnumerator<KeyValuePair<string, T>> IEnumerable<KeyValuePair<string, T>>.GetEnumerator() => _entries.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => _entries.GetEnumerator();

    internal bool TryAdd(string key, T value) => _entries.TryAdd(key, value);

    internal void Clear() => _entries.Clear();
}
