using System.Numerics;
using Tidefall.Host.Mathematics;

namespace Tidefall.Game.Level.Zones;

public readonly record struct Triangle(Vector3 A, Vector3 B, Vector3 C)
{
    /// <summary>A point inside the triangle; not uniform over its area (points crowd towards A).</summary>
    public Vector3 GetRandomPoint()
    {
        var r1 = GameRandom.Range(0f, 1f);
        var r2 = GameRandom.Range(0f, 1f);
        var r3 = GameRandom.Range(0f, 1f);
        var p1 = A + (B - A) * r1;
        var p2 = A + (C - A) * r2;
        return p1 + (p2 - p1) * r3;
    }
}
