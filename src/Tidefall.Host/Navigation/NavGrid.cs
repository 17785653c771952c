using System.Numerics;

namespace Tidefall.Host.Navigation;

/// <summary>
/// A baked walkable surface: columns of cells, each with the walkable tops found there (nodes), their areas and
/// links to the nodes of the eight neighbouring columns within a step. Paths are A* over the nodes, smoothed by
/// straight walks across the cells. Queries run on the main thread; one search at a time.
/// </summary>
internal sealed class NavGrid
{
    public const byte NoArea = 255;
    private const byte NoLink = 255;
    private const float HeuristicWeight = 1.01f;

    // +x, +z, -x, -z, then the diagonals between them.
    private static readonly int[] Dx = [1, 0, -1, 0, 1, -1, -1, 1];
    private static readonly int[] Dz = [0, 1, 0, -1, 1, 1, -1, -1];

    private readonly int[] _start;
    private readonly float[] _y;
    private readonly float[] _ceiling;
    private readonly byte[] _area;
    private readonly byte[] _links;
    private readonly int[] _blocked;
    private readonly int[] _column;
    private readonly float _climb;
    private float[]? _cost;
    private int[]? _parent;
    private int[]? _stamp;
    private int[]? _heapIndex;
    private int[] _heapNodes = new int[256];
    private float[] _heapKeys = new float[256];
    private int _heapCount;
    private readonly float[] _areaCost = new float[NavAreas.Count];
    private readonly List<int> _pathNodes = [];
    private int[]? _region;
    private int[] _regionAreas = [];
    private int[] _regionBlocked = [];
    private bool[] _regionOneWay = [];
    private int _search;

    public NavGrid(Vector3 origin, float cellSize, int width, int depth, int[] start, float[] y, float[] ceiling, byte[] area,
        NavBuildSettings settings)
    {
        Origin = origin;
        CellSize = cellSize;
        Width = width;
        Depth = depth;
        _start = start;
        _y = y;
        _ceiling = ceiling;
        _area = area;
        _blocked = new int[y.Length];
        _column = new int[y.Length];
        for (var c = 0; c < width * depth; c++)
        {
            for (var n = start[c]; n < start[c + 1]; n++) _column[n] = c;
        }
        _climb = settings.AgentClimb;
        _links = new byte[y.Length * 8];
        Array.Fill(_links, NoLink);
        Link(settings.AgentHeight);
    }

    public Vector3 Origin { get; }

    public float CellSize { get; }

    public int Width { get; }

    public int Depth { get; }

    public int NodeCount => _y.Length;

    public int WalkableCount
    {
        get
        {
            var count = 0;
            foreach (var a in _area)
            {
                if (a != NoArea) count++;
            }
            return count;
        }
    }

    public Vector3 NodePosition(int n)
    {
        var c = ColumnOf(n);
        return new Vector3(Origin.X + (c % Width + 0.5f) * CellSize, _y[n], Origin.Z + (c / Width + 0.5f) * CellSize);
    }

    public int AreaOf(int n) => _area[n];

    public bool Passable(int n, int mask) => _area[n] != NoArea && _blocked[n] == 0 && (mask & (1 << _area[n])) != 0;

    private int ColumnOf(int n) => _column[n];

    private int Neighbour(int n, int column, int dir)
    {
        var l = _links[n * 8 + dir];
        if (l == NoLink) return -1;
        var nc = column + Dz[dir] * Width + Dx[dir];
        return _start[nc] + l;
    }

    private void Link(float agentHeight)
    {
        for (var z = 0; z < Depth; z++)
        {
            for (var x = 0; x < Width; x++)
            {
                var c = z * Width + x;
                for (var n = _start[c]; n < _start[c + 1]; n++)
                {
                    if (_area[n] == NoArea) continue;
                    for (var dir = 0; dir < 4; dir++) LinkTo(n, x + Dx[dir], z + Dz[dir], dir, agentHeight);
                }
            }
        }
        // Diagonals only where both sides are open, so paths never cut a wall's corner.
        for (var z = 0; z < Depth; z++)
        {
            for (var x = 0; x < Width; x++)
            {
                var c = z * Width + x;
                for (var n = _start[c]; n < _start[c + 1]; n++)
                {
                    for (var dir = 4; dir < 8; dir++)
                    {
                        var a = dir - 4;
                        var b = (a + 1) % 4;
                        var viaA = Neighbour(n, c, a);
                        var viaB = Neighbour(n, c, b);
                        if (viaA < 0 || viaB < 0) continue;
                        var ca = c + Dz[a] * Width + Dx[a];
                        var cb = c + Dz[b] * Width + Dx[b];
                        var t1 = Neighbour(viaA, ca, b);
                        var t2 = Neighbour(viaB, cb, a);
                        if (t1 >= 0 && t1 == t2) _links[n * 8 + dir] = (byte)(t1 - _start[c + Dz[dir] * Width + Dx[dir]]);
                    }
                }
            }
        }
    }

    private void LinkTo(int n, int nx, int nz, int dir, float agentHeight)
    {
        if ((uint)nx >= (uint)Width || (uint)nz >= (uint)Depth) return;
        var nc = nz * Width + nx;
        for (var m = _start[nc]; m < _start[nc + 1] && m - _start[nc] < NoLink; m++)
        {
            if (_area[m] == NoArea || MathF.Abs(_y[m] - _y[n]) > _climb) continue;
            if (Math.Min(_ceiling[m], _ceiling[n]) - Math.Max(_y[m], _y[n]) < agentHeight) continue;
            _links[n * 8 + dir] = (byte)(m - _start[nc]);
            return;
        }
    }

    /// <summary>Removes walkable cells nearer than <paramref name="radius"/> to an edge or wall (a chamfer distance in half cells).</summary>
    public void Erode(float radius)
    {
        _region = null;
        var threshold = (int)MathF.Ceiling(radius / CellSize) * 2;
        if (threshold <= 0) return;
        var dist = new byte[_y.Length];
        for (var c = 0; c < Width * Depth; c++)
        {
            for (var n = _start[c]; n < _start[c + 1]; n++)
            {
                if (_area[n] == NoArea) continue;
                var open = 0;
                for (var dir = 0; dir < 4; dir++)
                {
                    var m = Neighbour(n, c, dir);
                    if (m >= 0 && _area[m] != NoArea) open++;
                }
                dist[n] = open == 4 ? (byte)250 : (byte)0;
            }
        }
        Pass(dist, [2, 3, 6, 7], 0, Width * Depth, 1);
        Pass(dist, [0, 1, 4, 5], Width * Depth - 1, -1, -1);
        for (var n = 0; n < dist.Length; n++)
        {
            if (_area[n] != NoArea && dist[n] < threshold) _area[n] = NoArea;
        }
    }

    private void Pass(byte[] dist, int[] dirs, int from, int to, int step)
    {
        for (var c = from; c != to; c += step)
        {
            for (var n = _start[c]; n < _start[c + 1]; n++)
            {
                if (_area[n] == NoArea) continue;
                var best = (int)dist[n];
                foreach (var dir in dirs)
                {
                    var m = Neighbour(n, c, dir);
                    var cost = dir < 4 ? 2 : 3;
                    // A missing link is an obstacle one step away.
                    best = Math.Min(best, m < 0 ? cost : dist[m] + cost);
                }
                dist[n] = (byte)Math.Min(best, 250);
            }
        }
    }

    /// <summary>Gives walkable nodes inside a box (world transform and size) the area <paramref name="area"/>.</summary>
    public void MarkArea(Matrix4x4 transform, Vector3 size, byte area)
    {
        if (!Matrix4x4.Invert(transform, out var inverse)) return;
        _region = null;
        var h = size * 0.5f;
        ForNodesInBox(transform, size, n =>
        {
            var local = Vector3.Transform(NodePosition(n), inverse);
            if (_area[n] != NoArea && MathF.Abs(local.X) <= h.X && MathF.Abs(local.Y) <= h.Y && MathF.Abs(local.Z) <= h.Z) _area[n] = area;
        });
    }

    /// <summary>Counts a carving obstacle on the nodes under its world bounds (grown by the agent radius); -1 removes it.</summary>
    public void Carve(Vector3 min, Vector3 max, int delta)
    {
        var regions = Regions();
        var (x0, z0) = Cell(min.X, min.Z);
        var (x1, z1) = Cell(max.X, max.Z);
        for (var z = Math.Max(z0, 0); z <= Math.Min(z1, Depth - 1); z++)
        {
            for (var x = Math.Max(x0, 0); x <= Math.Min(x1, Width - 1); x++)
            {
                var c = z * Width + x;
                for (var n = _start[c]; n < _start[c + 1]; n++)
                {
                    if (_y[n] < min.Y - _climb || _y[n] > max.Y) continue;
                    var was = _blocked[n] != 0;
                    _blocked[n] = Math.Max(0, _blocked[n] + delta);
                    if (was != (_blocked[n] != 0) && regions[n] >= 0) _regionBlocked[regions[n]] += was ? -1 : 1;
                }
            }
        }
    }

    private void ForNodesInBox(Matrix4x4 transform, Vector3 size, Action<int> action)
    {
        var lo = new Vector3(float.MaxValue);
        var hi = new Vector3(float.MinValue);
        for (var i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? -0.5f : 0.5f, (i & 2) == 0 ? -0.5f : 0.5f, (i & 4) == 0 ? -0.5f : 0.5f) * size;
            var p = Vector3.Transform(corner, transform);
            lo = Vector3.Min(lo, p);
            hi = Vector3.Max(hi, p);
        }
        var (x0, z0) = Cell(lo.X, lo.Z);
        var (x1, z1) = Cell(hi.X, hi.Z);
        for (var z = Math.Max(z0, 0); z <= Math.Min(z1, Depth - 1); z++)
        {
            for (var x = Math.Max(x0, 0); x <= Math.Min(x1, Width - 1); x++)
            {
                var c = z * Width + x;
                for (var n = _start[c]; n < _start[c + 1]; n++) action(n);
            }
        }
    }

    private (int X, int Z) Cell(float x, float z) =>
        ((int)MathF.Floor((x - Origin.X) / CellSize), (int)MathF.Floor((z - Origin.Z) / CellSize));

    /// <summary>
    /// The nearest point on a passable cell within <paramref name="maxDistance"/>: the point itself dropped onto the
    /// surface when it stands over one, else the nearest edge of the nearest cell.
    /// </summary>
    public bool Sample(Vector3 p, float maxDistance, int mask, out Vector3 position, out int node, out float distance)
    {
        position = p;
        node = -1;
        distance = float.MaxValue;
        var (cx, cz) = Cell(p.X, p.Z);
        var r = (int)MathF.Ceiling(maxDistance / CellSize);
        for (var z = Math.Max(cz - r, 0); z <= Math.Min(cz + r, Depth - 1); z++)
        {
            for (var x = Math.Max(cx - r, 0); x <= Math.Min(cx + r, Width - 1); x++)
            {
                var c = z * Width + x;
                if (_start[c] == _start[c + 1]) continue;
                var minX = Origin.X + x * CellSize;
                var minZ = Origin.Z + z * CellSize;
                var qx = Math.Clamp(p.X, minX, minX + CellSize);
                var qz = Math.Clamp(p.Z, minZ, minZ + CellSize);
                for (var n = _start[c]; n < _start[c + 1]; n++)
                {
                    if (!Passable(n, mask)) continue;
                    var q = new Vector3(qx, _y[n], qz);
                    var dd = Vector3.Distance(q, p);
                    if (dd < distance)
                    {
                        distance = dd;
                        position = q;
                        node = n;
                    }
                }
            }
        }
        return node >= 0 && distance <= maxDistance;
    }

    /// <summary>
    /// A* from node to node (<paramref name="to"/> -1: towards <paramref name="goal"/> only); when the goal cannot be
    /// reached, the path ends at the reached node nearest to it. The returned list is reused by the next search.
    /// </summary>
    public List<int> FindPath(int from, int to, Vector3 goal, int mask, out bool reached)
    {
        // Out of the start's region the goal cannot be reached; when everything in that region can be, the node
        // nearest the goal is found among its cells, and only the way there is searched.
        var regions = Regions();
        var region = regions[from];
        if ((to < 0 || regions[to] != region) && _regionBlocked[region] == 0 && (_regionAreas[region] & ~mask) == 0 &&
            !_regionOneWay[region])
        {
            Search(from, NearestInRegion(region, goal, NodePosition(from)), goal, mask, out _);
            reached = false;
            return _pathNodes;
        }
        Search(from, to, goal, mask, out reached);
        return _pathNodes;
    }

    private void Search(int from, int to, Vector3 goal, int mask, out bool reached)
    {
        var count = _y.Length;
        if (_cost == null || _cost.Length != count || _search >= int.MaxValue / 2 - 1)
        {
            _cost = new float[count];
            _parent = new int[count];
            _stamp = new int[count];
            _heapIndex = new int[count];
            _search = 0;
        }
        var cost = _cost;
        var parent = _parent!;
        var stamp = _stamp!;
        var open = ++_search * 2;
        var closed = open + 1;
        // Octile distance on the cells to the goal's centre: never more than the true cost, as every area costs at
        // least 1 and climbing only adds length.
        var target = to >= 0 ? NodePosition(to) : goal;
        var areaCost = _areaCost;
        for (var a = 0; a < NavAreas.Count; a++) areaCost[a] = NavAreas.GetAreaCost(a);
        _heapCount = 0;
        cost[from] = 0f;
        parent[from] = -1;
        stamp[from] = open;
        Push(from, Octile(from, target));
        var best = from;
        var bestH = float.MaxValue;
        reached = false;
        var diagonal = CellSize * MathF.Sqrt(2f);
        while (_heapCount > 0)
        {
            var cur = Pop();
            stamp[cur] = closed;
            var c = _column[cur];
            var cz = c / Width;
            var cx = c - cz * Width;
            var px = Origin.X + (cx + 0.5f) * CellSize;
            var pz = Origin.Z + (cz + 0.5f) * CellSize;
            var py = _y[cur];
            var gx = px - goal.X;
            var gy = py - goal.Y;
            var gz = pz - goal.Z;
            var h = gx * gx + gy * gy + gz * gz;
            if (h < bestH)
            {
                bestH = h;
                best = cur;
            }
            if (cur == to)
            {
                reached = true;
                break;
            }
            var g0 = cost[cur];
            var links = cur * 8;
            for (var dir = 0; dir < 8; dir++)
            {
                var l = _links[links + dir];
                if (l == NoLink) continue;
                var m = _start[c + Dz[dir] * Width + Dx[dir]] + l;
                var s = stamp[m];
                if (s == closed || _blocked[m] != 0) continue;
                var area = _area[m];
                if (area == NoArea || (mask & (1 << area)) == 0) continue;
                var dy = _y[m] - py;
                var flat = dir < 4 ? CellSize : diagonal;
                var g = g0 + MathF.Sqrt(flat * flat + dy * dy) * areaCost[area];
                if (s == open && g >= cost[m]) continue;
                cost[m] = g;
                parent[m] = cur;
                // Over the true estimate by a little more than gentle slopes add to a route, so the search runs
                // straight at the goal instead of through every equally long grid route to it.
                var f = g + Octile(m, target) * HeuristicWeight;
                if (s == open) Raise(_heapIndex![m], f);
                else
                {
                    stamp[m] = open;
                    Push(m, f);
                }
            }
        }
        var path = _pathNodes;
        path.Clear();
        for (var k = reached ? to : best; k >= 0; k = parent[k]) path.Add(k);
        path.Reverse();
    }

    /// <summary>
    /// Numbers the groups of walkable nodes joined by links (carving and area masks aside), and notes per group its
    /// areas and whether some link in it goes one way only. Done once per bake, on the baking thread.
    /// </summary>
    public int[] Regions()
    {
        if (_region != null) return _region;
        var region = new int[_y.Length];
        Array.Fill(region, -1);
        var areas = new List<int>();
        var oneWay = new List<bool>();
        var stack = new int[region.Length];
        for (var seed = 0; seed < region.Length; seed++)
        {
            if (_area[seed] == NoArea || region[seed] >= 0) continue;
            var id = areas.Count;
            var mask = 0;
            var asymmetric = false;
            region[seed] = id;
            var top = 0;
            stack[top++] = seed;
            while (top > 0)
            {
                var n = stack[--top];
                mask |= 1 << (_area[n] & 31);
                var c = _column[n];
                for (var dir = 0; dir < 8; dir++)
                {
                    var l = _links[n * 8 + dir];
                    if (l == NoLink) continue;
                    var mc = c + Dz[dir] * Width + Dx[dir];
                    var m = _start[mc] + l;
                    if (_area[m] == NoArea) continue;
                    var back = dir < 4 ? (dir + 2) & 3 : 4 + ((dir - 2) & 3);
                    var lb = _links[m * 8 + back];
                    if (lb == NoLink || _start[c] + lb != n) asymmetric = true;
                    if (region[m] >= 0) continue;
                    region[m] = id;
                    stack[top++] = m;
                }
            }
            areas.Add(mask);
            oneWay.Add(asymmetric);
        }
        _regionAreas = [.. areas];
        _regionOneWay = [.. oneWay];
        _regionBlocked = new int[areas.Count];
        for (var n = 0; n < region.Length; n++)
        {
            if (region[n] >= 0 && _blocked[n] != 0) _regionBlocked[region[n]]++;
        }
        _region = region;
        return region;
    }

    /// <summary>
    /// The node of <paramref name="region"/> nearest <paramref name="p"/>, looking in growing rings of columns round
    /// it; of equally near nodes, the one nearest <paramref name="from"/>, the shorter trip.
    /// </summary>
    private int NearestInRegion(int region, Vector3 p, Vector3 from)
    {
        var (cx, cz) = Cell(p.X, p.Z);
        cx = Math.Clamp(cx, 0, Width - 1);
        cz = Math.Clamp(cz, 0, Depth - 1);
        var best = -1;
        var bestD = float.MaxValue;
        var bestTrip = float.MaxValue;
        var rings = Math.Max(Math.Max(cx, Width - 1 - cx), Math.Max(cz, Depth - 1 - cz));
        for (var r = 0; r <= rings; r++)
        {
            // Every column of ring r lies at least r - 1/2 cells from the point across x or z.
            var near = (r - 0.5f) * CellSize;
            if (best >= 0 && near > 0 && near * near > bestD * (1 + 1e-5f)) break;
            for (var z = Math.Max(cz - r, 0); z <= Math.Min(cz + r, Depth - 1); z++)
            {
                var edge = z == cz - r || z == cz + r;
                for (var x = Math.Max(cx - r, 0); x <= Math.Min(cx + r, Width - 1); x++)
                {
                    // Inside rows only have the ring's two ends.
                    if (!edge && x != cx - r)
                    {
                        if (cx + r >= Width) break;
                        x = cx + r;
                    }
                    var c = z * Width + x;
                    for (var n = _start[c]; n < _start[c + 1]; n++)
                    {
                        if (_region![n] != region) continue;
                        var at = NodePosition(n);
                        var d = Vector3.DistanceSquared(at, p);
                        if (d > bestD * (1 + 1e-5f)) continue;
                        var trip = Vector3.DistanceSquared(at, from);
                        if (d >= bestD * (1 - 1e-5f) && trip >= bestTrip) continue;
                        bestD = d;
                        bestTrip = trip;
                        best = n;
                    }
                }
            }
        }
        return best;
    }

    private float Octile(int n, Vector3 target)
    {
        var c = _column[n];
        var z = c / Width;
        var dx = MathF.Abs(Origin.X + (c - z * Width + 0.5f) * CellSize - target.X);
        var dz = MathF.Abs(Origin.Z + (z + 0.5f) * CellSize - target.Z);
        return Math.Max(dx, dz) + (MathF.Sqrt(2f) - 1f) * Math.Min(dx, dz);
    }

    // The open set: a binary min-heap of nodes by estimated total cost, with each node's slot kept so a cheaper
    // route found later moves the node up in place.
    private void Push(int node, float key)
    {
        if (_heapCount == _heapNodes.Length)
        {
            Array.Resize(ref _heapNodes, _heapNodes.Length * 2);
            Array.Resize(ref _heapKeys, _heapKeys.Length * 2);
        }
        Raise(_heapCount++, key, node);
    }

    private void Raise(int slot, float key) => Raise(slot, key, _heapNodes[slot]);

    private void Raise(int slot, float key, int node)
    {
        while (slot > 0)
        {
            var up = (slot - 1) >> 1;
            if (_heapKeys[up] <= key) break;
            Place(slot, _heapNodes[up], _heapKeys[up]);
            slot = up;
        }
        Place(slot, node, key);
    }

    private int Pop()
    {
        var keys = _heapKeys;
        var top = _heapNodes[0];
        var count = --_heapCount;
        if (count == 0) return top;
        var node = _heapNodes[count];
        var key = keys[count];
        var slot = 0;
        while (true)
        {
            var child = slot * 2 + 1;
            if (child >= count) break;
            if (child + 1 < count && keys[child + 1] < keys[child]) child++;
            if (keys[child] >= key) break;
            Place(slot, _heapNodes[child], keys[child]);
            slot = child;
        }
        Place(slot, node, key);
        return top;
    }

    private void Place(int slot, int node, float key)
    {
        _heapNodes[slot] = node;
        _heapKeys[slot] = key;
        _heapIndex![node] = slot;
    }

    /// <summary>
    /// Walks the cells along the straight line from node <paramref name="from"/> towards <paramref name="target"/>,
    /// across linked passable cells; returns the last node reached and whether the walk got all the way.
    /// </summary>
    public bool Walk(int from, Vector3 start, Vector3 target, int mask, out int last, out Vector3 stop)
    {
        last = from;
        stop = start;
        var (x, z) = Cell(start.X, start.Z);
        var (tx, tz) = Cell(target.X, target.Z);
        var dx = target.X - start.X;
        var dz = target.Z - start.Z;
        var stepX = Math.Sign(dx);
        var stepZ = Math.Sign(dz);
        var tDeltaX = dx == 0 ? float.MaxValue : CellSize / MathF.Abs(dx);
        var tDeltaZ = dz == 0 ? float.MaxValue : CellSize / MathF.Abs(dz);
        var nextX = Origin.X + (x + (stepX > 0 ? 1 : 0)) * CellSize;
        var nextZ = Origin.Z + (z + (stepZ > 0 ? 1 : 0)) * CellSize;
        var tMaxX = dx == 0 ? float.MaxValue : (nextX - start.X) / dx;
        var tMaxZ = dz == 0 ? float.MaxValue : (nextZ - start.Z) / dz;
        var guard = Width + Depth + 4;
        while ((x != tx || z != tz) && guard-- > 0)
        {
            int dir;
            float t;
            if (tMaxX < tMaxZ)
            {
                dir = stepX > 0 ? 0 : 2;
                t = tMaxX;
                tMaxX += tDeltaX;
                x += stepX;
            }
            else
            {
                dir = stepZ > 0 ? 1 : 3;
                t = tMaxZ;
                tMaxZ += tDeltaZ;
                z += stepZ;
            }
            var next = Neighbour(last, ColumnOf(last), dir);
            if (next < 0 || !Passable(next, mask))
            {
                var at = start + (target - start) * Math.Clamp(t, 0f, 1f);
                stop = at with { Y = _y[last] };
                return false;
            }
            last = next;
        }
        stop = target with { Y = _y[last] };
        return true;
    }

    /// <summary>Height of the surface at (x, z) continuing from node <paramref name="near"/>: the linked node of that column, else the node's own.</summary>
    public int NodeUnder(int near, float x, float z)
    {
        var (cx, cz) = Cell(x, z);
        var c = ColumnOf(near);
        if (cx == c % Width && cz == c / Width) return near;
        var (nx, nz) = (c % Width, c / Width);
        for (var dir = 0; dir < 8; dir++)
        {
            if (nx + Dx[dir] == cx && nz + Dz[dir] == cz) return Neighbour(near, c, dir) is var m && m >= 0 ? m : near;
        }
        return near;
    }

    public float HeightOf(int n) => _y[n];
}
