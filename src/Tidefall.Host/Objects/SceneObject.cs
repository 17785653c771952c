namespace Tidefall.Host.Objects;

/// <summary>
/// An object in the scene: a name, an active flag, a layer, a tag, a <see cref="Transform"/> and an ordered list of
/// components. Destroying it makes it answer "not alive" at once; the teardown happens at the end of the frame.
/// </summary>
public sealed class SceneObject
{
    /// <summary>The layer that raycasts skip by default.</summary>
    public const int IgnoreRaycastLayer = 2;

    /// <summary>The tag of an object nobody tagged.</summary>
    public const string DefaultTag = "Untagged";

    private readonly List<Component> _components = [];
    private bool _activeSelf = true;
    private bool _activeInHierarchy = true;
    private int _layer;

    /// <summary>Creates an object at the scene root of <see cref="Engine.Current"/>.</summary>
    public SceneObject(string name = "Object") : this(Engine.Current, name)
    {
    }

    /// <summary>Creates an object at the scene root of <paramref name="engine"/>.</summary>
    public SceneObject(Engine engine, string name = "Object")
    {
        Engine = engine;
        Name = name;
        Transform = new Transform(this);
        Scene = engine.Scenes.ActiveScene;
        engine.Objects.AddRoot(this);
    }

    /// <summary>The engine the object belongs to.</summary>
    public Engine Engine { get; }

    /// <summary>The object's name, for finding and logs.</summary>
    public string Name { get; set; }

    /// <summary>A label for finding objects (the main camera's is "MainCamera").</summary>
    public string Tag { get; set; } = DefaultTag;

    /// <summary>Layer 0 to 31, used by physics masks and cameras.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if (value is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(value), value, "Layers are 0 to 31.");
            _layer = value;
        }
    }

    /// <summary>The object's place in the hierarchy and the world.</summary>
    public Transform Transform { get; }

    /// <summary>The scene this object belongs to; keep-alive objects outlive it.</summary>
    public string Scene { get; internal set; }

    /// <summary>Survives scene loads (only meaningful on root objects).</summary>
    public bool KeepAlive { get; set; }

    /// <summary>Whether the object itself is set active.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>Whether the object and every parent are active.</summary>
    public bool ActiveInHierarchy => _activeInHierarchy;

    /// <summary>False once the object has been destroyed.</summary>
    public bool IsAlive { get; private set; } = true;

    internal bool TornDown { get; set; }

    /// <summary>Position in the registry's root list while this is a root object, else -1.</summary>
    internal int RootSlot { get; set; } = -1;

    /// <summary>The object's components, in the order they were added.</summary>
    public IReadOnlyList<Component> Components => _components;

    internal int RootIndex => Transform.Parent == null ? Engine.Objects.RootIndexOf(this) : -1;

    /// <summary>Adds a new component of type <typeparamref name="T"/>.</summary>
    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Adds a new component of <paramref name="type"/>.</summary>
    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"'{type.Name}' is not a concrete component type.", nameof(type));
        return AddComponent((Component)Activator.CreateInstance(type)!);
    }

    /// <summary>Attaches an already constructed component; the lifecycle starts as for a new one.</summary>
    public Component AddComponent(Component component)
    {
        if (!IsAlive) throw new InvalidOperationException($"Cannot add a component to destroyed object '{Name}'.");
        component.SceneObject = this;
        _components.Add(component);
        Engine.Lifecycle.OnComponentAdded(component);
        return component;
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    /// <summary>The first component of type <typeparamref name="T"/>, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.Destroyed) return t;
        }
        return null;
    }

    /// <summary>The first component of <paramref name="type"/>, or null.</summary>
    public Component? GetComponent(Type type)
    {
        foreach (var c in _components)
        {
            if (type.IsInstanceOfType(c) && !c.Destroyed) return c;
        }
        return null;
    }

    /// <summary>Finds the first component of type <typeparamref name="T"/>.</summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> on this object.</summary>
    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list;
    }

    /// <summary>Adds every component of type <typeparamref name="T"/> on this object to <paramref name="results"/>.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.Destroyed) results.Add(t);
        }
    }

    /// <summary>Depth-first search of this object and its descendants.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> on this object and below it.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    /// <summary>Adds every component of type <typeparamref name="T"/> on this object and below it to <paramref name="results"/>, which it does not clear.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class =>
        CollectInChildren(results, includeInactive);

    private void CollectInChildren<T>(List<T> results, bool includeInactive) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return;
        GetComponents(results);
        foreach (var child in Transform.Children) child.SceneObject.CollectInChildren(results, includeInactive);
    }

    /// <summary>Searches this object, then each parent up to the root.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var o = t.SceneObject;
            if (!includeInactive && !o._activeInHierarchy) continue;
            var found = o.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> on this object and above it.</summary>
    public List<T> GetComponentsInParent<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        for (var t = Transform; t != null; t = t.Parent)
        {
            if (includeInactive || t.SceneObject._activeInHierarchy) t.SceneObject.GetComponents(list);
        }
        return list;
    }

    /// <summary>Activates or deactivates the object and, through it, its children.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active || !IsAlive) return;
        _activeSelf = active;
        RefreshHierarchyActive();
    }

    /// <summary>Marks this object and its descendants as not alive; teardown runs at the end of the frame.</summary>
    public void Destroy()
    {
        if (!IsAlive) return;
        MarkNotAlive();
        Engine.Lifecycle.QueueDestroy(this);
    }

    /// <summary>Destroys an object or component at the end of the frame; null is ignored.</summary>
    public static void Destroy(SceneObject? obj) => obj?.Destroy();

    /// <summary>Destroys a component at the end of the frame; null is ignored.</summary>
    public static void Destroy(Component? component)
    {
        if (component == null || !component.IsAlive) return;
        component.DestroyPending = true;
        component.SceneObject.Engine.Lifecycle.QueueDestroy(component);
    }

    internal void MarkNotAlive()
    {
        IsAlive = false;
        foreach (var child in Transform.Children) child.SceneObject.MarkNotAlive();
    }

    internal void OnParentChanged(bool wasRoot)
    {
        var isRoot = Transform.Parent == null;
        if (wasRoot && !isRoot) Engine.Objects.RemoveRoot(this);
        else if (!wasRoot && isRoot) Engine.Objects.AddRoot(this);
        if (!isRoot) Scene = Transform.Parent!.SceneObject.Scene;
        RefreshHierarchyActive();
    }

    private void RefreshHierarchyActive()
    {
        var parentActive = Transform.Parent == null || Transform.Parent.SceneObject._activeInHierarchy;
        var now = _activeSelf && parentActive;
        if (now == _activeInHierarchy) return;
        _activeInHierarchy = now;
        // Parents first on activation, children first on deactivation, as a host walk would.
        if (now) Engine.Lifecycle.OnObjectActivated(this);
        // Indexed: whole clusters of pooled objects switch at once, and an enumerator through the interface is garbage.
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++) children[i].SceneObject.RefreshHierarchyActive();
        if (!now) Engine.Lifecycle.OnObjectDeactivated(this);
    }

    /// <summary>The object's name.</summary>
    public override string ToString() => Name;
}
