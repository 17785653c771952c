using System.Numerics;
using Tidefall.Host.Objects;

namespace Tidefall.Host.Physics;

/// <summary>One hit of a ray or shape cast: the collider, the world point and surface normal, the distance travelled.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    /// <summary>The transform of the collider hit.</summary>
    public Transform Transform => Collider.Transform;

    /// <summary>The body of the collider hit, or null for a static one.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
}
