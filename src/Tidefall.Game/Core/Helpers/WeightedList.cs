using System.Collections;
using Tidefall.Host.Mathematics;

namespace Tidefall.Game.Core.Helpers;

/// <summary>
/// Items drawn at random in proportion to their weights. Removing entries or clearing recomputes the running
/// totals, so draws always match the entries that are left.
/// </summary>
public sealed class WeightedList<T> : ICollection<WeightedListEntry<T>>
{
    private readonly List<WeightedListEntry<T>> _entries = [];

    public float AccumulatedWeight { get; private set; }

    public int Count => _entries.Count;

    public bool IsReadOnly => false;

    public void Add(T item, float weight) => Add(new WeightedListEntry<T>(item, weight));

    public void Add(WeightedListEntry<T> entry)
    {
        AccumulatedWeight += entry.Weight;
        entry.AccumulatedWeight = AccumulatedWeight;
        _entries.Add(entry);
    }

    /// <summary>The first entry whose running total reaches value * total; the default when empty.</summary>
    public T? GetRandom() => Pick(GameRandom.Value);

    /// <summary>Independent draws; repeats are possible.</summary>
    public List<T?> GetRandomList(int size)
    {
        var list = new List<T?>(size);
        for (var i = 0; i < size; i++) list.Add(GetRandom());
        return list;
    }

    internal T? Pick(float value)
    {
        var target = value * AccumulatedWeight;
        foreach (var entry in _entries)
        {
            if (entry.AccumulatedWeight >= target) return entry.Item;
        }
        return default;
    }

    public bool Remove(WeightedListEntry<T> entry)
    {
        if (!_entries.Remove(entry)) return false;
        Recompute();
        return true;
    }

    public void Clear()
    {
        _entries.Clear();
        AccumulatedWeight = 0f;
    }

    public bool Contains(WeightedListEntry<T> entry) => _entries.Contains(entry);

    public void CopyTo(WeightedListEntry<T>[] array, int arrayIndex) => _entries.CopyTo(array, arrayIndex);

    public IEnumerator<WeightedListEntry<T>> GetEnumerator() => _entries.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private void Recompute()
    {
        AccumulatedWeight = 0f;
        foreach (var entry in _entries)
        {
            AccumulatedWeight += entry.Weight;
            entry.AccumulatedWeight = AccumulatedWeight;
        }
    }
}
