using System.Numerics;
using Tidefall.Host.Logging;
using Tidefall.Host.Timing;

namespace Tidefall.Host.Navigation;

/// <summary>
/// One baked navigation surface, rebuilt from sources inside a box. Asynchronous bakes are numbered: a result is
/// installed only when no newer bake has been installed, so a slow old bake never replaces a new one.
/// </summary>
public sealed class NavMeshData
{
    private int _nextGeneration;

    /// <summary>The box of the installed surface.</summary>
    public NavBounds Bounds { get; private set; }

    /// <summary>Number of the installed bake; 0 before the first.</summary>
    public int InstalledGeneration { get; private set; }

    /// <summary>Bumped when the installed surface or its carving changes, so agents re-plan.</summary>
    public int Version { get; private set; }

    internal NavGrid? Grid { get; private set; }

    internal NavigationSystem? System { get; set; }

    /// <summary>Whether a surface was baked.</summary>
    public bool IsBaked => Grid != null;

    /// <summary>Walkable cells of the installed surface.</summary>
    public int WalkableCellCount => Grid?.WalkableCount ?? 0;

    /// <summary>Adds the centres of the walkable cells within <paramref name="radius"/> of a point (for debug views).</summary>
    public void CollectWalkableCells(Vector3 center, float radius, List<Vector3> results) =>
        Grid?.CollectWalkable(center, radius, results);

    /// <summary>Bakes now, on the calling thread.</summary>
    public void UpdateData(NavBuildSettings settings, IReadOnlyList<NavBuildSource> sources, NavBounds bounds)
    {
        var generation = ++_nextGeneration;
        Install(generation, NavMeshBuilder.Build(settings, sources, bounds), bounds);
    }

    /// <summary>
    /// Bakes on a worker from sources already collected on the main thread; the result is installed on the main
    /// thread through <paramref name="dispatcher"/>.
    /// </summary>
    public NavMeshBakeOperation UpdateDataAsync(NavBuildSettings settings, IReadOnlyList<NavBuildSource> sources, NavBounds bounds,
        MainThreadDispatcher dispatcher)
    {
        var op = new NavMeshBakeOperation(++_nextGeneration);
        var owned = sources.ToArray();
        dispatcher.Work.Run(() =>
        {
            try
            {
                var grid = NavMeshBuilder.Build(settings, owned, bounds);
                dispatcher.Post(() => Complete(op, grid, bounds));
            }
            catch (Exception ex)
            {
                dispatcher.Post(() =>
                {
                    Log.Exception(ex, "navigation bake");
                    op.Error = ex;
                    op.IsDone = true;
                });
            }
        });
        return op;
    }

    internal void Complete(NavMeshBakeOperation op, NavGrid grid, NavBounds bounds)
    {
        op.Installed = Install(op.Generation, grid, bounds);
        op.IsDone = true;
    }

    private bool Install(int generation, NavGrid grid, NavBounds bounds)
    {
        if (generation <= InstalledGeneration) return false;
        InstalledGeneration = generation;
        Grid = grid;
        Bounds = bounds;
        System?.ApplyObstacles(this);
        Version++;
        return true;
    }

    internal void Touch() => Version++;
}
