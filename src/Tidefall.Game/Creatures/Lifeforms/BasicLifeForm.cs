/*
 * Carries the life cycle shared by all creatures. Init runs once, finds the parts on the object
 * and ends in OnInit; the creature then stays disabled until OnPopFromPool, and OnPushToPool
 * disables it again. In between, its owner calls Tick, and body parts linked in Init pass hits to
 * TakeHit. Subclasses add their behaviour through the On... hooks, which are called at fixed
 * points of these steps. Parts that were not found stay null, and the operations on them do
 * nothing.
 */
using System.Numerics;
using Tidefall.Game.Context;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Core.Pooling;
using Tidefall.Game.Core.SceneTools;
using Tidefall.Game.Creatures.Hits;
using Tidefall.Game.Creatures.Movement;
using Tidefall.Game.Entities.Targets;
using Tidefall.Host.Animation;
using Tidefall.Host.Audio;
using Tidefall.Host.Logging;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Creatures.Lifeforms;

/// <summary>
/// The base of every creature: made once from its template, pooled by its name, ticked by its owner, hit through
/// its body parts, killed and looted. What it does is decided by its behaviour through the operations below.
/// </summary>
public abstract partial class BasicLifeForm : Component, IPoolable
{
    /// <summary>
    /// Squared, so a move counts as reached within 2.5 units.
    /// </summary>
    public const float ReachDistanceSqr = 6.25f;
    public const float MinAnimatorSpeed = 0.9f;
    public const float MaxAnimatorSpeed = 1.1f;
    public const string SpeedParameter = "Speed";
    public const string SpawnZoneArea = "Walkable";

    public LifeFormTemplate? Template { get; private set; }

    public AudioSource? Audio { get; private set; }

    public ImTarget? Target { get; private set; }

    public Animator? Animator { get; private set; }

    public CharacterAndNavMeshAgent? Mover { get; private set; }

    public LifeFormVitals? Vitals { get; private set; }

    public LifeFormTargetFinder? TargetFinder { get; private set; }

    /// <summary>The body's limp switch; none on a creature without one.</summary>
    public RagdollHelper? Ragdoll { get; private set; }

    /// <summary>The spawn zone that owns the creature, whose ground it walks on; null for other owners.</summary>
    public INavBoundsProvider? SpawnZone { get; set; }

    [TemplateField]
    public BasicLifeFormInventory? LootInventory { get; set; }

    /// <summary>True from construction to the first pop from the pool, and while pooled.</summary>
    public bool Disabled { get; private set; } = true;

    /// <summary>
    /// Also false before Init, as missing vitals read as 0 health.
    /// </summary>
    public bool IsLifeFormAlive => GetHealth() > 0f;

    public bool HasSpawnZone => SpawnZone != null;

    /// <summary>
    /// The order matters: the ragdoll needs the animator, and OnInit comes last so that subclasses
    /// find everything in place.
    /// </summary>
    public void Init(LifeFormTemplate template)
    {
        Audio = GetComponentInChildren<AudioSource>(includeInactive: true);
        TargetFinder = GetComponentInChildren<LifeFormTargetFinder>(includeInactive: true);
        Template = template;
        Vitals = new LifeFormVitals(template);
        Animator = GetComponentInChildren<Animator>(includeInactive: true);
        // A slightly different speed for each creature keeps a group from moving in step.
        if (Animator != null) Animator.Speed = GameRandom.Range(MinAnimatorSpeed, MaxAnimatorSpeed);
        Ragdoll = GetComponentInChildren<RagdollHelper>(includeInactive: true);
        if (Ragdoll != null && Animator != null) Ragdoll.Initialize(Animator);
        Target = GetComponentInChildren<ImTarget>(includeInactive: true);
        var parts = GetComponentsInChildren<LifeFormHitableCollider>(includeInactive: true);
        // Without this link a collider would not know which creature its hits belong to.
        foreach (var part in parts) part.LinkedLifeForm = this;
        if (parts.Count == 0) Log.Error($"{template.LifeFormPrefab}: no {nameof(LifeFormHitableCollider)}; {template.LifeFormName} can take no hit.");
        CreatureLayers.Apply(PhysicsWorld.Install(Engine));
        if (LootInventory != null)
        {
            LootInventory.Init(template);
            // Closed while the creature lives; RollLoot opens it.
            LootInventory.Enabled = false;
        }
        var mover = Mover = GetComponent<CharacterAndNavMeshAgent>();
        if (mover != null)
        {
            mover.Init();
            mover.ReachDistanceSqr = ReachDistanceSqr;
            // Stands still until the first MoveTo.
            mover.SetStopped(true);
            mover.OnTargetReached += OnTargetReached;
            mover.SetSpeed(1f);
        }
        OnInit();
    }

    public void Tick(float dt)
    {
        if (Disabled) return;
        // Finder first, mover last: decisions use the targets of this tick, and the mover acts on
        // orders given in it.
        TargetFinder?.Tick(dt);
        OnTick(dt);
        Mover?.Tick(dt);
    }

    public virtual void OnPushToPool()
    {
        // The hook runs before anything is switched off; OnPopFromPool mirrors this and calls its
        // hook last, when all is on again.
        OnPushed();
        if (Target != null) Target.Enabled = false;
        Mover?.Pause();
        if (LootInventory != null) LootInventory.Enabled = false;
        Disabled = true;
    }

    public virtual void OnPopFromPool()
    {
        if (Target != null) Target.Enabled = true;
        Mover?.Resume();
        Disabled = false;
        OnActivated();
    }

    public virtual Transform GetTransform() => Mover?.BodyTransform ?? Transform;

    /// <summary>
    /// Sealed so that no subclass can skip the unsubscribing; they use OnLifeFormDestroyed instead.
    /// </summary>
    protected sealed override void OnDestroyed()
    {
        if (Mover != null) Mover.OnTargetReached -= OnTargetReached;
        OnLifeFormDestroyed();
    }

    /// <summary>
    /// Does nothing by itself: a subclass must lower the health in OnKill.
    /// </summary>
    public void Kill() => OnKill();

    /// <summary>The one way damage reaches a creature; a dead one ignores it. The player's killing hit earns the kill.</summary>
    public void TakeHit(HitMessage message, float partCoefficient)
    {
        if (Vitals == null || Vitals.Health <= 0f) return;
        var points = message.Item.CommonItemProperties?.DamagePoints ?? 0f;
        // Rounded up, so a weak hit still costs a whole point: 10 points × 0.5 × 1.5 = 7.5 takes
        // 8. An item without common properties does 0, yet OnHit still runs.
        var damage = MathF.Ceiling(points * message.DamageCoeff * partCoefficient);
        Vitals.Health -= damage;
        // Called after the health is lowered, so an override can tell a killing hit by
        // IsLifeFormAlive.
        OnHit(message);
        if (Vitals.Health <= 0f && message.Source is { Player: true }) GameContext.Current.Events.Publish(new KilledByPlayerMessage());
    }

    public void SetRagdoll(bool on) => Ragdoll?.SetRagdoll(on);

    public float GetHealth() => Vitals?.Health ?? 0f;

    public void SetHealth(float health)
    {
        if (Vitals != null) Vitals.Health = health;
    }

    public float GetMaxHealth() => Template?.PointsHealth ?? 0f;

    public void MoveTo(Vector3 point, bool snapToGround)
    {
        if (Mover == null) return;
        // Lifts the stop set in Init, without which the new target would not be walked to.
        Mover.SetStopped(false);
        Mover.SetTarget(point, snapToGround);
    }

    public void SetNavArea(INavBoundsProvider? provider, string areaName) => Mover?.SetNavArea(provider, areaName);

    /// <summary>
    /// The warp comes first, so the area is applied with the creature at its new place.
    /// </summary>
    public virtual void PlaceAt(Vector3 point)
    {
        Mover?.Warp(point);
        ApplyNavArea();
    }

    public virtual void ApplyNavArea()
    {
        // Without a zone the mover keeps the area it had.
        if (SpawnZone != null) SetNavArea(SpawnZone, SpawnZoneArea);
    }
}
