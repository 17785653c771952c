namespace Tidefall.Host.Objects;

/// <summary>
/// The enabled components of the kinds that other parts read as a whole every frame (cameras, lights, renderers,
/// terrains...), kept per engine so that engines side by side do not see each other's scene. A kind joins by
/// calling <see cref="Add{T}"/> when enabled and <see cref="Remove{T}"/> when disabled.
/// </summary>
public sealed class EnabledComponents
{
    private object?[] _lists = [];

    /// <summary>The enabled components of kind <typeparamref name="T"/>, in the order they were enabled.</summary>
    public IReadOnlyList<T> Of<T>() where T : Component => ListOf<T>();

    /// <summary>The first enabled component of kind <typeparamref name="T"/>, or null.</summary>
    public T? First<T>() where T : Component
    {
        var list = ListOf<T>();
        return list.Count > 0 ? list[0] : null;
    }

    /// <summary>Adds a component that became enabled.</summary>
    public void Add<T>(T component) where T : Component => ListOf<T>().Add(component);

    /// <summary>Removes a component that is no longer enabled.</summary>
    public void Remove<T>(T component) where T : Component => ListOf<T>().Remove(component);

    /// <summary>Adds a component that remembers its place, so that it can leave without a search.</summary>
    internal void AddIndexed<T>(T component) where T : Component, IEnabledSlot
    {
        var list = ListOf<T>();
        component.EnabledSlot = list.Count;
        list.Add(component);
    }

    /// <summary>The last component takes the leaving one's place: for kinds whose order does not matter.</summary>
    internal void RemoveIndexed<T>(T component) where T : Component, IEnabledSlot
    {
        var list = ListOf<T>();
        var index = component.EnabledSlot;
        component.EnabledSlot = -1;
        if (index < 0 || index >= list.Count || !ReferenceEquals(list[index], component)) return;
        var last = list[^1];
        list[index] = last;
        last.EnabledSlot = index;
        list.RemoveAt(list.Count - 1);
    }

    private List<T> ListOf<T>() where T : Component
    {
        var slot = KindSlot<T>.Index;
        if (slot >= _lists.Length) Array.Resize(ref _lists, Math.Max(slot + 1, _lists.Length * 2));
        return (List<T>)(_lists[slot] ??= new List<T>());
    }

    private static class KindSlots
    {
        private static int _next = -1;

        public static int Next() => Interlocked.Increment(ref _next);
    }

    // One index per kind, handed out once per process, so a lookup is an array read.
    private static class KindSlot<T>
    {
        public static readonly int Index = KindSlots.Next();
    }
}
