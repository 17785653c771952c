using System.Numerics;
using Tidefall.Host.Objects;

namespace Tidefall.Host.Navigation;

/// <summary>
/// The navigation world: baked surfaces, the geometry providers bakes collect from, carving obstacles and agents.
/// Queries search every installed surface; a path stays on the surface its start lies on. Main thread only.
/// </summary>
public sealed class NavigationSystem : IEngineSystem
{
    /// <summary>How far a path's start and end may lie from the surface and still be taken as on it.</summary>
    public const float SnapDistance = 1f;

    private readonly List<NavMeshData> _data = [];
    private readonly List<INavSourceProvider> _providers;
    private readonly List<NavMeshObstacle> _obstacles = [];
    private readonly List<NavMeshAgent> _agents = [];
    private readonly List<NavMeshObstacle> _obstacleScratch = [];
    private readonly List<NavMeshAgent> _agentScratch = [];
    private readonly List<NavBuildSettings> _agentTypes = [new NavBuildSettings()];
    private readonly List<Vector3> _corners = [];

    private NavigationSystem(Engine engine) => _providers = [new TerrainNavSourceProvider(engine)];

    /// <summary>The engine's navigation system, added on first use.</summary>
    public static NavigationSystem Install(Engine engine) =>
        engine.GetSystem<NavigationSystem>() ?? engine.AddSystem(new NavigationSystem(engine));

    /// <summary>The installed surfaces.</summary>
    public IReadOnlyList<NavMeshData> Data => _data;

    /// <summary>The enabled agents.</summary>
    public IReadOnlyList<NavMeshAgent> Agents => _agents;

    /// <summary>Number of agent types with bake settings.</summary>
    public int AgentTypeCount => _agentTypes.Count;

    /// <summary>Settings of the agent type at <paramref name="index"/>; defaults with agent type id -1 when there is none.</summary>
    public NavBuildSettings GetSettingsByIndex(int index) =>
        (uint)index < (uint)_agentTypes.Count ? _agentTypes[index] : new NavBuildSettings { AgentTypeId = -1 };

    /// <summary>Sets the bake settings of the agent type at <paramref name="index"/>; the next index adds one.</summary>
    public void SetSettings(int index, NavBuildSettings settings)
    {
        if (index == _agentTypes.Count) _agentTypes.Add(settings);
        else _agentTypes[index] = settings;
    }

    /// <summary>Makes a surface searchable; its carving is applied now and after each bake.</summary>
    public NavMeshData AddData(NavMeshData data)
    {
        if (_data.Contains(data)) return data;
        _data.Add(data);
        data.System = this;
        ApplyObstacles(data);
        return data;
    }

    /// <summary>Takes a surface out of the queries.</summary>
    public void RemoveData(NavMeshData data)
    {
        if (_data.Remove(data)) data.System = null;
    }

    /// <summary>Adds a source of bake geometry (the physics colliders); terrain is always collected.</summary>
    public void AddSourceProvider(INavSourceProvider provider)
    {
        if (!_providers.Contains(provider)) _providers.Add(provider);
    }

    /// <summary>
    /// Collects bake input inside <paramref name="bounds"/> from every provider, applies <paramref name="markups"/>,
    /// and leaves out triggers and the objects of carving obstacles and of agents. Main thread.
    /// </summary>
    public void CollectSources(NavBounds bounds, int layerMask, int defaultArea, IReadOnlyList<NavBuildMarkup>? markups, List<NavBuildSource> results)
    {
        var collected = new List<NavBuildSource>();
        foreach (var p in _providers) p.CollectSources(bounds, layerMask, defaultArea, collected);
        foreach (var s in collected)
        {
            if (s.IsTrigger || s.Owner is { } owner && Excluded(owner)) continue;
            var ignored = false;
            if (markups != null && s.Owner != null)
            {
                foreach (var m in markups)
                {
                    if (!s.Owner.Transform.IsChildOf(m.Root)) continue;
                    if (m.IgnoreFromBuild) ignored = true;
                    else if (m.OverrideArea) s.Area = m.Area;
                }
            }
            if (!ignored) results.Add(s);
        }
    }

    private static bool Excluded(SceneObject owner) =>
        owner.GetComponent<NavMeshAgent>() != null || owner.GetComponent<NavMeshObstacle>() is { Carving: true };

    /// <summary>The nearest surface point within <paramref name="maxDistance"/> on an area of <paramref name="areaMask"/>.</summary>
    public bool SamplePosition(Vector3 point, out NavMeshHit hit, float maxDistance, int areaMask)
    {
        hit = new NavMeshHit(false, point, float.PositiveInfinity, 0);
        if (!Sample(point, maxDistance, areaMask, out var data, out var node, out var at, out var distance)) return false;
        hit = new NavMeshHit(true, at, distance, data!.Grid!.AreaOf(node));
        return true;
    }

    internal bool Sample(Vector3 point, float maxDistance, int areaMask, out NavMeshData? data, out int node, out Vector3 at, out float distance)
    {
        data = null;
        node = -1;
        at = point;
        distance = float.PositiveInfinity;
        foreach (var d in _data)
        {
            if (d.Grid is not { } grid || !grid.Sample(point, maxDistance, areaMask, out var p, out var n, out var dist) || dist >= distance) continue;
            data = d;
            node = n;
            at = p;
            distance = dist;
        }
        return data != null;
    }

    /// <summary>
    /// Plans a path: complete when it reaches the target, partial (ending nearest to it) when not, invalid with no
    /// corners when the start is not on a surface. Returns whether any path was found.
    /// </summary>
    public bool CalculatePath(Vector3 from, Vector3 to, int areaMask, NavMeshPath path)
    {
        path.Clear();
        if (!Sample(from, SnapDistance, areaMask, out var data, out var start, out var startAt, out _)) return false;
        var grid = data!.Grid!;
        var goalFound = grid.Sample(to, SnapDistance, areaMask, out var goalAt, out var goal, out _);
        path.Status = NavMeshPathStatus.PathComplete;
        // A straight walk that gets there needs no search.
        if (goalFound && grid.Walk(start, startAt, goalAt, areaMask, out var last, out _) && last == goal)
        {
            path.Corners = [startAt, goalAt];
            return true;
        }
        var nodes = grid.FindPath(start, goalFound ? goal : -1, goalFound ? goalAt : to, areaMask, out var reached);
        var end = reached ? goalAt : grid.NodePosition(nodes[^1]);
        path.Corners = Smooth(grid, nodes, startAt, end, areaMask);
        path.Status = reached ? NavMeshPathStatus.PathComplete : NavMeshPathStatus.PathPartial;
        return true;
    }

    /// <summary>
    /// Cuts the node path into straight legs: from each corner, the farthest node a straight walk reaches, found by
    /// doubling the reach while walks succeed and then halving back between the last success and the first failure.
    /// </summary>
    private Vector3[] Smooth(NavGrid grid, List<int> nodes, Vector3 start, Vector3 end, int mask)
    {
        var corners = _corners;
        corners.Clear();
        corners.Add(start);
        var anchor = 0;
        var anchorAt = start;
        var last = nodes.Count - 1;
        while (anchor < last)
        {
            var seen = anchor + 1;
            var step = 1;
            var blocked = -1;
            while (seen < last)
            {
                var probe = Math.Min(seen + step, last);
                if (!Visible(grid, nodes, anchor, anchorAt, probe, end, mask))
                {
                    blocked = probe;
                    break;
                }
                seen = probe;
                step *= 2;
            }
            while (blocked > seen + 1)
            {
                var mid = (seen + blocked) / 2;
                if (Visible(grid, nodes, anchor, anchorAt, mid, end, mask)) seen = mid;
                else blocked = mid;
            }
            anchor = seen;
            anchorAt = anchor == last ? end : grid.NodePosition(nodes[anchor]);
            corners.Add(anchorAt);
        }
        if (corners.Count == 1) corners.Add(end);
        return [.. corners];
    }

    private static bool Visible(NavGrid grid, List<int> nodes, int from, Vector3 fromAt, int to, Vector3 end, int mask) =>
        grid.Walk(nodes[from], fromAt, to == nodes.Count - 1 ? end : grid.NodePosition(nodes[to]), mask, out var last, out _) &&
        last == nodes[to];

    /// <summary>
    /// Walks the surface in a straight line; true when something (an edge, a wall, a carved obstacle, another area)
    /// stops it, with the stopping point in <paramref name="hit"/>.
    /// </summary>
    public bool Raycast(Vector3 from, Vector3 to, out NavMeshHit hit, int areaMask)
    {
        if (!Sample(from, SnapDistance, areaMask, out var data, out var start, out var at, out _))
        {
            hit = new NavMeshHit(true, from, 0f, 0);
            return true;
        }
        var grid = data!.Grid!;
        var clear = grid.Walk(start, at, to, areaMask, out var last, out var stop);
        hit = new NavMeshHit(!clear, stop, Vector3.Distance(at with { Y = 0 }, stop with { Y = 0 }), grid.AreaOf(last));
        return !clear;
    }

    /// <summary>Surface height under (x, z) next to where an agent stood, for keeping it on the ground.</summary>
    internal bool Follow(NavMeshData data, ref int node, Vector3 p, out float height)
    {
        height = p.Y;
        if (data.Grid is not { } grid || node < 0 || node >= grid.NodeCount) return false;
        node = grid.NodeUnder(node, p.X, p.Z);
        height = grid.HeightOf(node);
        return true;
    }

    internal void AddObstacle(NavMeshObstacle o)
    {
        if (_obstacles.Contains(o)) return;
        _obstacles.Add(o);
        Refresh(o);
    }

    internal void RemoveObstacle(NavMeshObstacle o)
    {
        _obstacles.Remove(o);
        Unapply(o);
    }

    internal void AddAgent(NavMeshAgent a)
    {
        if (!_agents.Contains(a)) _agents.Add(a);
    }

    internal void RemoveAgent(NavMeshAgent a) => _agents.Remove(a);

    /// <summary>Carves every enabled obstacle into a newly installed surface.</summary>
    internal void ApplyObstacles(NavMeshData data)
    {
        if (data.Grid == null) return;
        foreach (var o in _obstacles)
        {
            if (o.Applied is { } b) data.Grid.Carve(b.Min, b.Max, +1);
        }
    }

    private void Refresh(NavMeshObstacle o)
    {
        var wanted = o.Carving ? Grow(o.WorldBounds()) : ((Vector3, Vector3)?)null;
        if (wanted == o.Applied) return;
        Unapply(o);
        if (wanted is not { } b) return;
        o.Applied = b;
        foreach (var d in _data)
        {
            d.Grid?.Carve(b.Item1, b.Item2, +1);
            d.Touch();
        }
    }

    private void Unapply(NavMeshObstacle o)
    {
        if (o.Applied is not { } b) return;
        o.Applied = null;
        foreach (var d in _data)
        {
            d.Grid?.Carve(b.Min, b.Max, -1);
            d.Touch();
        }
    }

    private (Vector3, Vector3) Grow((Vector3 Min, Vector3 Max) b)
    {
        var r = _agentTypes[0].AgentRadius;
        return (b.Min - new Vector3(r, 0, r), b.Max + new Vector3(r, 0, r));
    }

    void IEngineSystem.Frame(float deltaTime)
    {
        // Refreshing and stepping may add or remove obstacles and agents, so each pass walks a reused copy.
        _obstacleScratch.AddRange(_obstacles);
        foreach (var o in _obstacleScratch) Refresh(o);
        _obstacleScratch.Clear();
        _agentScratch.AddRange(_agents);
        foreach (var a in _agentScratch) a.Step(deltaTime);
        _agentScratch.Clear();
    }
}
