/*
 * Bakes in a fixed order: solid sources become spans in a SpanField, ToGrid turns the spans into
 * nodes and links, modifier boxes then change areas, and erosion comes last before the regions are
 * requested. Heightfields are sampled once per cell, while boxes and meshes pass through
 * RasterizeTriangles, which reports a height range for each cell a triangle covers. Modifier boxes
 * need finished nodes to act on, and Erode has to see the areas they cleared. Each Build works on
 * its own spans and buffers.
 */
using System.Numerics;

namespace Tidefall.Host.Navigation;

/// <summary>
/// Bakes sources into a <see cref="NavGrid"/>: solid spans per column of cells (heightfields sampled, triangles
/// clipped to cells), walkable tops where the slope is gentle and the headroom is enough, links to neighbours
/// within a step, and erosion by the agent radius. Pure CPU work, safe on a worker.
/// </summary>
internal static class NavMeshBuilder
{
    private const byte Unwalkable = NavGrid.NoArea;

    public static NavGrid Build(NavBuildSettings settings, IReadOnlyList<NavBuildSource> sources, NavBounds bounds)
    {
        // The lower limit also keeps a zero or negative setting from reaching the divisions below.
        var cs = Math.Max(settings.VoxelSize, 0.05f);
        var min = bounds.Min;
        // Rounds up so the bounds are covered, with at least one cell: a size of 10.1 with cells
        // of 0.5 gives 21, the last reaching past the edge.
        var w = Math.Max(1, (int)MathF.Ceiling(bounds.Size.X / cs));
        var d = Math.Max(1, (int)MathF.Ceiling(bounds.Size.Z / cs));
        var spans = new SpanField(w * d, settings.AgentClimb);
        // Steeper ground has a smaller normal Y, so a slope limit becomes a lower limit on it: 45
        // degrees gives about 0.707.
        var walkableNormalY = MathF.Cos(settings.AgentSlope * MathF.PI / 180f);
        var floor = min.Y - 1f;

        foreach (var s in sources)
        {
            switch (s.Shape)
            {
                // A source whose data is missing matches no case and adds nothing; modifier boxes
                // also pass by here and are handled after the grid exists.
                case NavSourceShape.Heightfield when s.Heightfield is { } field:
                    for (var z = 0; z < d; z++)
                    {
                        var wz = min.Z + (z + 0.5f) * cs;
                        for (var x = 0; x < w; x++)
                        {
                            var wx = min.X + (x + 0.5f) * cs;
                            if (!field.Contains(wx, wz)) continue;
                            var h = field.SampleHeight(wx, wz);
                            var area = field.SampleNormal(wx, wz).Y >= walkableNormalY ? ClampArea(s.Area) : Unwalkable;
                            // Ground is solid from its surface to below the bounds, so no room
                            // opens up beneath it. Where the surface itself lies under that floor,
                            // the span still gets 1 of thickness.
                            spans.Add(z * w + x, Math.Min(floor, h - 1f), h, area);
                        }
                    }
                    break;
                case NavSourceShape.Box:
                    // A box is solid: one span per column from its lowest to its highest point there, so its
                    // hollow inside never counts as room to walk in.
                    var solid = new Dictionary<int, (float Min, float Max, byte Area)>();
                    RasterizeTriangles(BoxCorners(s.Transform, s.Size), BoxIndices, s.Area, min, cs, w, d, walkableNormalY,
                        (column, lo, hi, area) =>
                        {
                            // Faces arrive in any order, so the area follows the highest top seen
                            // so far. A vertical side and the flat lid can both end at height 1 in
                            // an edge column; Prefer then keeps the lid's walkable area over the
                            // side's unwalkable one.
                            if (!solid.TryGetValue(column, out var span)) solid[column] = (lo, hi, area);
                            else solid[column] = (Math.Min(span.Min, lo), Math.Max(span.Max, hi),
                                hi > span.Max + 1e-4f ? area : hi < span.Max - 1e-4f ? span.Area : Prefer(area, span.Area));
                        });
                    foreach (var (column, span) in solid) spans.Add(column, span.Min, span.Max, span.Area);
                    break;
                case NavSourceShape.Mesh when s.Vertices != null && s.Indices != null:
                    var world = new Vector3[s.Vertices.Length];
                    for (var i = 0; i < world.Length; i++) world[i] = Vector3.Transform(s.Vertices[i], s.Transform);
                    // Each triangle adds only its own height range, so unlike a box, a closed mesh
                    // keeps its inside open wherever the spans do not touch.
                    RasterizeTriangles(world, s.Indices, s.Area, min, cs, w, d, walkableNormalY, spans.Add);
                    break;
            }
        }
        var grid = spans.ToGrid(min, cs, w, d, settings);
        foreach (var s in sources)
        {
            // Boxes apply in source order, so where two overlap the later one decides, unless an
            // earlier one already made the node unwalkable.
            if (s.Shape == NavSourceShape.ModifierBox) grid.MarkArea(s.Transform, s.Size, ClampArea(s.Area));
        }
        // Runs after the boxes so that the agent's radius is also kept clear around areas they
        // made unwalkable.
        grid.Erode(settings.AgentRadius);
        grid.Regions();
        return grid;
    }

    /// <summary>Of two tops at one height, the walkable one wins (the higher area index of two walkable ones).</summary>
    private static byte Prefer(byte a, byte b) => a == Unwalkable ? b : b == Unwalkable ? a : Math.Max(a, b);

    /// <summary>
    /// An index outside the range becomes unwalkable instead of moving to the nearest valid area.
    /// </summary>
    private static byte ClampArea(int area) => area is >= 0 and < NavAreas.Count && area != NavAreas.NotWalkable ? (byte)area : Unwalkable;

    /// <summary>
    /// Two triangles per face: bottom, top, then the four sides. Their winding does not matter,
    /// since RasterizeTriangles ignores the normal's sign.
    /// </summary>
    private static readonly int[] BoxIndices =
    [
        0, 2, 1, 0, 3, 2, 4, 5, 6, 4, 6, 7, 0, 1, 5, 0, 5, 4,
        2, 3, 7, 2, 7, 6, 1, 2, 6, 1, 6, 5, 0, 4, 7, 0, 7, 3,
    ];

    private static Vector3[] BoxCorners(Matrix4x4 m, Vector3 size)
    {
        var h = size * 0.5f;
        var corners = new Vector3[8];
        for (var i = 0; i < 8; i++)
        {
            // The exclusive or puts corners 0 to 3 in order around the bottom, (-x, -z), (+x, -z),
            // (+x, +z), (-x, +z), and 4 to 7 above them. BoxIndices depends on this order.
            var local = new Vector3((i & 1) == 0 ^ (i & 2) == 0 ? h.X : -h.X, i < 4 ? -h.Y : h.Y, (i & 2) == 0 ? -h.Z : h.Z);
            corners[i] = Vector3.Transform(local, m);
        }
        return corners;
    }

    /// <summary>
    /// Expects world positions. The callback runs once per triangle and covered cell, so a column
    /// can be reported many times and the receiver has to merge.
    /// </summary>
    private static void RasterizeTriangles(Vector3[] v, int[] indices, int area, Vector3 min, float cs, int w, int d,
        float walkableNormalY, Action<int, float, float, byte> addSpan)
    {
        Span<Vector3> tri = stackalloc Vector3[3];
        // These buffers are reused for all triangles, and only the counts tell how much of each is
        // current. Four cuts leave a triangle at most 3 + 4 = 7 distinct corners; the extra room
        // takes corners repeated on a cutting line.
        var inRow = new Vector3[12];
        var inCell = new Vector3[12];
        var rest = new Vector3[12];
        var scratch = new Vector3[12];
        var rowRest = new Vector3[12];
        var cellRest = new Vector3[12];
        for (var t = 0; t + 2 < indices.Length; t += 3)
        {
            tri[0] = v[indices[t]];
            tri[1] = v[indices[t + 1]];
            tri[2] = v[indices[t + 2]];
            var n = Vector3.Cross(tri[1] - tri[0], tri[2] - tri[0]);
            var len = n.Length();
            // A triangle without area has no usable normal, and dividing by its length would spoil
            // the slope test.
            if (len < 1e-9f) continue;
            // The absolute value makes the slope test independent of the triangle's winding.
            var triArea = MathF.Abs(n.Y / len) >= walkableNormalY ? ClampArea(area) : Unwalkable;

            var lo = Vector3.Min(Vector3.Min(tri[0], tri[1]), tri[2]);
            var hi = Vector3.Max(Vector3.Max(tri[0], tri[1]), tri[2]);
            // Unclamped starts: pieces outside the grid are cut off and dropped, not piled into the edge cells.
            var z0 = (int)MathF.Floor((lo.Z - min.Z) / cs);
            var z1 = Math.Min(d - 1, (int)MathF.Floor((hi.Z - min.Z) / cs));
            var x0 = (int)MathF.Floor((lo.X - min.X) / cs);
            var x1 = Math.Min(w - 1, (int)MathF.Floor((hi.X - min.X) / cs));
            if (z1 < 0 || x1 < 0 || z0 >= d || x0 >= w) continue;

            // Clip the triangle to each row, then each row piece to each cell: its height range is the span.
            var remaining = 3;
            tri.CopyTo(rest);
            for (var z = z0; z <= z1 && remaining >= 3; z++)
            {
                var edge = min.Z + (z + 1) * cs;
                // Takes the row's strip off the low side and keeps the remainder for the next row.
                // The remainder goes through scratch because Split still reads its input while
                // writing.
                Split(rest, remaining, scratch, out var restCount, inRow, out var rowCount, 2, edge);
                Array.Copy(scratch, rest, restCount);
                remaining = restCount;
                // Rows before the grid still have to be cut away, but their pieces are not used.
                // Fewer than three corners means the triangle only touches the row.
                if (rowCount < 3 || z < 0) continue;
                Array.Copy(inRow, rowRest, rowCount);
                var rowRemaining = rowCount;
                for (var x = x0; x <= x1 && rowRemaining >= 3; x++)
                {
                    var xEdge = min.X + (x + 1) * cs;
                    Split(rowRest, rowRemaining, cellRest, out var cellRestCount, inCell, out var cellCount, 0, xEdge);
                    Array.Copy(cellRest, rowRest, cellRestCount);
                    rowRemaining = cellRestCount;
                    if (cellCount < 3 || x < 0) continue;
                    // The top is the highest point within the cell, not the height at its centre:
                    // a surface rising 1 per unit gives a span 0.5 tall in a cell of 0.5.
                    var yMin = inCell[0].Y;
                    var yMax = yMin;
                    for (var k = 1; k < cellCount; k++)
                    {
                        yMin = Math.Min(yMin, inCell[k].Y);
                        yMax = Math.Max(yMax, inCell[k].Y);
                    }
                    addSpan(z * w + x, yMin, yMax, triArea);
                }
            }
        }
    }

    /// <summary>
    /// Splits a convex polygon at <paramref name="line"/> on one axis (0: x, 2: z) into the part at or below the
    /// line and the part above it.
    /// </summary>
    private static void Split(Vector3[] poly, int count, Vector3[] above, out int aboveCount, Vector3[] below, out int belowCount, int axis, float line)
    {
        aboveCount = 0;
        belowCount = 0;
        // The edge runs from j to i, starting with the one that closes the polygon, from the last
        // corner to the first.
        for (int i = 0, j = count - 1; i < count; j = i, i++)
        {
            var a = poly[j];
            var b = poly[i];
            var da = line - (axis == 0 ? a.X : a.Z);
            var db = line - (axis == 0 ? b.X : b.Z);
            if (da >= 0 != db >= 0)
            {
                // With the line at 2 and corners at 1 and 4, da is 1 and db is -2, so the cut lies
                // 1/3 along the edge, at 2. The signs differ here, so the divisor is not zero.
                var p = a + (b - a) * (da / (da - db));
                below[belowCount++] = p;
                above[aboveCount++] = p;
                // When b lies exactly on the line, the cut point is b itself and neither side adds
                // it again.
                if (db > 0) below[belowCount++] = b;
                else if (db < 0) above[aboveCount++] = b;
                continue;
            }
            if (db >= 0)
            {
                below[belowCount++] = b;
                // A corner on the line belongs to both parts, so it falls through to the other one
                // too.
                if (db != 0) continue;
            }
            above[aboveCount++] = b;
        }
    }

    /// <summary>Solid spans per column, kept sorted and merged where they touch.</summary>
    private sealed class SpanField(int columns, float climb)
    {
        /// <summary>
        /// A column that received no span stays null.
        /// </summary>
        private readonly List<(float Min, float Max, byte Area)>?[] _columns = new List<(float, float, byte)>?[columns];

        public void Add(int column, float min, float max, byte area)
        {
            var list = _columns[column] ??= new List<(float, float, byte)>(2);
            var i = 0;
            while (i < list.Count)
            {
                var s = list[i];
                // Spans are sorted and apart, so once one starts above the new top, no later one
                // can overlap.
                if (s.Min > max) break;
                if (s.Max < min) { i++; continue; }
                // Overlap: merge, keeping the area of the higher top (or the walkable one of tops within a step).
                if (MathF.Abs(s.Max - max) <= climb) area = Prefer(area, s.Area);
                else if (s.Max > max) area = s.Area;
                min = Math.Min(min, s.Min);
                max = Math.Max(max, s.Max);
                // The index stays put, as the next span moves into this place and may overlap the
                // grown range too. The loop therefore ends at the position that keeps the list
                // sorted.
                list.RemoveAt(i);
            }
            list.Insert(i, (min, max, area));
        }

        public NavGrid ToGrid(Vector3 origin, float cs, int w, int d, NavBuildSettings settings)
        {
            // One entry more than there are columns, so each column's end is the next one's start:
            // 2, 0 and 1 spans give 0, 2, 2, 3, and an empty column has equal ends.
            var starts = new int[w * d + 1];
            var count = 0;
            for (var c = 0; c < _columns.Length; c++)
            {
                starts[c] = count;
                if (_columns[c] is { } list) count += list.Count;
            }
            starts[^1] = count;
            var y = new float[count];
            var ceiling = new float[count];
            var area = new byte[count];
            for (var c = 0; c < _columns.Length; c++)
            {
                if (_columns[c] is not { } list) continue;
                for (var k = 0; k < list.Count; k++)
                {
                    var n = starts[c] + k;
                    y[n] = list[k].Max;
                    // Headroom reaches to the underside of the next span; the highest span has
                    // open sky.
                    ceiling[n] = k + 1 < list.Count ? list[k + 1].Min : float.PositiveInfinity;
                    // Too little headroom under the next span: not walkable.
                    area[n] = ceiling[n] - y[n] >= settings.AgentHeight ? list[k].Area : Unwalkable;
                }
            }
            return new NavGrid(origin, cs, w, d, starts, y, ceiling, area, settings);
        }
    }
}
