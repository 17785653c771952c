namespace Tidefall.Host.Objects;

/// <summary>
/// An ordered list that tolerates additions and removals while it is being walked: removals leave a hole that is
/// compacted after the walk, additions join the end and are reached in the same walk.
/// </summary>
internal sealed class CallList<T> where T : class
{
    private readonly List<T?> _items = [];
    private readonly Dictionary<T, int> _index = new(ReferenceEqualityComparer.Instance);
    private int _walking;
    private bool _hasHoles;

    public int Count => _index.Count;

    public void Add(T item)
    {
        if (_index.ContainsKey(item)) return;
        _index[item] = _items.Count;
        _items.Add(item);
    }

    public void Remove(T item)
    {
        if (!_index.Remove(item, out var i)) return;
        _items[i] = null;
        _hasHoles = true;
        if (_walking == 0) Compact();
    }

    public void ForEach(Action<T> action)
    {
        _walking++;
        try
        {
            for (var i = 0; i < _items.Count; i++)
            {
                var item = _items[i];
                if (item != null) action(item);
            }
        }
        finally
        {
            _walking--;
            if (_walking == 0 && _hasHoles) Compact();
        }
    }

    public void Clear()
    {
        _items.Clear();
        _index.Clear();
        _hasHoles = false;
    }

    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < _items.Count; read++)
        {
            var item = _items[read];
            if (item == null) continue;
            _items[write] = item;
            _index[item] = write;
            write++;
        }
        _items.RemoveRange(write, _items.Count - write);
        _hasHoles = false;
    }
}
