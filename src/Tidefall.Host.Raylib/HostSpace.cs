using System.Numerics;

namespace Tidefall.Host.Raylib;

/// <summary>
/// Converts the host's left-handed space to raylib's right-handed one by negating Z, and System.Numerics row-vector
/// matrices to raylib's layout (transposed).
/// </summary>
internal static class HostSpace
{
    /// <summary>The Z mirror, appended to every world matrix.</summary>
    public static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1, 1, -1);

    public static readonly Matrix4x4 MirrorForRaylib = Matrix4x4.Transpose(Mirror);

    public static Vector3 Point(Vector3 host) => new(host.X, host.Y, -host.Z);

    /// <summary>A host world matrix as raylib wants it for drawing: mirrored into raylib space, then transposed.</summary>
    public static Matrix4x4 Model(in Matrix4x4 hostWorld) => Matrix4x4.Transpose(hostWorld * Mirror);

    public static Raylib_cs.Color Color(Mathematics.Color c)
    {
        var rgba = c.ToRgba32();
        return new Raylib_cs.Color((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);
    }

    public static Vector3 Rgb(Mathematics.Color c) => new(c.R, c.G, c.B);
}
