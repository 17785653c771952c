using System.Numerics;

namespace Tidefall.Host.Rendering.Effects;

/// <summary>One live particle; <see cref="Position"/> is in the emitter's simulation space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;

    /// <summary>0 at birth to 1 at death.</summary>
    public readonly float Life => Lifetime > 0 ? Math.Clamp(Age / Lifetime, 0f, 1f) : 1f;
}
