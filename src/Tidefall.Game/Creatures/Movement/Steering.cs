using System.Numerics;

namespace Tidefall.Game.Creatures.Movement;

/// <summary>Direction helpers that never give NaN: a zero vector has no direction, so it steers nowhere.</summary>
public static class Steering
{
    private const float Epsilon = 1e-10f;

    /// <summary>The unit vector along <paramref name="v"/>; zero for a zero vector.</summary>
    public static Vector3 Direction(Vector3 v)
    {
        var lengthSqr = v.LengthSquared();
        return lengthSqr < Epsilon ? Vector3.Zero : v / MathF.Sqrt(lengthSqr);
    }

    /// <summary>
    /// <paramref name="current"/> turned towards <paramref name="target"/> by at most <paramref name="maxRadians"/>,
    /// its length moved towards the target's by at most <paramref name="maxLengthDelta"/>.
    /// </summary>
    public static Vector3 RotateTowards(Vector3 current, Vector3 target, float maxRadians, float maxLengthDelta)
    {
        var currentLength = current.Length();
        var targetLength = target.Length();
        if (currentLength * currentLength < Epsilon || targetLength * targetLength < Epsilon) return MoveTowards(current, target, maxLengthDelta);
        var from = current / currentLength;
        var to = target / targetLength;
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(from, to), -1f, 1f));
        Vector3 direction;
        if (angle <= maxRadians) direction = to;
        else
        {
            var axis = Vector3.Cross(from, to);
            // Opposite directions: turn about the vertical, as a creature on the ground would.
            axis = axis.LengthSquared() < Epsilon ? Vector3.UnitY : Vector3.Normalize(axis);
            direction = Vector3.Transform(from, Quaternion.CreateFromAxisAngle(axis, maxRadians));
        }
        var length = currentLength + Math.Clamp(targetLength - currentLength, -maxLengthDelta, maxLengthDelta);
        return direction * length;
    }

    private static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDelta)
    {
        var delta = target - current;
        var distance = delta.Length();
        return distance <= maxDelta || distance < Epsilon ? target : current + delta / distance * maxDelta;
    }
}
