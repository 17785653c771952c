/*
 * Stores a box as a minimum and maximum per axis, which MathUtils.IsInsideBounds compares with a
 * point. The limits are kept as given, so a minimum above its maximum makes a box that contains
 * nothing.
 */
using System.Numerics;

namespace Tidefall.Game.Core.Helpers;

/// <summary>An axis-aligned box by its six limits; inside tests include the edges.</summary>
public readonly struct Vec3Bounds
{
    public Vec3Bounds(float minX, float maxX, float minY, float maxY, float minZ, float maxZ)
    {
        MinX = minX;
        MaxX = maxX;
        MinY = minY;
        MaxY = maxY;
        MinZ = minZ;
        MaxZ = maxZ;
    }

    /// <summary>
    /// Half the size goes to each side: centre 10 and size 4 on an axis give 8 to 12.
    /// </summary>
    public Vec3Bounds(Vector3 center, Vector3 size)
        : this(center.X - size.X / 2f, center.X + size.X / 2f, center.Y - size.Y / 2f, center.Y + size.Y / 2f,
            center.Z - size.Z / 2f, center.Z + size.Z / 2f)
    {
    }

    public float MinX { get; init; }

    public float MaxX { get; init; }

    public float MinY { get; init; }

    public float MaxY { get; init; }

    public float MinZ { get; init; }

    public float MaxZ { get; init; }
}
