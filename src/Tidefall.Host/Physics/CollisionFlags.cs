namespace Tidefall.Host.Physics;

/// <summary>Where a <see cref="CharacterController"/> touched something during its last move.</summary>
[Flags]
public enum CollisionFlags
{
    /// <summary>The move touched nothing.</summary>
    None = 0,
    /// <summary>The move touched something at the side.</summary>
    Sides = 1,
    /// <summary>The move touched something above.</summary>
    Above = 2,
    /// <summary>The move touched something below.</summary>
    Below = 4,
}
