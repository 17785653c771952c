/*
 * Finds the first point where a ray meets a terrain grid. Cast has ClipToBox narrow the ray to the
 * stretch inside the field's bounding box, then steps from cell to cell in the order the ray
 * crosses them and hands each to TestCell, which keeps the nearer of two Triangle results.
 * Distances are measured from the original origin in lengths of the direction vector, so they
 * compare directly. No state is kept between calls.
 */
using System.Numerics;
using Tidefall.Host.Landscape;

namespace Tidefall.Host.Physics;

/// <summary>
/// Ray against a heightfield straight from the grid: walks the cells under the ray and tests their two triangles,
/// so no per-triangle shape is touched. Only the upper side of the surface is hit.
/// </summary>
internal static class HeightfieldRaycast
{
    /// <summary>
    /// minY and maxY must enclose the heights, since the walk covers only the clipped stretch. The
    /// out values mean something only when this returns true.
    /// </summary>
    public static bool Cast(Heightfield field, float minY, float maxY, Vector3 origin, Vector3 dir, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = Vector3.UnitY;
        var min = new Vector3(field.Origin.X, minY, field.Origin.Z);
        var max = new Vector3(field.Origin.X + field.Size.X, maxY, field.Origin.Z + field.Size.Y);
        if (!ClipToBox(origin, dir, min, max, maxDistance, out var t0, out var t1)) return false;

        var cx = field.CellSizeX;
        var cz = field.CellSizeZ;
        // Cells number one less than vertices per side: Resolution 5 gives cells 0 to 3. The
        // clamps below keep an entry exactly on the far edge in the last cell.
        var last = field.Resolution - 2;
        var start = origin + dir * t0;
        var i = Math.Clamp((int)MathF.Floor((start.X - field.Origin.X) / cx), 0, last);
        var j = Math.Clamp((int)MathF.Floor((start.Z - field.Origin.Z) / cz), 0, last);
        var stepI = dir.X > 0 ? 1 : -1;
        var stepJ = dir.Z > 0 ? 1 : -1;
        var deltaX = dir.X != 0 ? cx / MathF.Abs(dir.X) : float.PositiveInfinity;
        var deltaZ = dir.Z != 0 ? cz / MathF.Abs(dir.Z) : float.PositiveInfinity;
        // Ray distance to the next X grid line: from X 0 in a cell 2 wide with dir.X 0.5, it is 4,
        // and deltaX adds 4 per further cell. A zero component gives infinity, so that axis is not
        // stepped.
        var nextX = dir.X != 0 ? (field.Origin.X + (i + (stepI > 0 ? 1 : 0)) * cx - origin.X) / dir.X : float.PositiveInfinity;
        var nextZ = dir.Z != 0 ? (field.Origin.Z + (j + (stepJ > 0 ? 1 : 0)) * cz - origin.Z) / dir.Z : float.PositiveInfinity;

        while (true)
        {
            if (TestCell(field, i, j, origin, dir, maxDistance, out distance, out normal)) return true;
            if (nextX < nextZ)
            {
                if (nextX > t1) return false;
                i += stepI;
                nextX += deltaX;
            }
            else
            {
                if (nextZ > t1) return false;
                j += stepJ;
                nextZ += deltaZ;
            }
            if (i < 0 || j < 0 || i > last || j > last) return false;
        }
    }

    private static bool TestCell(Heightfield f, int i, int j, Vector3 o, Vector3 d, float maxDistance, out float t, out Vector3 n)
    {
        var p00 = f.VertexPosition(i, j);
        var p10 = f.VertexPosition(i + 1, j);
        var p01 = f.VertexPosition(i, j + 1);
        var p11 = f.VertexPosition(i + 1, j + 1);
        // Both triangles share the p00-p11 diagonal and are wound so their normals point up.
        var hitA = Triangle(o, d, p00, p11, p10, out var ta, out var na);
        var hitB = Triangle(o, d, p00, p01, p11, out var tb, out var nb);
        if (hitA && (!hitB || ta <= tb)) { t = ta; n = na; }
        else if (hitB) { t = tb; n = nb; }
        else { t = 0; n = Vector3.UnitY; return false; }
        return t <= maxDistance;
    }

    /// <summary>One-sided ray-triangle test; the front is the side of (b - a) x (c - a).</summary>
    private static bool Triangle(Vector3 o, Vector3 d, Vector3 a, Vector3 b, Vector3 c, out float t, out Vector3 normal)
    {
        t = 0;
        var e1 = b - a;
        var e2 = c - a;
        normal = Vector3.Cross(e1, e2);
        // Rejects rays from below or parallel to the plane; only the sign matters, so normalizing
        // waits for a hit.
        if (Vector3.Dot(normal, d) >= 0) return false;
        var p = Vector3.Cross(d, e2);
        var det = Vector3.Dot(e1, p);
        if (MathF.Abs(det) < 1e-12f) return false;
        var inv = 1f / det;
        var s = o - a;
        var u = Vector3.Dot(s, p) * inv;
        // The small tolerance keeps a ray along a shared edge from slipping between triangles.
        if (u < -1e-5f || u > 1 + 1e-5f) return false;
        var q = Vector3.Cross(s, e1);
        var v = Vector3.Dot(d, q) * inv;
        if (v < -1e-5f || u + v > 1 + 1e-5f) return false;
        t = Vector3.Dot(e2, q) * inv;
        if (t < 0) return false;
        normal = Vector3.Normalize(normal);
        return true;
    }

    private static bool ClipToBox(Vector3 o, Vector3 d, Vector3 min, Vector3 max, float maxDistance, out float t0, out float t1)
    {
        t0 = 0;
        t1 = maxDistance;
        for (var axis = 0; axis < 3; axis++)
        {
            var oa = o[axis];
            var da = d[axis];
            if (MathF.Abs(da) < 1e-12f)
            {
                if (oa < min[axis] || oa > max[axis]) return false;
                continue;
            }
            var ta = (min[axis] - oa) / da;
            var tb = (max[axis] - oa) / da;
            // Going down from height 10 into a box from 0 to 4 gives 10 and 6, swapped to enter at
            // 6 and leave at 10.
            if (ta > tb) (ta, tb) = (tb, ta);
            t0 = MathF.Max(t0, ta);
            t1 = MathF.Min(t1, tb);
            if (t0 > t1) return false;
        }
        return true;
    }
}
