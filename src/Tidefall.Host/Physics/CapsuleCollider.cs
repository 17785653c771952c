using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Tidefall.Host.Physics;

/// <summary>A capsule along a local axis (0 = X, 1 = Y, 2 = Z); <see cref="Height"/> includes both caps.</summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;
    private int _direction = 1;

    /// <summary>Radius of the capsule's ends.</summary>
    public float Radius
    {
        get => _radius;
        set { _radius = value; Rebuild(); }
    }

    /// <summary>Full height, ends included.</summary>
    public float Height
    {
        get => _height;
        set { _height = value; Rebuild(); }
    }

    /// <summary>The axis the capsule lies along: 0 for X, 1 for Y, 2 for Z.</summary>
    public int Direction
    {
        get => _direction;
        set { _direction = Math.Clamp(value, 0, 2); Rebuild(); }
    }

    internal override void CreateLocalShapes(List<RigidBodyShape> shapes, Vector3 scale)
    {
        var a = Vector3.Abs(scale);
        var (along, across) = _direction switch
        {
            0 => (a.X, MathF.Max(a.Y, a.Z)),
            2 => (a.Z, MathF.Max(a.X, a.Y)),
            _ => (a.Y, MathF.Max(a.X, a.Z)),
        };
        var r = MathF.Max(_radius * across, 1e-3f);
        var length = MathF.Max(_height * along - 2f * r, 0f);
        RigidBodyShape shape = new CapsuleShape(r, length);
        if (_direction != 1)
        {
            var turn = _direction == 0
                ? JMatrix.CreateRotationZ(MathF.PI / 2f)
                : JMatrix.CreateRotationX(MathF.PI / 2f);
            shape = new TransformedShape(shape, (Center * scale).ToJ(), turn);
            shapes.Add(shape);
            return;
        }
        shapes.Add(Offset(shape, scale));
    }
}
