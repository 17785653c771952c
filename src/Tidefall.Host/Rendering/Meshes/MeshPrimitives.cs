/*
 * Generates the vertices, normals, texture coordinates and triangles of simple solids and flat
 * shapes. Each public method checks its arguments, fills a MeshBuilder of its own and returns a
 * newly built mesh, so calls share no state. Round shapes add rows of segments + 1 vertices, the
 * last repeating the first position so that the texture can close at u = 1; Bands joins such rows
 * and Cap closes flat ends. Facing comes from the normals, because the builder reorders corners to
 * match them, so a wrong normal also turns triangles round. The Mesh constructor throws
 * ArgumentException when the detail asked for exceeds Mesh.MaxVertices.
 */
using System.Numerics;

namespace Tidefall.Host.Rendering.Meshes;

/// <summary>
/// Builds the primitive meshes, centred on the origin with Y up. Sizes are full extents; curved shapes take a
/// segment count around Y and a ring count from pole to pole (per half for the capsule).
/// </summary>
public static class MeshPrimitives
{
    /// <summary>A box of <paramref name="size"/> around the origin.</summary>
    public static Mesh Box(Vector3 size)
    {
        RequirePositive(size.X, nameof(size));
        RequirePositive(size.Y, nameof(size));
        RequirePositive(size.Z, nameof(size));
        var b = new MeshBuilder();
        var h = size * 0.5f;
        // Each face has its outward normal N and two in-plane axes U and V. Swapping U and V would
        // turn the texture on the face but not flip it, since the winding follows N.
        ReadOnlySpan<(Vector3 N, Vector3 U, Vector3 V)> faces =
        [
            (Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ), (-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
            (Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX), (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
            (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY), (-Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX),
        ];
        foreach (var (n, u, v) in faces)
        {
            // Multiplying by the half size component by component keeps only the face's own axis:
            // for size (2, 4, 6), −UnitX gives the centre (−1, 0, 0). The faces share no corners,
            // 24 vertices in all, so that each keeps a flat normal and the full texture.
            var c = n * h;
            var du = u * h;
            var dv = v * h;
            var i0 = b.Add(c - du - dv, n, new Vector2(0, 1));
            var i1 = b.Add(c + du - dv, n, new Vector2(1, 1));
            var i2 = b.Add(c + du + dv, n, new Vector2(1, 0));
            var i3 = b.Add(c - du + dv, n, new Vector2(0, 0));
            b.Quad(i0, i1, i2, i3);
        }
        return b.Build("Box");
    }

    /// <summary>A sphere around the origin.</summary>
    public static Mesh Sphere(float radius, int segments, int rings)
    {
        RequirePositive(radius, nameof(radius));
        RequireAtLeast(segments, 3, nameof(segments));
        // At least two rings, because with one both rows would be poles and there would be no
        // surface between them.
        RequireAtLeast(rings, 2, nameof(rings));
        var b = new MeshBuilder();
        for (var r = 0; r <= rings; r++)
        {
            // Runs from 0 at the top pole to π at the bottom one. A pole row still holds segments
            // + 1 vertices at practically one point, each with its own u.
            var phi = MathF.PI * r / rings;
            for (var s = 0; s <= segments; s++)
            {
                var n = Around(MathF.Tau * s / segments) * MathF.Sin(phi) + Vector3.UnitY * MathF.Cos(phi);
                b.Add(n * radius, n, new Vector2(s / (float)segments, r / (float)rings));
            }
        }
        Bands(b, 0, rings, segments, closedTop: true, closedBottom: true);
        return b.Build("Sphere");
    }

    /// <param name="height">Full height, hemispheres included; at least twice the radius.</param>
    public static Mesh Capsule(float radius, float height, int segments, int rings)
    {
        RequirePositive(radius, nameof(radius));
        RequireAtLeast(segments, 3, nameof(segments));
        RequireAtLeast(rings, 1, nameof(rings));
        // As the radius is already known to be positive, this also rejects zero and negative
        // heights.
        if (height < 2 * radius) throw new ArgumentOutOfRangeException(nameof(height), height, "A capsule is at least twice its radius tall.");
        var b = new MeshBuilder();
        // Distance from the origin to each hemisphere's centre: radius 0.5 and height 2 give 0.5,
        // which puts the poles at ±1. At exactly twice the radius it is 0 and the straight band
        // has no area.
        var half = (height - 2 * radius) * 0.5f;
        // Two hemispheres; the equator row is doubled so the straight part between them is one band.
        for (var r = 0; r <= 2 * rings + 1; r++)
        {
            var top = r <= rings;
            // The lower half steps back one row to repeat the equator: with 2 rings, rows 0 to 5
            // lie at 0°, 45°, 90°, 90°, 135° and 180°.
            var phi = MathF.PI * 0.5f * (top ? r : r - 1) / rings;
            var offset = top ? half : -half;
            for (var s = 0; s <= segments; s++)
            {
                var n = Around(MathF.Tau * s / segments) * MathF.Sin(phi) + Vector3.UnitY * MathF.Cos(phi);
                b.Add(n * radius + Vector3.UnitY * offset, n, new Vector2(s / (float)segments, r / (2f * rings + 1)));
            }
        }
        Bands(b, 0, 2 * rings + 1, segments, closedTop: true, closedBottom: true);
        return b.Build("Capsule");
    }

    /// <summary>An upright cylinder around the origin.</summary>
    public static Mesh Cylinder(float radius, float height, int segments)
    {
        RequirePositive(radius, nameof(radius));
        RequirePositive(height, nameof(height));
        RequireAtLeast(segments, 3, nameof(segments));
        var b = new MeshBuilder();
        var h = height * 0.5f;
        for (var row = 0; row < 2; row++)
        {
            for (var s = 0; s <= segments; s++)
            {
                var n = Around(MathF.Tau * s / segments);
                b.Add(n * radius + Vector3.UnitY * (row == 0 ? h : -h), n, new Vector2(s / (float)segments, row));
            }
        }
        // Bands counts rows from vertex 0, so the side must be added before the caps. The caps
        // bring their own rim vertices, which keeps the edge sharp.
        Bands(b, 0, 1, segments, closedTop: false, closedBottom: false);
        Cap(b, radius, h, segments, Vector3.UnitY);
        Cap(b, radius, -h, segments, -Vector3.UnitY);
        return b.Build("Cylinder");
    }

    /// <summary>A cone with its base at −height/2 and its tip at +height/2.</summary>
    public static Mesh Cone(float radius, float height, int segments)
    {
        RequirePositive(radius, nameof(radius));
        RequirePositive(height, nameof(height));
        RequireAtLeast(segments, 3, nameof(segments));
        var b = new MeshBuilder();
        var h = height * 0.5f;
        var ring = b.VertexCount;
        for (var s = 0; s <= segments; s++)
        {
            var a = Around(MathF.Tau * s / segments);
            b.Add(a * radius - Vector3.UnitY * h, SlopeNormal(a, radius, height), new Vector2(s / (float)segments, 1));
        }
        for (var s = 0; s < segments; s++)
        {
            // One tip vertex per segment, so each side keeps a smooth normal.
            var mid = Around(MathF.Tau * (s + 0.5f) / segments);
            var tip = b.Add(Vector3.UnitY * h, SlopeNormal(mid, radius, height), new Vector2((s + 0.5f) / segments, 0));
            b.Triangle(ring + s, ring + s + 1, tip);
        }
        Cap(b, radius, -h, segments, -Vector3.UnitY);
        return b.Build("Cone");
    }

    /// <summary>A flat grid in the XZ plane facing up, <paramref name="subdivisions"/> cells per side.</summary>
    public static Mesh Plane(float width, float depth, int subdivisions)
    {
        RequirePositive(width, nameof(width));
        RequirePositive(depth, nameof(depth));
        RequireAtLeast(subdivisions, 1, nameof(subdivisions));
        var b = new MeshBuilder();
        var n = subdivisions;
        for (var j = 0; j <= n; j++)
        {
            for (var i = 0; i <= n; i++)
            {
                var u = i / (float)n;
                var v = j / (float)n;
                b.Add(new Vector3((u - 0.5f) * width, 0, (v - 0.5f) * depth), Vector3.UnitY, new Vector2(u, 1 - v));
            }
        }
        for (var j = 0; j < n; j++)
        {
            for (var i = 0; i < n; i++)
            {
                // Rows are n + 1 vertices long: with 2 subdivisions, cell i = 0, j = 1 has a = 3
                // and corners 3, 4, 7, 6. The vertex limit allows up to 254 subdivisions (255 ×
                // 255 = 65025 vertices).
                var a = j * (n + 1) + i;
                b.Quad(a, a + 1, a + n + 2, a + n + 1);
            }
        }
        return b.Build("Plane");
    }

    /// <summary>A rectangle in the XY plane facing −Z, towards a camera that looks along +Z.</summary>
    public static Mesh Quad(float width, float height)
    {
        RequirePositive(width, nameof(width));
        RequirePositive(height, nameof(height));
        var b = new MeshBuilder();
        var n = -Vector3.UnitZ;
        var w = width * 0.5f;
        var h = height * 0.5f;
        var a = b.Add(new Vector3(-w, -h, 0), n, new Vector2(0, 1));
        var c = b.Add(new Vector3(w, -h, 0), n, new Vector2(1, 1));
        var d = b.Add(new Vector3(w, h, 0), n, new Vector2(1, 0));
        var e = b.Add(new Vector3(-w, h, 0), n, new Vector2(0, 0));
        b.Quad(a, c, d, e);
        return b.Build("Quad");
    }

    /// <summary>Triangles between the vertex rows <paramref name="first"/> to <paramref name="last"/>; pole rows get single triangles.</summary>
    private static void Bands(MeshBuilder b, int first, int last, int segments, bool closedTop, bool closedBottom)
    {
        var stride = segments + 1;
        for (var r = first; r < last; r++)
        {
            for (var s = 0; s < segments; s++)
            {
                var a = r * stride + s;
                var c = a + stride;
                // In a pole row a and a + 1 coincide, or c and c + 1 at the bottom, so half of the
                // quad would have no area and is left out. Elsewhere, 4 segments with r = 1 and s
                // = 2 give the quad 7, 8, 13, 12.
                if (r == first && closedTop) b.Triangle(a, c, c + 1);
                else if (r == last - 1 && closedBottom) b.Triangle(a, a + 1, c);
                else b.Quad(a, a + 1, c + 1, c);
            }
        }
    }

    /// <summary>
    /// Adds a centre and a rim of its own, all with the flat normal, which is also passed as the
    /// outward side. The texture coordinates cut a circle out of the image: angle 0 maps to (1,
    /// 0.5).
    /// </summary>
    private static void Cap(MeshBuilder b, float radius, float y, int segments, Vector3 normal)
    {
        var center = b.Add(new Vector3(0, y, 0), normal, new Vector2(0.5f, 0.5f));
        for (var s = 0; s <= segments; s++)
        {
            var a = Around(MathF.Tau * s / segments);
            b.Add(a * radius + Vector3.UnitY * y, normal, new Vector2(0.5f + a.X * 0.5f, 0.5f + a.Z * 0.5f));
        }
        for (var s = 0; s < segments; s++) b.Triangle(center, center + 1 + s, center + 2 + s, normal);
    }

    /// <summary>
    /// Unit vector in the XZ plane, turning from +X at angle 0 to +Z at a quarter turn.
    /// </summary>
    private static Vector3 Around(float angle) => new(MathF.Cos(angle), 0, MathF.Sin(angle));

    /// <summary>
    /// Perpendicular to the slope, whose direction is height up and radius inwards, hence the
    /// swapped factors: radius 3 and height 4 give 0.8 outwards and 0.6 up.
    /// </summary>
    private static Vector3 SlopeNormal(Vector3 around, float radius, float height) =>
        Vector3.Normalize(around * height + Vector3.UnitY * radius);

    private static void RequirePositive(float value, string name)
    {
        // Written as a negated comparison so that NaN, which compares false with everything, is
        // rejected too.
        if (!(value > 0) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(name, value, "Must be a positive size.");
    }

    private static void RequireAtLeast(int value, int min, string name)
    {
        if (value < min) throw new ArgumentOutOfRangeException(name, value, $"Must be at least {min}.");
    }
}
