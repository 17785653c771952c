using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Tidefall.Host.Physics;

/// <summary>
/// Sits in the simulation's collision pipeline: drops pairs whose layers do not collide or that hold a disabled
/// collider, keeps triggers from pushing anything, smooths triangle edges, and notes a contact point per body pair for
/// collision calls.
/// May run on worker threads.
/// </summary>
internal sealed class ContactFilter(PhysicsWorld world) : IBroadPhaseFilter, INarrowPhaseFilter
{
    private readonly TriangleEdgeCollisionFilter _edges = new();
    private readonly Dictionary<(ulong, ulong), (JVector Point, JVector Normal)> _contacts = [];
    private readonly object _gate = new();

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b) return true;
        var ca = world.OwnerOf(a);
        var cb = world.OwnerOf(b);
        if (ca == null || cb == null) return true;
        // A disabled collider's shapes stay in the tree but touch nothing.
        return ca.IsRegistered && cb.IsRegistered && world.LayersCollide(ca, cb);
    }

    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        var ca = world.OwnerOf(shapeA);
        var cb = world.OwnerOf(shapeB);
        if (ca is { IsTrigger: true } || cb is { IsTrigger: true }) return false;
        if (!_edges.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration)) return false;
        var key = (shapeA.RigidBody.RigidBodyId, shapeB.RigidBody.RigidBodyId);
        lock (_gate) _contacts.TryAdd(key, (pointA, normal));
        return true;
    }

    public void Clear()
    {
        lock (_gate) _contacts.Clear();
    }

    /// <summary>A contact of this step between two bodies, with the normal pointing from the first toward the second.</summary>
    public bool TryGetContact(ulong body1, ulong body2, out JVector point, out JVector normal)
    {
        lock (_gate)
        {
            if (_contacts.TryGetValue((body1, body2), out var c))
            {
                (point, normal) = c;
                return true;
            }
            if (_contacts.TryGetValue((body2, body1), out c))
            {
                point = c.Point;
                normal = -c.Normal;
                return true;
            }
        }
        point = default;
        normal = default;
        return false;
    }
}
