using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Tidefall.Host.Logging;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;
using Tidefall.Host.Timing;

namespace Tidefall.Host.Physics;

/// <summary>
/// The physics of one engine: colliders and bodies register while enabled; each fixed step moves kinematic bodies
/// to their transforms, steps the simulation, writes dynamic poses back and delivers trigger and collision calls
/// on the main thread. Install with <see cref="Install"/>; find with <c>engine.GetSystem&lt;PhysicsWorld&gt;()</c>.
/// </summary>
public sealed partial class PhysicsWorld : IEngineSystem, IDisposable
{
    private readonly World _world;
    private readonly Dictionary<RigidBodyShape, Collider> _owners = [];
    // A set: static colliders leave by the hundred when a cluster of pooled objects goes inactive.
    private readonly HashSet<Collider> _ownBodies = [];
    private readonly List<TerrainCollider> _terrains = [];
    private readonly List<TerrainCollider> _terrainScratch = [];
    private readonly List<IPhysicsStepListener> _listenerScratch = [];
    private readonly List<Rigidbody> _rigidbodies = [];
    private readonly List<IPhysicsStepListener> _listeners = [];
    private readonly List<Arbiter> _arbiterScratch = [];
    private readonly List<Collider> _platformScratch = [];
    // Enabled again but not yet placed: a pooled object is enabled first and placed after, so its shapes go to the
    // tree once, at the final pose and scale, before the next step or query.
    private readonly HashSet<Collider> _unparking = [];
    // Shapes built for a new scale while waiting to be placed (asked for its bounds), not yet in the tree.
    private readonly Dictionary<Collider, List<RigidBodyShape>> _freshShapes = [];
    private readonly int[] _layerCollides = new int[32];
    private int _nextId;

    private PhysicsWorld(Engine engine)
    {
        Engine = engine;
        _world = new World { Gravity = new JVector(0, -9.81f, 0) };
        Array.Fill(_layerCollides, -1);
        var filter = new ContactFilter(this);
        _world.BroadPhaseFilter = filter;
        _world.NarrowPhaseFilter = filter;
    }

    /// <summary>Adds a physics world to <paramref name="engine"/>, or returns the one it has.</summary>
    public static PhysicsWorld Install(Engine engine)
    {
        var existing = engine.GetSystem<PhysicsWorld>();
        if (existing != null) return existing;
        var world = engine.AddSystem(new PhysicsWorld(engine));
        // Components enabled before the install join now.
        foreach (var rb in engine.Objects.FindAll<Rigidbody>()) if (rb.IsActiveAndEnabled) world.AddRigidbody(rb);
        foreach (var c in engine.Objects.FindAll<Collider>()) if (c.IsActiveAndEnabled && c.World == null) world.AddCollider(c);
        return world;
    }

    /// <summary>The engine the world belongs to.</summary>
    public Engine Engine { get; }

    /// <summary>Acceleration of every body that uses gravity, in metres per second squared.</summary>
    public Vector3 Gravity
    {
        get => _world.Gravity.ToNumerics();
        set => _world.Gravity = value.ToJ();
    }

    /// <summary>Steps on worker threads; off by default so runs repeat exactly (tests keep it off).</summary>
    public bool MultiThreaded { get; set; }

    /// <summary>Whether queries with <see cref="QueryTriggerInteraction.UseGlobal"/> report triggers.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>Stops or restores contacts between two layers (both directions).</summary>
    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        CheckLayer(layerA);
        CheckLayer(layerB);
        if (ignore)
        {
            _layerCollides[layerA] &= ~(1 << layerB);
            _layerCollides[layerB] &= ~(1 << layerA);
        }
        else
        {
            _layerCollides[layerA] |= 1 << layerB;
            _layerCollides[layerB] |= 1 << layerA;
        }
    }

    /// <summary>Whether colliders of the two layers pass through each other.</summary>
    public bool GetIgnoreLayerCollision(int layerA, int layerB)
    {
        CheckLayer(layerA);
        CheckLayer(layerB);
        return (_layerCollides[layerA] & (1 << layerB)) == 0;
    }

    /// <summary>The layers colliders on <paramref name="layer"/> touch, as a mask.</summary>
    public int GetLayerCollisionMask(int layer)
    {
        CheckLayer(layer);
        return _layerCollides[layer];
    }

    private static void CheckLayer(int layer)
    {
        if (layer is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are 0 to 31.");
    }

    internal bool LayersCollide(Collider a, Collider b) => (_layerCollides[a.SceneObject.Layer] & (1 << b.SceneObject.Layer)) != 0;

    void IEngineSystem.FixedStep(float fixedDelta) => Simulate(fixedDelta);

    /// <summary>One simulation step of <paramref name="dt"/> seconds with everything around it (the engine calls this).</summary>
    public void Simulate(float dt)
    {
        PlaceUnparked();
        // Rebuilding a collider and a listener's step may change the lists, so each pass walks a reused copy.
        _terrainScratch.AddRange(_terrains);
        foreach (var t in _terrainScratch) if (t.Dirty) RebuildCollider(t);
        _terrainScratch.Clear();
        foreach (var c in _ownBodies) SyncOwnBody(c, dt);
        foreach (var rb in _rigidbodies) SyncBeforeStep(rb, dt);
        _listenerScratch.AddRange(_listeners);
        foreach (var l in _listenerScratch) l.BeforeStep(dt);
        _listenerScratch.Clear();
        BeginContacts();
        _world.Step(dt, MultiThreaded);
        foreach (var rb in _rigidbodies) WriteBack(rb);
        DeliverCollisions();
        UpdateTriggers();
    }

    /// <summary>
    /// Moves static colliders to their transforms now; otherwise a moved static collider is found at its new place
    /// from the next fixed step on.
    /// </summary>
    public void SyncTransforms()
    {
        PlaceUnparked();
        foreach (var c in _ownBodies)
        {
            if (c.OwnBody!.MotionType == MotionType.Static) SyncOwnBody(c, GameTime.FixedStep);
        }
    }

    /// <summary>
    /// Moves the static colliders under <paramref name="platform"/> (those of <paramref name="rider"/> left out) to
    /// their transforms now: a platform moved in a frame call is otherwise met where the last fixed step left it, a
    /// step behind the rider it carries.
    /// </summary>
    internal void SyncPlatform(Transform platform, Transform rider)
    {
        PlaceUnparked();
        SyncStaticBelow(platform, rider);
    }

    private void SyncStaticBelow(Transform t, Transform rider)
    {
        if (t == rider) return;
        t.SceneObject.GetComponents(_platformScratch);
        foreach (var c in _platformScratch)
        {
            if (c.World == this && c.OwnBody is { MotionType: MotionType.Static }) SyncOwnBody(c, GameTime.FixedStep);
        }
        _platformScratch.Clear();
        foreach (var child in t.Children) SyncStaticBelow(child, rider);
    }

    internal void AddListener(IPhysicsStepListener listener, bool first)
    {
        if (first) _listeners.Insert(0, listener);
        else _listeners.Add(listener);
    }

    internal void RemoveListener(IPhysicsStepListener listener) => _listeners.Remove(listener);

    internal int NextId() => ++_nextId;

    internal Collider? OwnerOf(RigidBodyShape shape) => _owners.GetValueOrDefault(shape);

    /// <summary>The collider of a shape in the tree, unless it is parked (disabled): queries and triggers pass over those.</summary>
    private bool TryGetOwner(IDynamicTreeProxy? proxy, out Collider owner)
    {
        if (proxy is RigidBodyShape shape && _owners.TryGetValue(shape, out owner!) && owner.World == this) return true;
        owner = null!;
        return false;
    }

    // ---- registration ----

    internal void AddCollider(Collider c)
    {
        if (c.World != null) return;
        c.World = this;
        c.Id = NextId();
        var rb = c is CharacterController ? null : c.GetComponentInParent<Rigidbody>();
        if (rb != null && rb.World == this)
        {
            ReleaseParkedBody(c);
            Attach(rb, c);
        }
        else if (c.ParkedBody != null) _unparking.Add(c);
        else CreateOwnBody(c);
        if (c.IsTrigger) _triggers.Add(c);
        if (c is CharacterController character) _characters.Add(character);
    }

    internal void RemoveCollider(Collider c)
    {
        if (c.World != this) return;
        // One disabled again before it was placed is still parked as it was.
        if (!_unparking.Remove(c))
        {
            if (CanPark(c)) Park(c);
            else Detach(c);
        }
        // A trigger flag changed while registered rebuilds the collider, so only triggers are in the list.
        if (c.IsTrigger) _triggers.Remove(c);
        if (c is CharacterController character) _characters.Remove(character);
        c.World = null;
        DropTriggerPairs(c);
    }

    /// <summary>Re-creates a collider's shapes in place; its trigger pairs carry on.</summary>
    internal void RebuildCollider(Collider c)
    {
        if (c.World != this) return;
        Detach(c);
        _triggers.Remove(c);
        if (c is CharacterController character) _characters.Remove(character);
        c.World = null;
        var id = c.Id;
        AddCollider(c);
        c.Id = id;
    }

    // Pooled objects come and go by the hundred with their clusters: a disabled collider's own body stays in the
    // world with its shapes still in the collision tree, where the contact filter, queries and triggers pass over
    // them; taking shapes out of the tree and putting them back is what made a cluster's switch slow.
    private static bool CanPark(Collider c) => c.OwnBody != null && !c.ShapesInWorldSpace && c.IsAlive;

    private void Park(Collider c)
    {
        var body = c.OwnBody!;
        // Contacts under way would go on being solved; removing them also wakes the bodies resting on this one.
        if (body.Contacts.Count > 0)
        {
            _arbiterScratch.AddRange(body.Contacts);
            foreach (var arbiter in _arbiterScratch) _world.Remove(arbiter);
            _arbiterScratch.Clear();
        }
        if (body.MotionType != MotionType.Static)
        {
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
        }
        _ownBodies.Remove(c);
        c.ParkedShapes.Clear();
        c.ParkedShapes.AddRange(c.Shapes);
        c.Shapes.Clear();
        c.ParkedBody = body;
        c.OwnBody = null;
    }

    /// <summary>Places the colliders enabled since the last step or query.</summary>
    internal void PlaceUnparked()
    {
        if (_unparking.Count == 0) return;
        foreach (var c in _unparking) Unpark(c);
        _unparking.Clear();
    }

    /// <summary>Places one collider now if it was enabled and not yet placed.</summary>
    internal void EnsurePlaced(Collider c)
    {
        if (_unparking.Remove(c)) Unpark(c);
    }

    /// <summary>
    /// The world box of a collider enabled and not yet placed, from its shapes at its transform; it leaves the tree
    /// alone, as the object is usually still being placed.
    /// </summary>
    internal bool TryGetUnplacedBounds(Collider c, out Bounds bounds)
    {
        bounds = default;
        if (!_unparking.Contains(c)) return false;
        var t = c.Transform;
        var scale = t.LossyScale;
        List<RigidBodyShape> shapes;
        if (!c.ParkedShapesStale && c.ShapeScale == scale) shapes = _freshShapes.GetValueOrDefault(c) ?? c.ParkedShapes;
        else
        {
            shapes = [];
            BuildShapes(c, shapes, scale);
            _freshShapes[c] = shapes;
        }
        var position = t.Position.ToJ();
        var orientation = t.Rotation.ToJ();
        for (var i = 0; i < shapes.Count; i++)
        {
            shapes[i].CalculateBoundingBox(orientation, position, out var box);
            bounds = i == 0 ? box.ToBounds() : bounds.Encapsulate(box.ToBounds());
        }
        if (shapes.Count == 0) bounds = Bounds.FromCenterExtents(t.TransformPoint(c.Center), Vector3.Zero);
        return true;
    }

    /// <summary>The parked body back at the collider's transform, with its kept shapes or new ones when its shape changed.</summary>
    private void Unpark(Collider c)
    {
        var body = c.ParkedBody!;
        c.ParkedBody = null;
        c.OwnBody = body;
        var scale = c.Transform.LossyScale;
        _freshShapes.Remove(c, out var fresh);
        if (c.ParkedShapesStale || c.ShapeScale != scale)
        {
            fresh = [];
            BuildShapes(c, fresh, scale);
        }
        // The old shapes leave before the move, so only the new ones are placed in the tree.
        if (fresh != null)
        {
            if (c.ParkedShapes.Count > 0) body.RemoveShapes(c.ParkedShapes, MassInertiaUpdateMode.Preserve);
            foreach (var s in c.ParkedShapes) _owners.Remove(s);
            c.ParkedShapes.Clear();
        }
        // Moving a body moves its shapes in the tree, so only one whose transform changed is moved.
        if (c.Transform.Version != c.SyncedVersion || body.MotionType != MotionType.Static)
        {
            body.Position = c.Transform.Position.ToJ();
            body.Orientation = c.Transform.Rotation.ToJ();
            c.SyncedVersion = c.Transform.Version;
        }
        if (fresh != null)
        {
            c.ParkedShapes.AddRange(fresh);
            foreach (var s in fresh) _owners[s] = c;
            if (fresh.Count > 0) body.AddShapes(fresh, MassInertiaUpdateMode.Preserve);
        }
        c.Shapes.AddRange(c.ParkedShapes);
        c.ParkedShapes.Clear();
        _ownBodies.Add(c);
    }

    /// <summary>A parked body leaves the world for good (its collider is destroyed or joins a rigidbody).</summary>
    internal void ReleaseParkedBody(Collider c)
    {
        if (c.ParkedBody is not { } body) return;
        _unparking.Remove(c);
        _freshShapes.Remove(c);
        c.ParkedBody = null;
        foreach (var s in c.ParkedShapes) _owners.Remove(s);
        c.ParkedShapes.Clear();
        _world.Remove(body);
    }

    private static void BuildShapes(Collider c, List<RigidBodyShape> shapes, Vector3 scale)
    {
        c.ShapeScale = scale;
        c.ParkedShapesStale = false;
        try
        {
            c.CreateLocalShapes(shapes, scale);
        }
        catch (Exception ex) when (ex is ArgumentException or InvalidOperationException or TriangleMesh.DegenerateTriangleException)
        {
            Log.Error($"Collider {c} could not be built: {ex.Message}");
            shapes.Clear();
        }
    }

    private void CreateOwnBody(Collider c)
    {
        var body = _world.CreateRigidBody();
        body.Tag = c;
        c.OwnBody = body;
        var shapes = new List<RigidBodyShape>();
        BuildShapes(c, shapes, c.ShapesInWorldSpace ? Vector3.One : c.Transform.LossyScale);
        if (shapes.Count > 0) body.AddShapes(shapes, MassInertiaUpdateMode.Preserve);
        body.MotionType = c is CharacterController ? MotionType.Kinematic : MotionType.Static;
        if (!c.ShapesInWorldSpace)
        {
            body.Position = c.Transform.Position.ToJ();
            body.Orientation = c.Transform.Rotation.ToJ();
            c.SyncedVersion = c.Transform.Version;
            _ownBodies.Add(c);
        }
        if (c is TerrainCollider t) _terrains.Add(t);
        foreach (var s in shapes) _owners[s] = c;
        c.Shapes.AddRange(shapes);
        body.BeginCollide += OnBeginCollide;
    }

    private void Attach(Rigidbody rb, Collider c)
    {
        var shapes = new List<RigidBodyShape>();
        c.CreateLocalShapes(shapes, c.Transform.LossyScale);
        var rbRot = rb.Transform.Rotation;
        var inv = Quaternion.Inverse(rbRot);
        var offset = Vector3.Transform(c.Transform.Position - rb.Transform.Position, inv) - rb.CenterOfMass;
        var turn = Quaternion.Normalize(inv * c.Transform.Rotation);
        var plain = offset.LengthSquared() < 1e-12f && MathF.Abs(turn.W) > 0.999999f;
        foreach (var s in shapes)
        {
            var placed = plain ? s : new TransformedShape(s, offset.ToJ(), JMatrix.CreateFromQuaternion(turn.ToJ()));
            rb.Body!.AddShape(placed, MassInertiaUpdateMode.Preserve);
            _owners[placed] = c;
            c.Shapes.Add(placed);
        }
        c.AttachedRigidbody = rb;
        rb.Colliders.Add(c);
        RefreshMass(rb);
    }

    private void Detach(Collider c)
    {
        ReleaseParkedBody(c);
        foreach (var s in c.Shapes) _owners.Remove(s);
        if (c.OwnBody != null)
        {
            _world.Remove(c.OwnBody);
            c.OwnBody = null;
            _ownBodies.Remove(c);
            if (c is TerrainCollider t) _terrains.Remove(t);
        }
        else if (c.AttachedRigidbody is { Body: { } body } rb)
        {
            body.RemoveShapes(c.Shapes, MassInertiaUpdateMode.Preserve);
            rb.Colliders.Remove(c);
            RefreshMass(rb);
        }
        c.AttachedRigidbody = null;
        c.Shapes.Clear();
    }

    internal void AddRigidbody(Rigidbody rb)
    {
        if (rb.World != null) return;
        rb.World = this;
        var body = _world.CreateRigidBody();
        body.Tag = rb;
        rb.Body = body;
        body.Position = (rb.Transform.Position + Vector3.Transform(rb.CenterOfMass, rb.Transform.Rotation)).ToJ();
        body.Orientation = rb.Transform.Rotation.ToJ();
        rb.SyncedVersion = rb.Transform.Version;
        body.BeginCollide += OnBeginCollide;
        rb.ApplySettings();
        _rigidbodies.Add(rb);
        foreach (var c in rb.GetComponentsInChildren<Collider>())
        {
            if (c.World != this || c is CharacterController || c.GetComponentInParent<Rigidbody>() != rb) continue;
            var trigger = c.IsTrigger;
            Detach(c);
            Attach(rb, c);
            if (trigger && !_triggers.Contains(c)) _triggers.Add(c);
        }
        RefreshMass(rb);
    }

    internal void RemoveRigidbody(Rigidbody rb)
    {
        if (rb.World != this) return;
        var colliders = rb.Colliders.ToArray();
        foreach (var c in colliders) Detach(c);
        _world.Remove(rb.Body!);
        _rigidbodies.Remove(rb);
        rb.Body = null;
        rb.World = null;
        // The colliders stay in the world as static ones (or join a body further up).
        foreach (var c in colliders)
        {
            var rbUp = c.GetComponentInParent<Rigidbody>();
            if (rbUp != null && rbUp != rb && rbUp.World == this) Attach(rbUp, c);
            else CreateOwnBody(c);
        }
    }

    internal void RebuildRigidbody(Rigidbody rb)
    {
        if (rb.World != this) return;
        var v = rb.Velocity;
        var w = rb.AngularVelocity;
        RemoveRigidbody(rb);
        AddRigidbody(rb);
        rb.Velocity = v;
        rb.AngularVelocity = w;
    }

    internal void RefreshMass(Rigidbody rb)
    {
        var body = rb.Body;
        if (body == null) return;
        try
        {
            if (body.Shapes.Count > 0)
            {
                body.SetMassInertia(rb.Mass);
                return;
            }
        }
        catch (ArgumentException)
        {
            // Open triangle meshes have no volume; fall through to a plain inertia.
        }
        body.SetMassInertia(JSymmetricMatrix.Identity * rb.Mass, rb.Mass);
    }

    // ---- pose sync ----

    private void SyncOwnBody(Collider c, float dt)
    {
        var body = c.OwnBody!;
        var t = c.Transform;
        if (body.MotionType == MotionType.Kinematic)
        {
            DriveKinematic(body, t.Position, t.Rotation, dt);
            return;
        }
        if (t.Version == c.SyncedVersion) return;
        body.Position = t.Position.ToJ();
        body.Orientation = t.Rotation.ToJ();
        c.SyncedVersion = t.Version;
    }

    private static void SyncBeforeStep(Rigidbody rb, float dt)
    {
        var body = rb.Body!;
        var t = rb.Transform;
        var target = t.Position + Vector3.Transform(rb.CenterOfMass, t.Rotation);
        if (rb.IsKinematic)
        {
            DriveKinematic(body, target, t.Rotation, dt);
            return;
        }
        if (t.Version == rb.SyncedVersion) return;
        // Each pose assignment moves the body's shapes in the broadphase, the costly part of a sync, so a body is
        // moved at most once: the turn goes in with the move, and a body of centred spheres that only turned (an arrow
        // facing its flight every frame) is not moved at all, as turning changes neither its bounds nor its inertia.
        var position = target.ToJ();
        var rotation = t.Rotation.ToJ();
        if (!body.Position.Equals(position))
        {
            body.Data.Orientation = rotation;
            body.Position = position;
        }
        else if (!body.Orientation.Equals(rotation))
        {
            if (TurnsInPlace(body)) body.Data.Orientation = rotation;
            else body.Orientation = rotation;
        }
        rb.SyncedVersion = t.Version;
        body.SetActivationState(true);
    }

    private static bool TurnsInPlace(RigidBody body)
    {
        foreach (var shape in body.Shapes)
        {
            if (shape is not SphereShape) return false;
        }
        return true;
    }

    /// <summary>Gives a kinematic body the velocity that carries it to its transform in one step, so it pushes what it meets.</summary>
    private static void DriveKinematic(RigidBody body, Vector3 position, Quaternion rotation, float dt)
    {
        var v = (position - body.Position.ToNumerics()) / dt;
        var current = body.Orientation.ToNumerics();
        var delta = Quaternion.Normalize(rotation * Quaternion.Inverse(current));
        if (delta.W < 0) delta = -delta;
        var sinHalf = MathF.Sqrt(delta.X * delta.X + delta.Y * delta.Y + delta.Z * delta.Z);
        var w = sinHalf < 1e-6f
            ? Vector3.Zero
            : new Vector3(delta.X, delta.Y, delta.Z) / sinHalf * (2f * MathF.Atan2(sinHalf, delta.W) / dt);
        body.Velocity = v.ToJ();
        body.AngularVelocity = w.ToJ();
        if (v.LengthSquared() > 0 || w.LengthSquared() > 0) body.SetActivationState(true);
    }

    private static void WriteBack(Rigidbody rb)
    {
        var body = rb.Body!;
        if (rb.IsKinematic || !body.IsActive) return;
        var rot = body.Orientation.ToNumerics();
        var pos = body.Position.ToNumerics() - Vector3.Transform(rb.CenterOfMass, rot);
        rb.Transform.SetPositionAndRotation(pos, rot);
        rb.SyncedVersion = rb.Transform.Version;
    }

    /// <summary>Releases the simulation.</summary>
    public void Dispose()
    {
        _world.Dispose();
        _owners.Clear();
        _ownBodies.Clear();
        _terrains.Clear();
        _rigidbodies.Clear();
        _triggers.Clear();
        _characters.Clear();
        _unparking.Clear();
        _freshShapes.Clear();
    }
}
