/*
 * Changes which nodes of a finished grid can be used while leaving the links alone. MarkArea and
 * Erode rewrite _area and drop the region labels; Carve only counts obstacles in _blocked, so it
 * can be undone. Boxes have to be marked before eroding, because Erode measures from the nodes
 * that have no area by then. Code that follows a link still has to check the target.
 */
using System.Numerics;

namespace Tidefall.Host.Navigation;

// Shaping the surface after the bake: erosion by the agent radius, area boxes and carving obstacles.
internal sealed partial class NavGrid
{
    /// <summary>Removes walkable cells nearer than <paramref name="radius"/> to an edge or wall (a chamfer distance in half cells).</summary>
    public void Erode(float radius)
    {
        _region = null;
        // Distances count 2 per side step and 3 per diagonal. Radius 0.5 with cells of 0.2 gives
        // ceil(2.5) * 2 = 6, so nodes at 0 to 5 go and those at 6 stay.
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
        // The first pass climbs through the columns and reads only neighbours with lower column
        // numbers, which it has already updated; the second runs back with the other four. Both
        // are needed to carry distances in all directions.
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
            // The nodes come from the box's world bounds, so a turned box needs this exact test in
            // its own space. Nodes without an area stay without one.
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
                    // The region's count follows only the change between free and blocked: with
                    // two obstacles on a node, removing one takes 2 to 1 and changes nothing here.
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
        // Only x and z limit the search, so nodes at every height in these columns are passed on.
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
}
