
namespace Tidefall.Game.Entities.Controller;

/// <summary>
/// An update list walked from the last entry to the first. A removal during the walk leaves a placeholder; a
/// placeholder reached by a walk marks the list and the next walk swap-removes it. Entries added during a walk
/// are first called on the next one.
/// </summary>
public sealed class EntityUpdateList
{
    private readonly List<IEntityUpdatable> _items;
    private readonly HashSet<IEntityUpdatable> _members = new(ReferenceEqualityComparer.Instance);
    private readonly ActionUpdatable _placeholder;
    private bool _pendingRemovals;

    public EntityUpdateList(int capacity = 0)
    {
        _items = new List<IEntityUpdatable>(capacity);
        _placeholder = new ActionUpdatable(() => _pendingRemovals = true);
    }

    /// <summary>Entries including placeholders not yet removed.</summary>
    public int Count => _items.Count;

    public bool IsIterating { get; private set; }

    public bool Contains(IEntityUpdatable item) => _members.Contains(item);

    /// <summary>Appends when absent; false when it was listed already.</summary>
    public bool Add(IEntityUpdatable item)
    {
        if (!_members.Add(item)) return false;
        _items.Add(item);
        return true;
    }

    public void Remove(IEntityUpdatable item)
    {
        if (!_members.Remove(item)) return;
        var index = _items.IndexOf(item);
        if (IsIterating) _items[index] = _placeholder;
        else SwapRemove(index);
    }

    public void Update(float dt)
    {
        IsIterating = true;
        try
        {
            if (!_pendingRemovals)
            {
                for (var i = _items.Count - 1; i >= 0; i--) _items[i].Update(dt);
                return;
            }
            for (var i = _items.Count - 1; i >= 0; i--)
            {
                var item = _items[i];
                if (ReferenceEquals(item, _placeholder)) SwapRemove(i);
                else item.Update(dt);
            }
            _pendingRemovals = false;
        }
        finally
        {
            IsIterating = false;
        }
    }

    private void SwapRemove(int index)
    {
        var last = _items.Count - 1;
        _items[index] = _items[last];
        _items.RemoveAt(last);
    }
}
