/*
 * Checks how components are found on an object, below it and above it, and what destroying an
 * object does to its children. Small private component types give lookups by exact class, base
 * class and interface something to match. Child builds the hierarchies, and the tests use the
 * order in which objects and components were added to tell which match should win. xUnit makes a
 * new instance for each test, so each one gets its own host.
 */
using Tidefall.Host.Objects;
using Tidefall.Host.Testing;

namespace Tidefall.Host.Tests.Objects;

public sealed class ComponentLookupTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Create();

    public void Dispose() => _host.Dispose();

    private interface IMarker;

    private class Base : Component;

    private sealed class Derived : Base, IMarker;

    private sealed class Other : Component;

    private static SceneObject Child(SceneObject parent, string name)
    {
        var c = new SceneObject(name);
        c.Transform.SetParent(parent.Transform);
        return c;
    }

    [Fact]
    public void Finds_by_exact_base_and_interface_type_in_order()
    {
        var obj = new SceneObject("A");
        obj.AddComponent<Other>();
        var d = obj.AddComponent<Derived>();
        Assert.Same(d, obj.GetComponent<Derived>());
        Assert.Same(d, obj.GetComponent<Base>());
        Assert.Same(d, obj.GetComponent<IMarker>());
        // Both added components match the type Component, and the one added first is returned.
        Assert.IsType<Other>(obj.GetComponent<Component>());
        Assert.Null(obj.GetComponent<IDisposable>());
    }

    [Fact]
    public void Children_search_skips_inactive_unless_asked()
    {
        var root = new SceneObject("Root");
        var a = Child(root, "A");
        var b = Child(a, "B");
        var hidden = b.AddComponent<Derived>();
        // Only A is switched off, yet the component on its child B is hidden too, since an
        // inactive parent makes its children inactive.
        a.SetActive(false);
        Assert.Null(root.GetComponentInChildren<IMarker>());
        Assert.Same(hidden, root.GetComponentInChildren<IMarker>(includeInactive: true));
        Assert.Empty(root.GetComponentsInChildren<Base>());
        Assert.Single(root.GetComponentsInChildren<Base>(includeInactive: true));

        a.SetActive(true);
        var visible = Child(root, "C").AddComponent<Derived>();
        // The search goes depth first: the component on B, two levels down under A, comes before
        // the one on C, which is a direct child of the root.
        Assert.Equal([hidden, visible], root.GetComponentsInChildren<Derived>());
    }

    [Fact]
    public void Searching_children_into_a_kept_list_allocates_nothing_once_warm()
    {
        var root = new SceneObject("Root");
        for (var i = 0; i < 4; i++) Child(Child(root, "Arm" + i), "Hand" + i).AddComponent<Derived>();
        // Room for eight covers the four matches, so the list never has to grow during the
        // measured loop.
        var found = new List<Derived>(8);
        void Search()
        {
            found.Clear();
            root.GetComponentsInChildren(found);
            // No object has an Other, so this search walks the whole tree, the costliest case, and
            // returns null.
            root.GetComponentInChildren<Other>();
        }
        // The first call takes the one-time allocations, so that they fall outside the
        // measurement.
        Search();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++) Search();

        // The counter covers this thread alone, so work on other threads doesn't disturb the
        // result.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(4, found.Count);
    }

    [Fact]
    public void Parent_search_walks_up_from_self()
    {
        var root = new SceneObject("Root");
        var mid = Child(root, "Mid");
        var leaf = Child(mid, "Leaf");
        var top = root.AddComponent<Derived>();
        var own = leaf.AddComponent<Other>();
        Assert.Same(top, leaf.GetComponentInParent<IMarker>());
        // The search begins at the object itself, so the leaf's own component is found. It never
        // goes down, which is why the same search from the root gives null.
        Assert.Same(own, leaf.GetComponentInParent<Other>());
        Assert.Null(root.GetComponentInParent<Other>());
        Assert.Equal("Root/Mid/Leaf", string.Join('/', new[] { root, mid, leaf }.Select(o => o.Name)));
        // The path given to Find is relative and leaves out the name of the object it starts from.
        Assert.Same(leaf.Transform, root.Transform.Find("Mid/Leaf"));
    }

    [Fact]
    public void Destroyed_objects_answer_not_alive_at_once_with_their_children()
    {
        var root = new SceneObject("Root");
        var child = Child(root, "C");
        root.Destroy();
        Assert.False(root.IsAlive);
        Assert.False(child.IsAlive);
        // IsAlive turns false within the Destroy call, while the list of roots is checked only
        // after a frame has run.
        _host.Step();
        Assert.Empty(_host.Engine.Objects.Roots);
    }
}
