/*
 * Keeps the surface in flat arrays: column c = z * Width + x owns the nodes from _start[c] up to
 * _start[c + 1], lowest first as the builder writes them, and the other node arrays share that
 * index. The constructor stores the arrays it is given and makes the links, sides before
 * diagonals. Walk goes from node to node through Neighbour and then asks Passable, since a node
 * can lose its area or be blocked while links to it remain.
 */
using System.Numerics;

namespace Tidefall.Host.Navigation;

/// <summary>
/// A baked walkable surface: columns of cells, each with the walkable tops found there (nodes), their areas and
/// links to the nodes of the eight neighbouring columns within a step. Paths are A* over the nodes, smoothed by
/// straight walks across the cells. Queries run on the main thread; one search at a time.
/// </summary>
internal sealed partial class NavGrid
{
    public const byte NoArea = 255;
    /// <summary>
    /// Links hold a node's place within its column, so only places 0 to 254 can be linked.
    /// </summary>
    private const byte NoLink = 255;
    private const float HeuristicWeight = 1.01f;

    // +x, +z, -x, -z, then the diagonals between them.
    private static readonly int[] Dx = [1, 0, -1, 0, 1, -1, -1, 1];
    /// <summary>
    /// Diagonal 4 + a lies between sides a and (a + 1) % 4, which Link relies on: 7 is (1, -1),
    /// between 3 and 0.
    /// </summary>
    private static readonly int[] Dz = [0, 1, 0, -1, 1, 1, -1, -1];

    private readonly int[] _start;
    private readonly float[] _y;
    private readonly float[] _ceiling;
    private readonly byte[] _area;
    /// <summary>
    /// Eight entries per node, at n * 8 + direction, each a place in the neighbouring column or
    /// NoLink.
    /// </summary>
    private readonly byte[] _links;
    /// <summary>
    /// Number of carving obstacles on each node; above 0 the node is impassable but keeps its area.
    /// </summary>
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
        // Place 0 is a valid link, so NoLink must fill the array before Link writes to it and
        // reads it back.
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
        // Column 23 in a grid 10 wide is x 3, z 2; with cells of 0.5 its centre lies 1.75 and 1.25
        // from the origin.
        return new Vector3(Origin.X + (c % Width + 0.5f) * CellSize, _y[n], Origin.Z + (c / Width + 0.5f) * CellSize);
    }

    public int AreaOf(int n) => _area[n];

    /// <summary>
    /// NoArea is tested first because C# uses only the low five bits of a shift count: 1 &lt;&lt;
    /// 255 would test bit 31 of the mask.
    /// </summary>
    public bool Passable(int n, int mask) => _area[n] != NoArea && _blocked[n] == 0 && (mask & (1 << _area[n])) != 0;

    private int ColumnOf(int n) => _column[n];

    /// <summary>
    /// The column must be the node's own. The result may have lost its area since linking, so -1 is
    /// not the only case to check.
    /// </summary>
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
                        // Both ways round the corner must end at the same node; over stacked
                        // floors they can differ, and then no diagonal is made.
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
            // The shared opening must fit the agent: floors 0 and 0.4 under ceilings 2.2 and 3
            // leave 1.8, too low for a height of 2.
            if (Math.Min(_ceiling[m], _ceiling[n]) - Math.Max(_y[m], _y[n]) < agentHeight) continue;
            _links[n * 8 + dir] = (byte)(m - _start[nc]);
            return;
        }
    }

    /// <summary>
    /// Floors rather than truncates, so a point just before the origin lands in cell -1 and not in
    /// 0. The result is not clamped; callers limit it to the grid.
    /// </summary>
    private (int X, int Z) Cell(float x, float z) =>
        ((int)MathF.Floor((x - Origin.X) / CellSize), (int)MathF.Floor((z - Origin.Z) / CellSize));

    /// <summary>Height of the surface at (x, z) continuing from node <paramref name="near"/>: the linked node of that column, else the node's own.</summary>
    public int NodeUnder(int near, float x, float z)
    {
        // The result is a node index. Only the node's own column and the eight around it are
        // looked at, so a point farther away, or across a missing link, gives the starting node
        // back.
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

    /// <summary>Adds the centres of the walkable cells within <paramref name="radius"/> (horizontally) of a point.</summary>
    public void CollectWalkable(Vector3 center, float radius, List<Vector3> results)
    {
        var (cx, cz) = Cell(center.X, center.Z);
        var r = (int)MathF.Ceiling(radius / CellSize);
        var rr = radius * radius;
        for (var z = Math.Max(cz - r, 0); z <= Math.Min(cz + r, Depth - 1); z++)
        {
            for (var x = Math.Max(cx - r, 0); x <= Math.Min(cx + r, Width - 1); x++)
            {
                var c = z * Width + x;
                for (var n = _start[c]; n < _start[c + 1]; n++)
                {
                    // Height is not compared, so every free walkable floor of a column can be
                    // added.
                    if (_area[n] == NoArea || _blocked[n] != 0) continue;
                    var p = NodePosition(n);
                    var dx = p.X - center.X;
                    var dz = p.Z - center.Z;
                    if (dx * dx + dz * dz <= rr) results.Add(p);
                }
            }
        }
    }
}
