using System.Numerics;
using Tidefall.Host.Landscape;

namespace Tidefall.Game.Creatures.Behaviours.Animals;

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

    public static Vector3 RaiseToTerrain(Vector3 point)
    {
        var terrain = Terrain.Active;
        if (terrain == null) return point;
        var height = terrain.SampleHeight(point);
        return height > point.Y ? point with { Y = height } : point;
    }
}
