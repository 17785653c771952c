namespace Tidefall.Host.Physics;

/// <summary>How a force passed to <see cref="Rigidbody"/> is applied.</summary>
public enum ForceMode
{
    /// <summary>Newtons, applied over one fixed step (depends on mass).</summary>
    Force,

    /// <summary>Metres per second squared over one fixed step (ignores mass).</summary>
    Acceleration,

    /// <summary>Newton-seconds, applied at once (depends on mass).</summary>
    Impulse,

    /// <summary>Metres per second, applied at once (ignores mass).</summary>
    VelocityChange,
}
