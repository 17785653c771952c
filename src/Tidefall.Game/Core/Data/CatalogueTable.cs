using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Tidefall.Game.Core.Data;

/// <summary>
/// One table of the catalogue, keyed by name: read-only to the game, filled by the catalogue's parsers (and by
/// tests that set up their own records in a catalogue of their own). A catalogue shared between engines freezes its
/// tables, so nothing can change them under another engine. Its enumerators are the dictionary's structs, so walking
/// it makes no garbage.
/// </summary>
public sealed class CatalogueTable<T> : IReadOnlyDictionary<string, T>, ICatalogueTable
{
    private readonly Dictionary<string, T> _entries = [];
    private bool _frozen;

    public T this[string key]
    {
        get => _entries[key];
        internal set => Writable()[key] = value;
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

    internal bool TryAdd(string key, T value) => Writable().TryAdd(key, value);

    internal void Clear() => Writable().Clear();

    void ICatalogueTable.Freeze() => _frozen = true;

    private Dictionary<string, T> Writable() =>
        _frozen ? throw new InvalidOperationException("This catalogue is shared between engines: its tables cannot change.") : _entries;
}
