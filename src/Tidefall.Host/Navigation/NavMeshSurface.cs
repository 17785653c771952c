using System.Numerics;
using Tidefall.Host.Objects;

namespace Tidefall.Host.Navigation;

/// <summary>
/// A surface authored with a level: the ground and colliders inside its box, baked once on the main thread with
/// one area (zones and bases sample "Walkable" ones), and taken out of the queries when it goes.
/// </summary>
public sealed class NavMeshSurface : Component
{
    private readonly List<NavBuildSource> _sources = [];

    /// <summary>Middle of the box, in the object's space (the box is not rotated).</summary>
    public Vector3 Center { get; set; }

    /// <summary>Full size of the box.</summary>
    public Vector3 Size { get; set; } = new(100, 50, 100);

    /// <summary>The area the baked ground takes.</summary>
    public int Area { get; set; } = NavAreas.Walkable;

    /// <summary>Layers whose colliders are baked.</summary>
    public int LayerMask { get; set; } = -1;

    /// <summary>The baked surface; null before <see cref="Bake"/>.</summary>
    public NavMeshData? Data { get; private set; }

    /// <summary>The world box of the surface.</summary>
    public NavBounds Bounds => new(Transform.Position + Center, Size);

    /// <summary>Bakes now and makes the surface searchable.</summary>
    public void Bake()
    {
        var nav = NavigationSystem.Install(Engine);
        var bounds = Bounds;
        _sources.Clear();
        nav.CollectSources(bounds, LayerMask, Area, null, _sources);
        Data ??= new NavMeshData();
        Data.UpdateData(nav.GetSettingsByIndex(0), _sources, bounds);
        nav.AddData(Data);
        _sources.Clear();
    }

    /// <summary>Takes the surface out of the queries.</summary>
    public void RemoveData()
    {
        if (Data != null) NavigationSystem.Install(Engine).RemoveData(Data);
        Data = null;
    }

    /// <summary>Bakes every enabled surface of the engine; returns how many.</summary>
    public static int BakeAll(Engine engine)
    {
        var surfaces = engine.Objects.FindAll<NavMeshSurface>();
        foreach (var s in surfaces) s.Bake();
        return surfaces.Count;
    }

    /// <summary>Removes the surfaces of every surface component of the engine.</summary>
    public static void RemoveAll(Engine engine)
    {
        foreach (var s in engine.Objects.FindAll<NavMeshSurface>(includeInactive: true)) s.RemoveData();
    }

    /// <inheritdoc/>
    protected internal override void OnDisabled() => RemoveData();
}
