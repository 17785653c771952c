using System.Numerics;

namespace Tidefall.Host.Rendering.Effects;

/// <summary>One live particle; <see cref="Position"/> is in the emitter's simulation space.</summary>
public struct Particle
{
    /// <summary>Where it is, in world or emitter space.</summary>
    public Vector3 Position;
    /// <summary>Metres per second.</summary>
    public Vector3 Velocity;
    /// <summary>Seconds since birth.</summary>
    public float Age;
    /// <summary>Seconds it lives.</summary>
    public float Lifetime;
    /// <summary>Size at birth, in metres.</summary>
    public float Size;

    /// <summary>0 at birth to 1 at death.</summary>
    public readonly float Life => Lifetime > 0 ? Math.Clamp(Age / Lifetime, 0f, 1f) : 1f;
}
