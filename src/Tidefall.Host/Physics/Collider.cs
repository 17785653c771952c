using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;

namespace Tidefall.Host.Physics;

/// <summary>
/// A solid or trigger volume on a scene object. It joins the physics world while enabled; with a
/// <see cref="Rigidbody"/> on its object or a parent it moves with that body, otherwise it is static and follows its
/// transform when moved.
/// </summary>
public abstract class Collider : Component
{
    private bool _isTrigger;
    private Vector3 _center;

    internal readonly List<RigidBodyShape> Shapes = [];
    internal RigidBody? OwnBody;
    internal int SyncedVersion = -1;
    internal PhysicsWorld? World;
    internal int Id;
    // While disabled: the own body left in the world without its shapes, and those shapes with the scale they were
    // built at; a change of shape while disabled has them built again.
    internal RigidBody? ParkedBody;
    internal readonly List<RigidBodyShape> ParkedShapes = [];
    internal Vector3 ShapeScale;
    internal bool ParkedShapesStale;

    /// <summary>A trigger reports enter and exit but never pushes anything.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set { _isTrigger = value; Rebuild(); }
    }

    /// <summary>Offset of the shape from the object's origin, in local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set { _center = value; Rebuild(); }
    }

    /// <summary>The body this collider moves with, or null for a static collider.</summary>
    public Rigidbody? AttachedRigidbody { get; internal set; }

    /// <summary>True while the collider is part of a physics world.</summary>
    public bool IsRegistered => World != null;

    /// <summary>World-space box around the collider (its position alone while not registered).</summary>
    public Bounds Bounds
    {
        get
        {
            if (World != null && World.TryGetUnplacedBounds(this, out var unplaced)) return unplaced;
            if (Shapes.Count == 0) return Bounds.FromCenterExtents(Transform.TransformPoint(_center), Vector3.Zero);
            var b = Shapes[0].WorldBoundingBox.ToBounds();
            for (var i = 1; i < Shapes.Count; i++) b = b.Encapsulate(Shapes[i].WorldBoundingBox.ToBounds());
            return b;
        }
    }

    /// <summary>The point on or in the collider nearest to <paramref name="point"/> (the point itself when inside).</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        World?.EnsurePlaced(this);
        if (Shapes.Count == 0) return Transform.TransformPoint(_center);
        var p = point.ToJ();
        var best = point;
        var bestDistance = float.MaxValue;
        foreach (var shape in Shapes)
        {
            var body = shape.RigidBody;
            var point0 = SupportPrimitives.CreatePoint();
            var q = JQuaternion.Identity;
            var orientation = body.Orientation;
            var position = body.Position;
            if (!NarrowPhase.Distance(point0, shape, q, orientation, p, position, out _, out var onShape, out _, out var distance))
                return point;
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = onShape.ToNumerics();
            }
        }
        return best;
    }

    /// <summary>Builds the shapes in the object's local frame, including <see cref="Center"/> and the object's scale.</summary>
    internal abstract void CreateLocalShapes(List<RigidBodyShape> shapes, Vector3 scale);

    /// <summary>True when the shapes are built in world space on a body at the origin that never follows the transform (terrain).</summary>
    internal virtual bool ShapesInWorldSpace => false;

    /// <summary>Shifts a shape built around the origin to <see cref="Center"/>.</summary>
    protected internal RigidBodyShape Offset(RigidBodyShape shape, Vector3 scale) =>
        _center == Vector3.Zero ? shape : new TransformedShape(shape, (_center * scale).ToJ());

    /// <summary>Re-creates the shapes after a change of a field that shapes them.</summary>
    protected void Rebuild()
    {
        ParkedShapesStale = true;
        World?.RebuildCollider(this);
    }

    /// <inheritdoc/>
    protected internal override void OnEnabled() => Engine.GetSystem<PhysicsWorld>()?.AddCollider(this);

    /// <inheritdoc/>
    protected internal override void OnDisabled() => World?.RemoveCollider(this);

    /// <inheritdoc/>
    protected internal override void OnDestroyed() => Engine.GetSystem<PhysicsWorld>()?.ReleaseParkedBody(this);
}
