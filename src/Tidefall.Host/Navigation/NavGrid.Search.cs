using System.Numerics;

namespace Tidefall.Host.Navigation;

// Finding places and routes: sampling the nearest cell, A* paths, regions and the open-set heap.
internal sealed partial class NavGrid
{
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
}
