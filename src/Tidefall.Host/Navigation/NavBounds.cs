using System.Numerics;

namespace Tidefall.Host.Navigation;

/// <summary>An axis-aligned box by centre and size (the baked box, a zone's extent).</summary>
public readonly record struct NavBounds(Vector3 Center, Vector3 Size)
{
    public Vector3 Min => Center - Size * 0.5f;

    public Vector3 Max => Center + Size * 0.5f;

    public bool Contains(Vector3 p)
    {
        var min = Min;
        var max = Max;
        return p.X >= min.X && p.Y >= min.Y && p.Z >= min.Z && p.X <= max.X && p.Y <= max.Y && p.Z <= max.Z;
    }

    public bool Intersects(Vector3 min, Vector3 max)
    {
        var a = Min;
        var b = Max;
        return min.X <= b.X && max.X >= a.X && min.Y <= b.Y && max.Y >= a.Y && min.Z <= b.Z && max.Z >= a.Z;
    }

    public static NavBounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, max - min);
}
