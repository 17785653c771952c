/*
 * Flies a physics-driven arrow from launch to its return to the pool. Launch restores the body and
 * gives it its velocity, then each fixed step sweeps the path ahead and passes a hit to
 * OnFirstContact. The frame update turns the arrow along its velocity and counts down the
 * lifetime, in flight and after contact alike. IsStuck ends the flight, while IsParked silences
 * both updates until the next Launch.
 */
using System.Numerics;
using Tidefall.Game.Context;
using Tidefall.Game.Core.Pooling;
using Tidefall.Game.Core.UiEvents;
using Tidefall.Game.Creatures.Hits;
using Tidefall.Game.Entities.Targets;
using Tidefall.Game.Items.Templates;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;

namespace Tidefall.Game.Creatures.Projectiles;

/// <summary>
/// An arrow or a bolt: flies at a fixed speed, stops at its first contact (stuck in what carries
/// <see cref="ArrowReparent"/>, else a loose body), hits what is hitable there, and goes back to the pool.
/// </summary>
public sealed class ArrowController : Component, IPoolable, IFrameUpdate, IFixedFrameUpdate
{
    public const float FlightSpeed = 150f;
    public const float Lifetime = 15f;
    public const float LifetimeAfterHit = 5f;

    private readonly GameContext _game = GameContext.Current;
    private Rigidbody? _body;
    private Collider? _collider;
    private ProjectileSweep? _sweep;

    public ItemBase Item { get; set; } = ItemBase.NullItem;

    /// <summary>Who shot it: the source of its hit.</summary>
    public ImTarget? Source { get; set; }

    public Vector3 FlightDirection { get; private set; }

    public float RemainingLifetime { get; private set; } = Lifetime;

    public bool IsStuck { get; private set; }

    public bool IsParked { get; private set; }

    /// <summary>
    /// Must run before the first flight: without the sweep, OnFixedFrame finds no contacts.
    /// ProjectilePool.Take skips its initialise callback for a reused projectile, so these
    /// references serve later flights too.
    /// </summary>
    public void Init()
    {
        _body = GetComponent<Rigidbody>();
        _collider = GetComponentInChildren<Collider>();
        _sweep = new ProjectileSweep(_collider);
    }

    /// <summary>The speed argument is not used: every arrow flies at <see cref="FlightSpeed"/>.</summary>
    public void Launch(float speed, Vector3 direction)
    {
        FlightDirection = Vector3.Normalize(direction);
        // The last contact may have left the body frozen and kinematic and the collider off, so
        // all of that is undone here.
        if (_body != null) _body.Constraints = RigidbodyConstraints.None;
        if (_collider != null) _collider.Enabled = true;
        Transform.Rotation = Angles.LookRotation(FlightDirection, Vector3.UnitY);
        if (_body != null)
        {
            _body.IsKinematic = false;
            _body.Velocity = FlightDirection * FlightSpeed;
        }
        IsStuck = false;
        IsParked = false;
    }

    /// <summary>
    /// The pool key comes from Item's name, so Item must still be the ammunition the arrow was
    /// taken for.
    /// </summary>
    public void ReturnToPool() => ProjectilePool.Return(Item, this);

    public void OnFrame()
    {
        // A parked arrow must not count down, or it would be pushed to the pool again.
        if (IsParked) return;
        RemainingLifetime -= Engine.Time.DeltaTime;
        if (RemainingLifetime <= 0)
        {
            ReturnToPool();
            return;
        }
        // A velocity near zero has no direction to normalize, so the arrow keeps its last
        // rotation.
        if (!IsStuck && _body is { } body && body.Velocity.LengthSquared() > 1e-6f)
            Transform.Rotation = Angles.LookRotation(Vector3.Normalize(body.Velocity), Vector3.UnitY);
    }

    public void OnFixedFrame()
    {
        if (IsStuck || IsParked || _body == null || _sweep == null) return;
        var from = Transform.Position;
        // The sweep covers the way of one step: with a step of 0.02 s, 150 units a second make 3
        // units, enough to jump over a thin target.
        if (!_sweep.Cast(PhysicsWorld.Install(Engine), from, from + _body.Velocity * Engine.Time.FixedDeltaTime, out var hit)) return;
        Transform.Position = hit.Point;
        OnFirstContact(hit.Collider);
    }

    public void OnFirstContact(Collider other)
    {
        // Only the first contact counts; a pooled arrow also has the flag set and ignores
        // contacts.
        if (IsStuck) return;
        IsStuck = true;
        if (other.SceneObject.GetComponentInParent<ArrowReparent>() is { } host)
        {
            if (_body != null)
            {
                _body.Constraints = RigidbodyConstraints.FreezeAll;
                _body.Velocity = Vector3.Zero;
                _body.IsKinematic = true;
            }
            if (_collider != null) _collider.Enabled = false;
            // Keeping the world pose leaves the arrow where it struck, and from then on it moves
            // with its host.
            Transform.SetParent(host.Transform, keepWorldPose: true);
        }
        else if (_body != null)
        {
            // A loose arrow stays dynamic with its collider on, so physics goes on moving it.
            _body.Constraints = RigidbodyConstraints.FreezeRotationZ;
            _body.Velocity = Vector3.Zero;
            _body.AngularVelocity = Vector3.Zero;
        }
        // Replaces the time left, whether it was longer or shorter: both 12 s and 2 s become 5 s.
        RemainingLifetime = LifetimeAfterHit;
        // What cannot be hit gets no message and shows no indicator, but the arrow still stays for
        // its remaining time.
        if (HitableResolution.Find(other.SceneObject) is not { } hitable) return;
        hitable.Hit(HitMessage.Create(Source, Item));
        _game.UiEvents.Publish(UiEventType.CrosshairEvents, new UiEvent(UiEventType.CrosshairEvents, UiEventNames.ShowHitIndicator, null));
    }

    public void OnPushToPool()
    {
        IsStuck = true;
        IsParked = true;
    }

    /// <summary>
    /// The flags stay set until Launch, so an arrow that is taken but not yet shot neither moves
    /// nor ages.
    /// </summary>
    public void OnPopFromPool()
    {
        Transform.LocalScale = Vector3.One;
        RemainingLifetime = Lifetime;
    }

    public Transform GetTransform() => Transform;
}
