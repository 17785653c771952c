using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Tidefall.Host.Physics;

/// <summary>A box of <see cref="Size"/> (full extents, local space) around <see cref="Collider.Center"/>.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    /// <summary>The box's full size in its object's space.</summary>
    public Vector3 Size
    {
        get => _size;
        set { _size = value; Rebuild(); }
    }

    internal override void CreateLocalShapes(List<RigidBodyShape> shapes, Vector3 scale)
    {
        var s = Vector3.Max(Vector3.Abs(_size * scale), new Vector3(1e-3f));
        shapes.Add(Offset(new BoxShape(s.X, s.Y, s.Z), scale));
    }
}
