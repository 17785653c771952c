/*
 * Answers ray, sweep and overlap questions about the world's colliders. A query opens with
 * BeginQuery, which places waiting colliders and stores the filter in fields; the tree's callbacks
 * read those fields through Accept, and EndQuery lets go of them. Because that state is shared,
 * one query must end before the next begins, and an accept rule must not start one. Rays test
 * terrain through its own Raycast and the rest through the tree, while sweeps and overlaps take
 * everything from the tree.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Tidefall.Host.Mathematics;

namespace Tidefall.Host.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>Longest cast when the caller gives no limit.</summary>
    public const float MaxCastDistance = 100_000f;

    /// <summary>
    /// Colliders the running query has already reported; RaycastAll and Overlap fill it so that a
    /// collider with many shapes counts once.
    /// </summary>
    private readonly HashSet<Collider> _excluded = [];
    private int _queryMask;
    private bool _queryTriggers;
    private bool _querySkipsTerrain;
    private IReadOnlyCollection<Collider>? _queryIgnore;
    /// <summary>
    /// While set, this rule alone decides in Accept: mask, trigger setting and ignore list are not
    /// consulted.
    /// </summary>
    private Func<Collider, bool>? _queryAccept;
    /// <summary>
    /// The four callbacks are made on first use and kept, so a query allocates no delegates; they
    /// can be reused because AcceptProxy reads the current query's fields.
    /// </summary>
    private DynamicTree.RayCastFilterPre? _rayPre;
    private DynamicTree.RayCastFilterPost? _rayPost;
    private DynamicTree.SweepCastFilterPre? _sweepPre;
    private DynamicTree.SweepCastFilterPost? _sweepPost;

    /// <summary>
    /// Nearest hit along a ray. Colliders the ray starts inside are not hit. <paramref name="ignore"/> lists colliders
    /// to pass through (the caster's own, for example).
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal,
        IReadOnlyCollection<Collider>? ignore = null)
    {
        hit = default;
        // The limit is on the squared length, so directions shorter than 1e-6 count as zero, which
        // could not be normalized.
        if (direction.LengthSquared() < 1e-12f) return false;
        var dir = Vector3.Normalize(direction);
        var best = MathF.Min(maxDistance, MaxCastDistance);
        // The loop below tests terrain itself, so the tree cast is told to pass over it.
        BeginQuery(layerMask, triggers, ignore, skipTerrain: true);
        var found = false;
        foreach (var t in _terrains)
        {
            if (Accept(t) && t.Raycast(origin, dir, best, out var th))
            {
                hit = th;
                // Each hit shortens the reach of what follows: after terrain at 40 of 100, the
                // tree is searched only to 40, so a tree hit can replace the terrain one without
                // comparing distances.
                best = th.Distance;
                found = true;
            }
        }
        if (RayTree(origin, dir, best, out var treeHit))
        {
            hit = treeHit;
            found = true;
        }
        EndQuery();
        return found;
    }

    /// <summary>Every collider along a ray, nearest first (each collider once).</summary>
    public List<RaycastHit> RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal,
        IReadOnlyCollection<Collider>? ignore = null)
    {
        var hits = new List<RaycastHit>();
        if (direction.LengthSquared() < 1e-12f) return hits;
        var dir = Vector3.Normalize(direction);
        var limit = MathF.Min(maxDistance, MaxCastDistance);
        BeginQuery(layerMask, triggers, ignore, skipTerrain: true);
        // A terrain adds at most one hit here, even when the ray crosses it several times.
        foreach (var t in _terrains)
        {
            if (Accept(t) && t.Raycast(origin, dir, limit, out var th)) hits.Add(th);
        }
        // Each cast returns the nearest collider not yet excluded, so three colliders take four
        // casts, the last finding nothing. Without the exclusion the same collider would come back
        // forever.
        while (RayTree(origin, dir, limit, out var h))
        {
            hits.Add(h);
            _excluded.Add(h.Collider);
        }
        EndQuery();
        // Terrain hits were added before the tree's, so the list is in distance order only after
        // this sort; hits at equal distance come in no fixed order.
        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return hits;
    }

    /// <summary>Sweeps a sphere from <paramref name="origin"/>; colliders it starts inside are not hit.</summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal,
        IReadOnlyCollection<Collider>? ignore = null)
    {
        hit = default;
        if (direction.LengthSquared() < 1e-12f || radius <= 0) return false;
        // Terrain stays in: there is no separate terrain pass for sweeps, so its shapes must be
        // met in the tree.
        BeginQuery(layerMask, triggers, ignore, skipTerrain: false);
        var found = SweepSphere(origin, radius, Vector3.Normalize(direction), MathF.Min(maxDistance, MaxCastDistance), out hit);
        EndQuery();
        return found;
    }

    /// <summary>Sweeps a capsule whose cap centres are <paramref name="point1"/> and <paramref name="point2"/>.</summary>
    public bool CapsuleCast(Vector3 point1, Vector3 point2, float radius, Vector3 direction, out RaycastHit hit,
        float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.DefaultRaycastLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal, IReadOnlyCollection<Collider>? ignore = null)
    {
        hit = default;
        if (direction.LengthSquared() < 1e-12f || radius <= 0) return false;
        BeginQuery(layerMask, triggers, ignore, skipTerrain: false);
        var found = SweepCapsule(point1, point2, radius, Vector3.Normalize(direction), MathF.Min(maxDistance, MaxCastDistance), out hit);
        EndQuery();
        return found;
    }

    /// <summary>Colliders touching a sphere, each once; returns how many were added to <paramref name="results"/>.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = LayerMask.Everything,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        var sphere = SupportPrimitives.CreateSphere(MathF.Max(radius, 0f));
        var extent = new Vector3(radius);
        return Overlap(sphere, JQuaternion.Identity, center, Bounds.FromCenterExtents(center, extent), results, layerMask, triggers);
    }

    /// <summary>Colliders touching an oriented box, each once; returns how many were added to <paramref name="results"/>.</summary>
    public int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, List<Collider> results,
        int layerMask = LayerMask.Everything, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        var box = SupportPrimitives.CreateBox(Vector3.Abs(halfExtents).ToJ());
        // The matrix rows are the box's turned axes, so each world axis sums down a column. Half
        // extents (2, 1, 1) turned 90 degrees about Y give a world extent of (1, 1, 2).
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        var h = Vector3.Abs(halfExtents);
        // The box's world extent: each axis gathers the absolute rotated half extents.
        var extent = new Vector3(
            MathF.Abs(m.M11) * h.X + MathF.Abs(m.M21) * h.Y + MathF.Abs(m.M31) * h.Z,
            MathF.Abs(m.M12) * h.X + MathF.Abs(m.M22) * h.Y + MathF.Abs(m.M32) * h.Z,
            MathF.Abs(m.M13) * h.X + MathF.Abs(m.M23) * h.Y + MathF.Abs(m.M33) * h.Z);
        return Overlap(box, rotation.ToJ(), center, Bounds.FromCenterExtents(center, extent), results, layerMask, triggers);
    }

    /// <summary>
    /// Gathers candidates by world box, then tests each exactly. Results are appended without
    /// clearing the caller's list, so the returned count covers this call only.
    /// </summary>
    private int Overlap<T>(T support, JQuaternion orientation, Vector3 center, Bounds bounds, List<Collider> results, int layerMask,
        QueryTriggerInteraction triggers) where T : ISupportMappable
    {
        BeginQuery(layerMask, triggers, null, skipTerrain: false);
        var before = results.Count;
        // The trigger pass uses this list too, but has finished with it before its handlers run,
        // so a handler may make an overlap query.
        _candidates.Clear();
        _world.DynamicTree.Query(_candidates, new JBoundingBox(bounds.Min.ToJ(), bounds.Max.ToJ()));
        var p = center.ToJ();
        foreach (var proxy in _candidates)
        {
            if (!TryGetOwner(proxy, out var c)) continue;
            var shape = (RigidBodyShape)proxy;
            // A collider found through an earlier shape is dropped here, before the costlier exact
            // test.
            if (_excluded.Contains(c) || !Accept(c)) continue;
            var body = shape.RigidBody;
            var q = body.Orientation;
            var bp = body.Position;
            // Touching the bounding box is not enough: a shape near a corner of a sphere's box can
            // still miss the sphere.
            if (!NarrowPhase.Overlap(support, shape, orientation, q, p, bp)) continue;
            _excluded.Add(c);
            results.Add(c);
        }
        EndQuery();
        return results.Count - before;
    }

    // ---- shared query plumbing (queries run on the main thread only) ----

    private void BeginQuery(int layerMask, QueryTriggerInteraction triggers, IReadOnlyCollection<Collider>? ignore, bool skipTerrain)
    {
        // Colliders enabled since the last step would otherwise be met at the pose they were
        // parked in. Static colliders that merely moved are not synced here; SyncTransforms does
        // that.
        PlaceUnparked();
        _queryMask = layerMask;
        _queryTriggers = triggers == QueryTriggerInteraction.Collide || (triggers == QueryTriggerInteraction.UseGlobal && QueriesHitTriggers);
        _queryIgnore = ignore;
        _querySkipsTerrain = skipTerrain;
        _queryAccept = null;
        _excluded.Clear();
    }

    /// <summary>Sweeps for the character controller, with its own rule for what blocks it.</summary>
    internal void BeginCustomQuery(Func<Collider, bool> accept)
    {
        // Callers run one or more sweeps after this and then call EndQuery. The mask and trigger
        // setting given here have no effect while the rule is set, so the rule must judge layers
        // and triggers itself.
        BeginQuery(LayerMask.Everything, QueryTriggerInteraction.Ignore, null, skipTerrain: false);
        // Set after BeginQuery, which resets it to null.
        _queryAccept = accept;
    }

    /// <summary>
    /// Drops the references to the caller's list and rule so they are not kept alive; the mask and
    /// flags may stay, as the next BeginQuery overwrites them.
    /// </summary>
    internal void EndQuery()
    {
        _queryIgnore = null;
        _queryAccept = null;
        _excluded.Clear();
    }

    private bool Accept(Collider c)
    {
        if (_queryAccept != null) return _queryAccept(c);
        // With the default mask -5, bit 2 is clear, so a collider on layer 2 is turned away here.
        if ((_queryMask & (1 << c.SceneObject.Layer)) == 0) return false;
        if (c.IsTrigger && !_queryTriggers) return false;
        return _queryIgnore == null || !_queryIgnore.Contains(c);
    }

    /// <summary>
    /// Filters shapes before the tree's cast tests them; a refused shape does not block what lies
    /// behind it.
    /// </summary>
    private bool AcceptProxy(IDynamicTreeProxy proxy)
    {
        if (!TryGetOwner(proxy, out var c)) return false;
        if (_querySkipsTerrain && c is TerrainCollider) return false;
        return !_excluded.Contains(c) && Accept(c);
    }

    /// <summary>
    /// Expects a unit direction, as the engine's lambda is used directly as the hit distance, and
    /// an open query for the filter to read.
    /// </summary>
    private bool RayTree(Vector3 origin, Vector3 dir, float maxDistance, out RaycastHit hit)
    {
        _rayPre ??= AcceptProxy;
        // A ray that starts inside a shape reports a zero normal: pass through it, as if from inside.
        _rayPost ??= static r => r.Normal.LengthSquared() > 0;
        hit = default;
        if (!_world.DynamicTree.RayCast(origin.ToJ(), dir.ToJ(), maxDistance, _rayPre, _rayPost, out var proxy, out var normal, out var lambda))
            return false;
        if (!TryGetOwner(proxy, out var c)) return false;
        hit = new RaycastHit(c, origin + dir * lambda, normal.ToNumerics(), lambda);
        return true;
    }

    /// <summary>
    /// Works only between BeginQuery or BeginCustomQuery and EndQuery, with a unit direction so
    /// that lambda is a distance.
    /// </summary>
    internal bool SweepSphere(Vector3 origin, float radius, Vector3 dir, float maxDistance, out RaycastHit hit)
    {
        PrepareSweep();
        var p = origin.ToJ();
        var d = dir.ToJ();
        var ok = _world.DynamicTree.SweepCastSphere(radius, p, d, maxDistance, _sweepPre, _sweepPost,
            out var proxy, out _, out var pointB, out var normal, out var lambda);
        return SweepResult(ok, proxy, pointB, normal, lambda, out hit);
    }

    internal bool SweepCapsule(Vector3 point1, Vector3 point2, float radius, Vector3 dir, float maxDistance, out RaycastHit hit)
    {
        PrepareSweep();
        var axis = point2 - point1;
        var half = axis.Length() * 0.5f;
        // The engine's capsule stands along Y, so it is turned onto the segment between the cap
        // centres. Points (0, 0, 0) and (2, 0, 0) give half 1, centre (1, 0, 0) and a quarter turn
        // from Y to X. Coinciding points skip the turn, which would divide by zero.
        var q = half < 1e-6f ? Quaternion.Identity : FromTo(Vector3.UnitY, axis / (2f * half));
        var jq = q.ToJ();
        var p = ((point1 + point2) * 0.5f).ToJ();
        var d = dir.ToJ();
        var ok = _world.DynamicTree.SweepCastCapsule(radius, half, jq, p, d, maxDistance, _sweepPre, _sweepPost,
            out var proxy, out _, out var pointB, out var normal, out var lambda);
        return SweepResult(ok, proxy, pointB, normal, lambda, out hit);
    }

    private void PrepareSweep()
    {
        _sweepPre ??= AcceptProxy;
        // Shapes the sweep starts inside would stop it dead; pass through them.
        _sweepPost ??= static r => r.Lambda > 0;
    }

    private bool SweepResult(bool ok, IDynamicTreeProxy? proxy, JVector pointB, JVector normal, float lambda, out RaycastHit hit)
    {
        hit = default;
        // The collider comes from the shape's owner entry; a miss leaves the hit at its default.
        if (!ok || !TryGetOwner(proxy, out var c)) return false;
        // The engine's normal points from the moving shape toward the hit; the surface faces back.
        hit = new RaycastHit(c, pointB.ToNumerics(), -Vector3.Normalize(normal.ToNumerics()), lambda);
        return true;
    }

    /// <summary>
    /// The shortest turn between two unit vectors.
    /// </summary>
    private static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        var dot = Vector3.Dot(from, to);
        // Nearly parallel vectors have a cross product too small to normalize. The two cutoffs,
        // about 0.08 degrees from parallel or opposite, also keep the dot product within the range
        // of Acos.
        if (dot > 0.999999f) return Quaternion.Identity;
        // Opposite vectors need a half turn about an axis perpendicular to them; X serves because
        // the caller passes Y as the starting direction.
        if (dot < -0.999999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var axis = Vector3.Normalize(Vector3.Cross(from, to));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(dot));
    }
}
