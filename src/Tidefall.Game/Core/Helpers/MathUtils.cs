using System.Numerics;
using Tidefall.Host.Landscape;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Core.Helpers;

/// <summary>Angle, interpolation and geometry helpers; callers rely on each rule's exact bounds and ties.</summary>
public static class MathUtils
{
    private const float DegreesPerRadian = 57.29578f;

    public static float Clamp11(float f) => Math.Clamp(f, -1f, 1f);

    /// <summary>One step toward (-180, 180]; not a modulo, so 370 gives 10 but 550 gives 190.</summary>
    public static float WrapAngle(float a) => a < -180f ? a + 360f : a > 180f ? a - 360f : a;

    public static Vector3 WrapAngles(Vector3 v) => new(WrapAngle(v.X), WrapAngle(v.Y), WrapAngle(v.Z));

    /// <summary>min + trunc((max - min) * t); min when max &lt; min.</summary>
    public static int LerpInt(int min, int max, float t) => max < min ? min : min + (int)((max - min) * t);

    /// <summary>Moves by step / divisor toward the target without passing it.</summary>
    public static float StepTowards(float current, float target, float step, float divisor)
    {
        var s = step / divisor;
        if (current > target) return MathF.Max(current - s, target);
        if (current < target) return MathF.Min(current + s, target);
        return current;
    }

    public static bool IsInFront(Transform target, Transform viewer) =>
        Vector3.Dot(viewer.Forward, Vector3.Normalize(target.Position - viewer.Position)) > 0f;

    /// <summary>
    /// The first point where the line from <paramref name="p"/> through <paramref name="q"/> meets the circle around
    /// <paramref name="c"/> of squared radius <paramref name="r2"/>. A line that misses the circle gives NaN.
    /// </summary>
    public static Vector2 LineCircleIntersection(Vector2 p, Vector2 q, Vector2 c, float r2)
    {
        var b = q - p;
        var d = c - p;
        var bb = Vector2.Dot(b, d);
        var cc = Vector2.Dot(b, b);
        var t = (bb - MathF.Sqrt(bb * bb - cc * (Vector2.Dot(d, d) - r2))) / cc;
        return p + t * b;
    }

    /// <summary>A random point over the terrain's area, at its surface height; zero without a terrain or heightfield.</summary>
    public static Vector3 RandomPointOnTerrain(Terrain? terrain)
    {
        var field = terrain?.Heightfield;
        if (terrain == null || field == null) return Vector3.Zero;
        var size = new Vector3(field.Size.X, field.MaxHeight - field.MinHeight, field.Size.Y);
        var center = new Vector3(field.Origin.X + size.X / 2f, field.MinHeight + size.Y / 2f, field.Origin.Z + size.Z / 2f);
        var point = RandomPointInBox(center, size);
        point.Y = terrain.SampleHeight(point);
        return point;
    }

    /// <summary>Per axis centre + (value - 0.5) * size, drawn x, then y, then z.</summary>
    public static Vector3 RandomPointInBox(Vector3 center, Vector3 size)
    {
        var x = center.X + (GameRandom.Value - 0.5f) * size.X;
        var y = center.Y + (GameRandom.Value - 0.5f) * size.Y;
        var z = center.Z + (GameRandom.Value - 0.5f) * size.Z;
        return new Vector3(x, y, z);
    }

    /// <summary>Exclusive: min &lt; v &lt; max; else min &lt;= v &lt;= max.</summary>
    public static bool IsInRange(float v, float min, float max, bool exclusive) =>
        exclusive ? min < v && v < max : min <= v && v <= max;

    /// <summary>Degrees from <paramref name="from"/> to <paramref name="to"/> around <paramref name="axis"/>.</summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
        MathF.Atan2(Vector3.Dot(Vector3.Cross(from, to), axis), Vector3.Dot(from, to)) * DegreesPerRadian;

    /// <summary>0 within ±60, 90 up to 120, -90 down to -120, 180 beyond.</summary>
    public static float SnapAngle90(float a)
    {
        if (a >= -60f && a <= 60f) return 0f;
        if (a > 60f && a <= 120f) return 90f;
        if (a >= -120f && a < -60f) return -90f;
        return 180f;
    }

    public static Vector2 PerpendicularClockwise(Vector2 v) => new(v.Y, -v.X);

    public static Vector2 PerpendicularCounterClockwise(Vector2 v) => new(-v.Y, v.X);

    public static bool IsInsideBounds(Vec3Bounds bounds, Vector3 p) =>
        bounds.MinX <= p.X && p.X <= bounds.MaxX
        && bounds.MinY <= p.Y && p.Y <= bounds.MaxY
        && bounds.MinZ <= p.Z && p.Z <= bounds.MaxZ;
}
