namespace Tidefall.Host.Animation;

/// <summary>
/// What a curve moves on its transform: position and rotation curves are offsets from the rest pose (metres and
/// Euler degrees), scale curves are factors of the rest scale.
/// </summary>
public enum AnimatedProperty
{
    PositionX,
    PositionY,
    PositionZ,
    RotationX,
    RotationY,
    RotationZ,
    ScaleX,
    ScaleY,
    ScaleZ,
}
