using System.Numerics;
using System.Runtime.CompilerServices;

namespace Tidefall.Host.Mathematics;

/// <summary>
/// The game's one random source. Integer ranges exclude the upper end, float ranges include both ends.
/// Seed it for reproducible runs and tests.
/// </summary>
public static class GameRandom
{
    private static readonly FlowLocal<StrongBox<Random>> Source = new(static () => new StrongBox<Random>(new Random(Environment.TickCount)));

    private static Random Current => Source.Value.Value!;

    internal static void Isolate() => Source.Isolate();

    /// <summary>Restarts the sequence from <paramref name="seed"/>, for runs and tests that repeat.</summary>
    public static void Seed(int seed) => Source.Value.Value = new Random(seed);

    /// <summary>An integer in [min, max); returns min when the range is empty.</summary>
    public static int Range(int min, int max) => max <= min ? min : Current.Next(min, max);

    /// <summary>A float in [min, max], both ends possible.</summary>
    public static float Range(float min, float max)
    {
        if (max <= min) return min;
        // 2^24 + 1 evenly spaced steps so that both ends can come up.
        const int steps = 1 << 24;
        var t = Current.Next(steps + 1) / (float)steps;
        return min + (max - min) * t;
    }

    /// <summary>A float in [0, 1].</summary>
    public static float Value => Range(0f, 1f);

    /// <summary>A point inside the sphere of radius 1.</summary>
    public static Vector3 InsideUnitSphere
    {
        get
        {
            while (true)
            {
                var v = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
                if (v.LengthSquared() <= 1f) return v;
            }
        }
    }

    /// <summary>A point inside the circle of radius 1.</summary>
    public static Vector2 InsideUnitCircle
    {
        get
        {
            while (true)
            {
                var v = new Vector2(Range(-1f, 1f), Range(-1f, 1f));
                if (v.LengthSquared() <= 1f) return v;
            }
        }
    }

    /// <summary>A direction: a point on the sphere of radius 1.</summary>
    public static Vector3 OnUnitSphere
    {
        get
        {
            while (true)
            {
                var v = InsideUnitSphere;
                var len = v.Length();
                if (len > 1e-4f) return v / len;
            }
        }
    }
}
