/*
 * Moves a rocket or grenade along a path it computes itself, and turns its first contact into an
 * explosion. Init reads the item's explosive data and caches the components, and Launch sets the
 * speeds and wakes the rocket. Each fixed step then counts down the lifetime, sweeps from the old
 * place to the new one and either moves or explodes. After the explosion the same countdown,
 * shortened, returns the rocket to the pool. IsExploded stops the movement, and IsParked stops the
 * whole step.
 */
using System.Collections;
using System.Numerics;
using Tidefall.Game.Context;
using Tidefall.Game.Core.Pooling;
using Tidefall.Game.Creatures.Explosions;
using Tidefall.Game.Entities.Targets;
using Tidefall.Game.Items.Templates;
using Tidefall.Host.Audio;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;
using Tidefall.Host.Rendering.Effects;
using Tidefall.Host.Templates;
using Tidefall.Host.Timing;

namespace Tidefall.Game.Creatures.Projectiles;

/// <summary>
/// A rocket or a grenade: flies on its own integrated path (straight, or falling with its gravity influence while its
/// nose keeps the horizontal course) and explodes once at its first contact.
/// </summary>
public sealed class RocketController : Component, IPoolable, IFixedFrameUpdate
{
    public const float Gravity = 9.81f;
    public const float Lifetime = 16f;
    public const float LifetimeAfterImpact = 3f;
    public const float ExplosionEffectSeconds = 5f;

    private readonly GameContext _game = GameContext.Current;
    private Rigidbody? _body;
    private Collider? _collider;
    private AudioSource? _audio;
    private ProjectileSweep? _sweep;
    private Vector3 _velocity;
    /// <summary>
    /// Height is integrated apart from _velocity, so that falling does not tilt the nose.
    /// </summary>
    private float _verticalSpeed;

    public ItemBase Item { get; private set; } = ItemBase.NullItem;

    /// <summary>Who shot it: the source of the explosion's hits.</summary>
    public ImTarget? Source { get; set; }

    [TemplateField]
    public SceneObject? RocketBodyObject { get; set; }

    [TemplateField]
    public ParticleEmitter? ExplosiveParticleController { get; set; }

    [TemplateField]
    public ParticleEmitter? RocketSmokeParticleSystem { get; set; }

    /// <summary>
    /// The sign gives the direction: a negative value pulls the rocket down, a positive one lifts
    /// it.
    /// </summary>
    [TemplateField]
    public float GravityInfluence { get; set; }

    public ExplosiveProperties ExplosiveProperties { get; private set; } = ExplosiveProperties.FromRawData(null);

    public Vector3 Velocity => _velocity;

    public float RemainingLifetime { get; private set; } = Lifetime;

    public bool IsExploded { get; private set; }

    /// <summary>
    /// Starts true, so a rocket that has been made but not launched neither moves nor ages.
    /// </summary>
    public bool IsParked { get; private set; } = true;

    private bool HasGravity => MathF.Abs(GravityInfluence) > 0.1f;

    /// <summary>
    /// ProjectilePool.Take runs its initialise callback only for a new projectile, so the item and
    /// components set here must hold for every later flight.
    /// </summary>
    public void Init(ItemBase item)
    {
        Item = item;
        ExplosiveProperties = ExplosiveProperties.FromRawData(item.RawData);
        _body = GetComponent<Rigidbody>();
        _collider = GetComponentInChildren<Collider>();
        _audio = GetComponent<AudioSource>();
        _sweep = new ProjectileSweep(_collider);
    }

    public void Launch(float speed, Vector3 direction)
    {
        RocketBodyObject?.SetActive(true);
        RocketSmokeParticleSystem?.Play();
        _velocity = direction * speed;
        // Splits the launch: a unit direction of (0, 0.6, 0.8) at speed 20 gives a vertical speed
        // of 12 and leaves a velocity of (0, 0, 16).
        if (HasGravity)
        {
            _verticalSpeed = Vector3.Normalize(direction).Y * speed;
            _velocity.Y = 0;
        }
        // Kinematic, because OnFixedFrame sets the position itself and physics must not move the
        // body as well.
        if (_body != null) _body.IsKinematic = true;
        if (_collider != null) _collider.Enabled = true;
        FaceVelocity();
        IsExploded = false;
        IsParked = false;
    }

    public void ReturnToPool() => ProjectilePool.Return(Item, this);

    public void FaceVelocity()
    {
        // Shot straight up with gravity, the rocket has no horizontal velocity left; it then keeps
        // its rotation instead of normalizing a zero vector.
        if (_velocity.LengthSquared() > 1e-8f) Transform.Rotation = Angles.LookRotation(Vector3.Normalize(_velocity), Vector3.UnitY);
    }

    public void OnFixedFrame()
    {
        if (IsParked) return;
        var dt = Engine.Time.FixedDeltaTime;
        RemainingLifetime -= dt;
        // Stands before the IsExploded test because an exploded rocket must still run out its time
        // to get back to the pool. A rocket whose time ends in flight returns without exploding.
        if (RemainingLifetime <= 0)
        {
            ReturnToPool();
            return;
        }
        if (IsExploded) return;
        var from = Transform.Position;
        var to = from + dt * _velocity;
        if (MathF.Abs(GravityInfluence) > 0.01f)
        {
            // The speed changes first and then moves the rocket: from 12, with influence -1 and a
            // step of 0.02 s, it falls to 11.8038 and adds about 0.236 to the height.
            _verticalSpeed += dt * GravityInfluence * Gravity;
            to.Y += dt * _verticalSpeed;
        }
        // The sweep follows the step with gravity included, so the path tested is the path flown.
        if (_sweep != null && _sweep.Cast(PhysicsWorld.Install(Engine), from, to, out var hit))
        {
            Transform.Position = hit.Point;
            OnFirstContact(hit.Point, hit.Normal);
            return;
        }
        Transform.Position = to;
        FaceVelocity();
    }

    public void OnFirstContact(Vector3 point, Vector3 normal)
    {
        // Guards against a second explosion; it also holds in the pool, where the flag is set.
        if (IsExploded) return;
        RemainingLifetime = LifetimeAfterImpact;
        IsExploded = true;
        if (RocketSmokeParticleSystem != null)
        {
            // Clearing removes the smoke already in the air, which stopping the emitter alone
            // would leave.
            RocketSmokeParticleSystem.Clear();
            RocketSmokeParticleSystem.Stop();
        }
        // Only the body object is hidden, and Launch shows it again; this component keeps counting
        // down.
        RocketBodyObject?.SetActive(false);
        if (_body != null) _body.IsKinematic = true;
        if (_collider != null) _collider.Enabled = false;
        if (_audio != null && ExplosiveProperties.ExplosionSound.Length > 0) _game.SoundIfAny?.PlayOnSource(ExplosiveProperties.ExplosionSound, _audio, false);
        GetComponent<ExplosiveObject>()?.Explode(Item, ExplosiveProperties, Source);
        // The blast above does not depend on the visual effect, so a rocket without one still does
        // its harm.
        if (ExplosiveParticleController is not { } effect) return;
        effect.Transform.Position = point;
        if (normal.LengthSquared() > 1e-8f) effect.Transform.Rotation = UpTo(Vector3.Normalize(normal));
        foreach (var emitter in effect.GetComponentsInChildren<ParticleEmitter>()) emitter.Play();
        StartRoutine(StopEffectLater(effect));
    }

    public void OnPushToPool()
    {
        IsExploded = true;
        IsParked = true;
    }

    /// <summary>
    /// The flags are left to Launch, so the rocket stays parked between being taken and being shot.
    /// </summary>
    public void OnPopFromPool() => RemainingLifetime = Lifetime;

    public Transform GetTransform() => Transform;

    /// <summary>
    /// The shortest turn that takes the up axis to the normal: for a wall facing +X the axis is -Z
    /// and the angle 90 degrees.
    /// </summary>
    private static Quaternion UpTo(Vector3 normal)
    {
        var axis = Vector3.Cross(Vector3.UnitY, normal);
        // A normal along the vertical gives no cross product to turn about: a floor needs no turn,
        // a ceiling half a turn about X.
        if (axis.LengthSquared() < 1e-8f) return normal.Y > 0 ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        // Rounding can push the dot product just past 1, where Acos returns NaN, hence the clamp.
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.UnitY, normal), -1f, 1f)));
    }

    private static IEnumerator StopEffectLater(ParticleEmitter effect)
    {
        yield return new WaitForSeconds(ExplosionEffectSeconds);
        foreach (var emitter in effect.GetComponentsInChildren<ParticleEmitter>()) emitter.Stop();
    }
}
