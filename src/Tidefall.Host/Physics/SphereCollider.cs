using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Tidefall.Host.Physics;

/// <summary>A sphere around <see cref="Collider.Center"/>; the largest axis of the object's scale scales the radius.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    /// <summary>Radius of the sphere in its object's space.</summary>
    public float Radius
    {
        get => _radius;
        set { _radius = value; Rebuild(); }
    }

    internal override void CreateLocalShapes(List<RigidBodyShape> shapes, Vector3 scale)
    {
        var s = MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
        shapes.Add(Offset(new SphereShape(MathF.Max(_radius * s, 1e-3f)), scale));
    }
}
