namespace Tidefall.Host.Animation;

/// <summary>
/// What a curve moves on its transform: position and rotation curves are offsets from the rest pose (metres and
/// Euler degrees), scale curves are factors of the rest scale.
/// </summary>
public enum AnimatedProperty
{
    /// <summary>Local position, X.</summary>
    PositionX,
    /// <summary>Local position, Y.</summary>
    PositionY,
    /// <summary>Local position, Z.</summary>
    PositionZ,
    /// <summary>Local Euler angle about X, in degrees.</summary>
    RotationX,
    /// <summary>Local Euler angle about Y, in degrees.</summary>
    RotationY,
    /// <summary>Local Euler angle about Z, in degrees.</summary>
    RotationZ,
    /// <summary>Local scale, X.</summary>
    ScaleX,
    /// <summary>Local scale, Y.</summary>
    ScaleY,
    /// <summary>Local scale, Z.</summary>
    ScaleZ,
}
