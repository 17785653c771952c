using System.Buffers;
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Tidefall.Host.Logging;
using Tidefall.Host.Objects;

namespace Tidefall.Host.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<Collider> _triggers = [];
    // The colliders that move without a rigidbody: the only ones besides bodies' that static triggers look at.
    private readonly List<CharacterController> _characters = [];
    private readonly HashSet<(Collider A, Collider B)> _triggerPairs = [];
    private readonly HashSet<(Collider A, Collider B)> _triggerScratch = [];
    private readonly List<(Collider A, Collider B)> _pairScratch = [];
    private readonly List<IDynamicTreeProxy> _candidates = [];
    private readonly List<(RigidBody A, RigidBody B, Vector3 Relative)> _begun = [];
    private readonly HashSet<(ulong, ulong)> _begunKeys = [];
    private readonly object _contactGate = new();

    private ContactFilter Filter => (ContactFilter)_world.NarrowPhaseFilter!;

    private void BeginContacts()
    {
        Filter.Clear();
        _begun.Clear();
        _begunKeys.Clear();
    }

    private void OnBeginCollide(Arbiter arbiter)
    {
        var a = arbiter.Body1;
        var b = arbiter.Body2;
        var key = a.RigidBodyId < b.RigidBodyId ? (a.RigidBodyId, b.RigidBodyId) : (b.RigidBodyId, a.RigidBodyId);
        lock (_contactGate)
        {
            // Velocities now, before the solver resolves the impact.
            if (_begunKeys.Add(key)) _begun.Add((a, b, (a.Velocity - b.Velocity).ToNumerics()));
        }
    }

    private static Collider? ColliderOf(RigidBody body) => body.Tag switch
    {
        Collider c => c,
        Rigidbody { Colliders.Count: > 0 } rb => rb.Colliders[0],
        _ => null,
    };

    private void DeliverCollisions()
    {
        if (_begun.Count == 0) return;
        var begun = _begun.ToArray();
        foreach (var (a, b, relative) in begun)
        {
            var ca = ColliderOf(a);
            var cb = ColliderOf(b);
            if (ca == null || cb == null) continue;
            if (!Filter.TryGetContact(a.RigidBodyId, b.RigidBodyId, out var p, out var n))
            {
                p = (a.Position + b.Position) * 0.5f;
                n = JVector.Normalize(b.Position - a.Position);
            }
            var point = p.ToNumerics();
            var normal = n.ToNumerics();
            // The normal points from a toward b; each side is told the normal pointing at itself.
            Send<ICollisionEnterHandler, CollisionInfo>(ca, new CollisionInfo(cb, point, -normal, relative), static (h, info) => h.OnCollisionEnter(info));
            Send<ICollisionEnterHandler, CollisionInfo>(cb, new CollisionInfo(ca, point, normal, -relative), static (h, info) => h.OnCollisionEnter(info));
        }
    }

    /// <summary>Finds every trigger overlap now, and reports the pairs that began and ended since the last step.</summary>
    private void UpdateTriggers()
    {
        // Collision handlers may have enabled colliders.
        PlaceUnparked();
        _triggerScratch.Clear();
        var tree = _world.DynamicTree;
        foreach (var t in _triggers)
        {
            if (t.Shapes.Count == 0) continue;
            var bounds = t.Bounds;
            var box = new JBoundingBox(bounds.Min.ToJ(), bounds.Max.ToJ());
            if (IsStatic(t))
            {
                // Static pairs never trigger, and a sea-sized static trigger would otherwise pull every terrain
                // triangle and static collider out of the tree each step: it looks at the moving colliders alone.
                foreach (var rb in _rigidbodies)
                {
                    foreach (var other in rb.Colliders) AddMovingOverlaps(t, other, box);
                }
                foreach (var other in _characters) AddMovingOverlaps(t, other, box);
                continue;
            }
            _candidates.Clear();
            tree.Query(_candidates, box);
            foreach (var proxy in _candidates)
            {
                if (TryGetOwner(proxy, out var other)) AddOverlap(t, other, (RigidBodyShape)proxy);
            }
        }
        // Handlers may add or remove colliders, so the pairs are walked through a reused copy.
        _pairScratch.AddRange(_triggerPairs);
        foreach (var pair in _pairScratch)
        {
            if (_triggerScratch.Contains(pair) || !_triggerPairs.Remove(pair)) continue;
            SendExit(pair.A, pair.B);
            SendExit(pair.B, pair.A);
        }
        _pairScratch.Clear();
        _pairScratch.AddRange(_triggerScratch);
        foreach (var pair in _pairScratch)
        {
            if (!_triggerPairs.Add(pair)) continue;
            Send<ITriggerEnterHandler, Collider>(pair.A, pair.B, static (h, other) => h.OnTriggerEnter(other));
            Send<ITriggerEnterHandler, Collider>(pair.B, pair.A, static (h, other) => h.OnTriggerEnter(other));
        }
        _pairScratch.Clear();
    }

    private void AddMovingOverlaps(Collider trigger, Collider other, in JBoundingBox box)
    {
        foreach (var shape in other.Shapes)
        {
            if (!JBoundingBox.Disjoint(shape.WorldBoundingBox, box)) AddOverlap(trigger, other, shape);
        }
    }

    private void AddOverlap(Collider trigger, Collider other, RigidBodyShape shape)
    {
        if (other == trigger || (other.AttachedRigidbody != null && other.AttachedRigidbody == trigger.AttachedRigidbody)) return;
        if (IsStatic(trigger) && IsStatic(other)) return;
        var pair = other.IsTrigger && other.Id < trigger.Id ? (other, trigger) : (trigger, other);
        if (_triggerScratch.Contains(pair) || !LayersCollide(trigger, other)) return;
        if (Overlaps(trigger, shape)) _triggerScratch.Add(pair);
    }

    private static bool IsStatic(Collider c) => c.AttachedRigidbody == null && c is not CharacterController;

    private static bool Overlaps(Collider trigger, RigidBodyShape other)
    {
        var ob = other.RigidBody;
        var oq = ob.Orientation;
        var op = ob.Position;
        foreach (var s in trigger.Shapes)
        {
            var body = s.RigidBody;
            var q = body.Orientation;
            var p = body.Position;
            if (NarrowPhase.Overlap(s, other, q, oq, p, op)) return true;
        }
        return false;
    }

    /// <summary>A collider leaving the world ends its trigger pairs; the side still present hears the exit.</summary>
    private void DropTriggerPairs(Collider c)
    {
        if (!InAnyTriggerPair(c)) return;
        foreach (var pair in _triggerPairs.ToArray())
        {
            if (pair.A != c && pair.B != c) continue;
            _triggerPairs.Remove(pair);
            var other = pair.A == c ? pair.B : pair.A;
            SendExit(other, c);
        }
    }

    private bool InAnyTriggerPair(Collider c)
    {
        foreach (var pair in _triggerPairs)
        {
            if (pair.A == c || pair.B == c) return true;
        }
        return false;
    }

    private static void SendExit(Collider to, Collider other) =>
        Send<ITriggerExitHandler, Collider>(to, other, static (h, o) => h.OnTriggerExit(o));

    /// <summary>
    /// Calls every enabled handler on the collider's object and, when different, on its body's object. The call is
    /// static and gets its argument, so a contact allocates nothing.
    /// </summary>
    private static void Send<T, TArg>(Collider target, TArg arg, Action<T, TArg> call) where T : class
    {
        SendTo(target.SceneObject, arg, call);
        var rb = target.AttachedRigidbody;
        if (rb != null && rb.SceneObject != target.SceneObject) SendTo(rb.SceneObject, arg, call);
    }

    private static void SendTo<T, TArg>(SceneObject obj, TArg arg, Action<T, TArg> call) where T : class
    {
        if (!obj.IsAlive) return;
        // Handlers may add or remove components (and send again), so each call walks a rented copy.
        var components = obj.Components;
        var count = components.Count;
        var copy = ArrayPool<Component>.Shared.Rent(count);
        try
        {
            for (var i = 0; i < count; i++) copy[i] = components[i];
            for (var i = 0; i < count; i++)
            {
                var component = copy[i];
                if (component is not T handler || !component.IsActiveAndEnabled) continue;
                try
                {
                    call(handler, arg);
                }
                catch (Exception ex)
                {
                    Log.Exception(ex, $"{typeof(T).Name} of {component}");
                }
            }
        }
        finally
        {
            ArrayPool<Component>.Shared.Return(copy, clearArray: true);
        }
    }
}
