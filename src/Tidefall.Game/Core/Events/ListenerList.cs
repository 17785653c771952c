namespace Tidefall.Game.Core.Events;

/// <summary>
/// The listener list behind the buses. Removal during a walk only nulls an entry and the list is compacted
/// only when no walk is running, so an index never moves under a walk, nested walks included.
/// </summary>
internal sealed class ListenerList<T> where T : class
{
    private readonly List<T?> _entries = [];
    private int _walking;

    /// <summary>Entries including nulled ones not dropped yet.</summary>
    public int Count => _entries.Count;

    /// <summary>Appends the listener unless it is already in the list (by identity).</summary>
    public void Add(T listener)
    {
        if (IndexOf(listener) < 0) _entries.Add(listener);
    }

    /// <summary>Nulls every entry of the listener; nothing shifts.</summary>
    public void NullOut(T listener)
    {
        for (var i = 0; i < _entries.Count; i++)
        {
            if (ReferenceEquals(_entries[i], listener)) _entries[i] = null;
        }
    }

    /// <summary>Drops null entries and those <paramref name="isGone"/> reports, unless a walk is running.</summary>
    public void Compact(Func<T, bool>? isGone = null)
    {
        if (_walking > 0) return;
        // In place, without a predicate closure: this runs after every notification.
        var kept = 0;
        for (var i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            if (e == null || (isGone != null && isGone(e))) continue;
            _entries[kept++] = e;
        }
        if (kept < _entries.Count) _entries.RemoveRange(kept, _entries.Count - kept);
    }

    /// <summary>
    /// Calls the entries from the last to the first with <paramref name="state"/>, so callers can pass a static
    /// lambda; entries added meanwhile are not reached.
    /// </summary>
    public void WalkNewestFirst<TState>(TState state, Action<T, TState> call, Func<T, bool>? isGone = null)
    {
        _walking++;
        try
        {
            for (var i = _entries.Count - 1; i >= 0; i--)
            {
                var entry = _entries[i];
                if (entry != null && (isGone == null || !isGone(entry))) call(entry, state);
            }
        }
        finally
        {
            _walking--;
        }
    }

    /// <summary>Calls the entries from the first to the last; entries added meanwhile are reached too.</summary>
    public void WalkOldestFirst(Action<T> call)
    {
        _walking++;
        try
        {
            for (var i = 0; i < _entries.Count; i++)
            {
                var entry = _entries[i];
                if (entry != null) call(entry);
            }
        }
        finally
        {
            _walking--;
        }
    }

    private int IndexOf(T listener)
    {
        for (var i = 0; i < _entries.Count; i++)
        {
            if (ReferenceEquals(_entries[i], listener)) return i;
        }
        return -1;
    }
}
