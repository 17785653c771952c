using System.Numerics;
using Tidefall.Host.Landscape;
using Tidefall.Host.Mathematics;

namespace Tidefall.Game.Creatures.Behaviours.Common;

/// <summary>The eight points around a centre that creatures try when they look for somewhere to go.</summary>
public static class CirclePoints
{
    public const int Count = 8;

    /// <summary>Unit direction i of eight around the vertical axis.</summary>
    public static Vector3 Direction(int i)
    {
        var a = i * 0.125f * 2f * MathF.PI;
        return new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
    }

    /// <summary>Direction i at that radius from the centre, never below the active terrain.</summary>
    public static Vector3 Around(Vector3 centre, int i, float radius) => RaiseToTerrain(centre + Direction(i) * radius);

    /// <summary>Keeps or replaces a candidate point; false drops it.</summary>
    public delegate bool Keep(Vector3 candidate, out Vector3 kept);

    /// <summary>One of the kept points around the centre, picked uniformly; zero and false when none is kept.</summary>
    public static bool PickKept(Vector3 centre, float radius, Vector3[] buffer, Keep keep, out Vector3 point)
    {
        var count = 0;
        for (var i = 0; i < Count; i++)
        {
            if (keep(Around(centre, i, radius), out var kept)) buffer[count++] = kept;
        }
        point = count == 0 ? Vector3.Zero : buffer[GameRandom.Range(0, count)];
        return count > 0;
    }

    public static Vector3 RaiseToTerrain(Vector3 point)
    {
        var terrain = Terrain.Active;
        if (terrain == null) return point;
        var height = terrain.SampleHeight(point);
        return height > point.Y ? point with { Y = height } : point;
    }
}
