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

    public int WalkableCount => _area.Count(a => a != NoArea);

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
        var (x0, z0) = Cell(min.X, min.Z);
        var (x1, z1) = Cell(max.X, max.Z);
        for (var z = Math.Max(z0, 0); z <= Math.Min(z1, Depth - 1); z++)
        {
            for (var x = Math.Max(x0, 0); x <= Math.Min(x1, Width - 1); x++)
            {
                var c = z * Width + x;
                for (var n = _start[c]; n < _start[c + 1]; n++)
                {
                    if (_y[n] >= min.Y - _climb && _y[n] <= max.Y) _blocked[n] = Math.Max(0, _blocked[n] + delta);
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
    /// reached, the path ends at the reached node nearest to it.
    /// </summary>
    public List<int> FindPath(int from, int to, Vector3 goal, int mask, out bool reached)
    {
        var n = _y.Length;
        if (_cost == null || _cost.Length != n)
        {
            _cost = new float[n];
            _parent = new int[n];
            _stamp = new int[n];
            _search = 0;
        }
        var cost = _cost;
        var parent = _parent!;
        var stamp = _stamp!;
        var id = ++_search * 2;
        var open = new PriorityQueue<int, float>();
        cost[from] = 0f;
        parent[from] = -1;
        stamp[from] = id;
        open.Enqueue(from, Vector3.Distance(NodePosition(from), goal));
        var best = from;
        var bestH = float.MaxValue;
        reached = false;
        while (open.TryDequeue(out var cur, out _))
        {
            if (stamp[cur] == id + 1) continue;
            stamp[cur] = id + 1;
            var pos = NodePosition(cur);
            var h = Vector3.Distance(pos, goal);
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
            var c = ColumnOf(cur);
            for (var dir = 0; dir < 8; dir++)
            {
                var m = Neighbour(cur, c, dir);
                if (m < 0 || stamp[m] == id + 1 || !Passable(m, mask)) continue;
                var step = Vector3.Distance(pos, NodePosition(m)) * NavAreas.GetAreaCost(_area[m]);
                var g = cost[cur] + step;
                if (stamp[m] == id && g >= cost[m]) continue;
                stamp[m] = id;
                cost[m] = g;
                parent[m] = cur;
                // A hair over the true estimate breaks the many ties of a grid towards the goal.
                open.Enqueue(m, g + Vector3.Distance(NodePosition(m), goal) * 1.001f);
            }
        }
        var path = new List<int>();
        for (var k = reached ? to : best; k >= 0; k = parent[k]) path.Add(k);
        path.Reverse();
        return path;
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
