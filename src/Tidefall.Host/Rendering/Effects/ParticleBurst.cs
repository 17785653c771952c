namespace Tidefall.Host.Rendering.Effects;

/// <summary>A number of particles emitted at once, <see cref="Time"/> seconds into each cycle.</summary>
public sealed class ParticleBurst
{
    /// <summary>Seconds into the cycle.</summary>
    public float Time;
    /// <summary>Particles emitted at once.</summary>
    public int Count = 10;
}
