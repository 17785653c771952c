/*
 * Copies vectors, quaternions and boxes component by component between System.Numerics and
 * Jitter2, with no change of axes, units or component order, so poses and directions mean the same
 * on both sides.
 */
using System.Numerics;
using Jitter2.LinearMath;
using Tidefall.Host.Mathematics;

namespace Tidefall.Host.Physics;

/// <summary>Conversions between the host's System.Numerics types and the physics engine's own.</summary>
internal static class JitterMath
{
    public static JVector ToJ(this Vector3 v) => new(v.X, v.Y, v.Z);

    public static Vector3 ToNumerics(this JVector v) => new(v.X, v.Y, v.Z);

    public static JQuaternion ToJ(this Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static Quaternion ToNumerics(this JQuaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static Bounds ToBounds(this JBoundingBox box) => Bounds.FromMinMax(box.Min.ToNumerics(), box.Max.ToNumerics());
}
