using System.Numerics;

namespace Tidefall.Host.Physics;

/// <summary>
/// A new contact between two colliders as one side sees it: the other collider, a contact point, the normal
/// pointing from the other collider toward this one, and the relative speed along it when they met.
/// </summary>
public readonly record struct CollisionInfo(Collider Collider, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity)
{
    /// <summary>The body of the other collider, or null for a static one.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
}
