using System.Numerics;

namespace Tidefall.Host.Navigation;

/// <summary>An axis-aligned box by centre and size (the baked box, a zone's extent).</summary>
public readonly record struct NavBounds(Vector3 Center, Vector3 Size)
{
    /// <summary>The lowest corner.</summary>
    public Vector3 Min => Center - Size * 0.5f;

    /// <summary>The highest corner.</summary>
    public Vector3 Max => Center + Size * 0.5f;

    /// <summary>Whether the point lies inside or on the box.</summary>
    public bool Contains(Vector3 p)
    {
        var min = Min;
        var max = Max;
        return p.X >= min.X && p.Y >= min.Y && p.Z >= min.Z && p.X <= max.X && p.Y <= max.Y && p.Z <= max.Z;
    }

    /// <summary>Whether the box between <paramref name="min"/> and <paramref name="max"/> overlaps this one.</summary>
    public bool Intersects(Vector3 min, Vector3 max)
    {
        var a = Min;
        var b = Max;
        return min.X <= b.X && max.X >= a.X && min.Y <= b.Y && max.Y >= a.Y && min.Z <= b.Z && max.Z >= a.Z;
    }

    /// <summary>The box between two corners.</summary>
    public static NavBounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, max - min);
}
