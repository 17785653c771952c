using System.Numerics;
using System.Runtime.CompilerServices;
using Tidefall.Host.Mathematics;

namespace Tidefall.Host.Rendering.Cameras;

/// <summary>The six planes of a camera's view volume, normals pointing inward.</summary>
public readonly struct Frustum
{
    // Held inline, so making a frustum each frame leaves no garbage.
    private readonly Planes _planes;

    [InlineArray(6)]
    private struct Planes
    {
        private Plane _first;
    }

    private Frustum(in Planes planes) => _planes = planes;

    /// <param name="fieldOfView">Vertical field of view in degrees.</param>
    /// <param name="aspect">Width over height.</param>
    public static Frustum FromView(Vector3 position, Quaternion rotation, float fieldOfView, float aspect, float near, float far)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var tanY = MathF.Tan(fieldOfView * 0.5f * MathF.PI / 180f);
        var tanX = tanY * aspect;
        // Each side plane holds the eye and one edge direction; its inward normal is found from the opposite side.
        var leftN = Vector3.Normalize(right + forward * tanX);
        var rightN = Vector3.Normalize(-right + forward * tanX);
        var bottomN = Vector3.Normalize(up + forward * tanY);
        var topN = Vector3.Normalize(-up + forward * tanY);
        var planes = new Planes();
        planes[0] = Through(forward, position + forward * near);
        planes[1] = Through(-forward, position + forward * far);
        planes[2] = Through(leftN, position);
        planes[3] = Through(rightN, position);
        planes[4] = Through(bottomN, position);
        planes[5] = Through(topN, position);
        return new Frustum(planes);
    }

    /// <summary>Whether the point lies inside the view volume.</summary>
    public bool Contains(Vector3 point)
    {
        foreach (var p in _planes)
        {
            if (Plane.DotCoordinate(p, point) < 0) return false;
        }
        return true;
    }

    /// <summary>False only when the box lies wholly outside one plane (a box near a corner may pass).</summary>
    public bool Intersects(Bounds box)
    {
        var c = box.Center;
        var e = box.Extents;
        foreach (var p in _planes)
        {
            var reach = MathF.Abs(p.Normal.X) * e.X + MathF.Abs(p.Normal.Y) * e.Y + MathF.Abs(p.Normal.Z) * e.Z;
            if (Plane.DotCoordinate(p, c) < -reach) return false;
        }
        return true;
    }

    /// <summary>False when the sphere lies wholly outside one plane.</summary>
    public bool Intersects(Vector3 center, float radius)
    {
        foreach (var p in _planes)
        {
            if (Plane.DotCoordinate(p, center) < -radius) return false;
        }
        return true;
    }

    private static Plane Through(Vector3 normal, Vector3 point) => new(normal, -Vector3.Dot(normal, point));
}
