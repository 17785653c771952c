namespace Tidefall.Host.Objects;

/// <summary>The root objects of every loaded scene, in creation order.</summary>
public sealed class ObjectRegistry
{
    private readonly List<SceneObject> _roots = [];

    public IReadOnlyList<SceneObject> Roots => _roots;

    internal void AddRoot(SceneObject obj) => _roots.Add(obj);

    internal void RemoveRoot(SceneObject obj) => _roots.Remove(obj);

    internal int RootIndexOf(SceneObject obj) => _roots.IndexOf(obj);

    /// <summary>First live object with this name, searched depth-first from the roots.</summary>
    public SceneObject? Find(string name)
    {
        foreach (var root in _roots)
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
        foreach (var root in _roots.ToArray())
        {
            if (root.IsAlive) list.AddRange(root.GetComponentsInChildren<T>(includeInactive));
        }
        return list;
    }

    public T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in _roots)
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
        foreach (var root in _roots) CollectTagged(root, tag, list);
        return list;
    }

    private static void CollectTagged(SceneObject obj, string tag, List<SceneObject> list)
    {
        if (!obj.IsAlive || !obj.ActiveInHierarchy) return;
        if (obj.Tag == tag) list.Add(obj);
        foreach (var child in obj.Transform.Children) CollectTagged(child.SceneObject, tag, list);
    }
}
