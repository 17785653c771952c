using System.Numerics;

namespace Tidefall.Host.Navigation;

// Straight walks across the cells, which smooth paths and move agents.
internal sealed partial class NavGrid
{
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
}
