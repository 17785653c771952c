namespace Tidefall.Host.Objects;

/// <summary>The root objects of every loaded scene, in creation order.</summary>
public sealed class ObjectRegistry
{
    // Removal leaves a hole (O(1)); the list is compacted the next time someone reads it.
    private readonly List<SceneObject?> _roots = [];
    private int _holes;

    /// <summary>The objects without a parent, in scene order.</summary>
    public IReadOnlyList<SceneObject> Roots
    {
        get
        {
            Compact();
            return _roots!;
        }
    }

    internal void AddRoot(SceneObject obj)
    {
        obj.RootSlot = _roots.Count;
        _roots.Add(obj);
    }

    internal void RemoveRoot(SceneObject obj)
    {
        var slot = obj.RootSlot;
        if (slot < 0 || slot >= _roots.Count || !ReferenceEquals(_roots[slot], obj)) return;
        _roots[slot] = null;
        obj.RootSlot = -1;
        _holes++;
    }

    internal int RootIndexOf(SceneObject obj)
    {
        Compact();
        return obj.RootSlot;
    }

    private void Compact()
    {
        if (_holes == 0) return;
        var write = 0;
        for (var read = 0; read < _roots.Count; read++)
        {
            var o = _roots[read];
            if (o == null) continue;
            o.RootSlot = write;
            _roots[write++] = o;
        }
        _roots.RemoveRange(write, _roots.Count - write);
        _holes = 0;
    }
    /// <summary>First live object with this name, searched depth-first from the roots.</summary>
    public SceneObject? Find(string name)
    {
        foreach (var root in Roots)
        {
            var found = FindIn(root, name);
            if (found != null) return found;
        }
        return null;
    }

    private static SceneObject? FindIn(SceneObject obj, string name)
    {
        if (obj.IsAlive && obj.ActiveInHierarchy && obj.Name == name) return obj;
        foreach (var child in obj.Transform.Children)
        {
            var found = FindIn(child.SceneObject, name);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Every live component of type <typeparamref name="T"/> on active objects.</summary>
    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var root in Roots.ToArray())
        {
            if (root.IsAlive) list.AddRange(root.GetComponentsInChildren<T>(includeInactive));
        }
        return list;
    }

    /// <summary>The first component of type <typeparamref name="T"/> in the scene, or null.</summary>
    public T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in Roots)
        {
            if (!root.IsAlive) continue;
            var found = root.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Live objects carrying <paramref name="tag"/>.</summary>
    public List<SceneObject> FindWithTag(string tag)
    {
        var list = new List<SceneObject>();
        foreach (var root in Roots) CollectTagged(root, tag, list);
        return list;
    }

    private static void CollectTagged(SceneObject obj, string tag, List<SceneObject> list)
    {
        if (!obj.IsAlive || !obj.ActiveInHierarchy) return;
        if (obj.Tag == tag) list.Add(obj);
        foreach (var child in obj.Transform.Children) CollectTagged(child.SceneObject, tag, list);
    }
}
