using System.Numerics;
using Tidefall.Game.Context;
using Tidefall.Game.Core.Sound;
using Tidefall.Game.Creatures.Behaviours.Common;
using Tidefall.Game.Creatures.Lifeforms;
using Tidefall.Game.Creatures.Movement;
using Tidefall.Game.Creatures.SpawnZones;
using Tidefall.Game.Level;
using Tidefall.Host.Animation;
using Tidefall.Host.Audio;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Creatures.Pets;

/// <summary>
/// The base of the player's pets: made and ticked by its house, it grows hungry and tired, walks on the box baked
/// around the player and plays its animations and sounds. Without a player it does nothing.
/// </summary>
public abstract class BasicPet : Component
{
    public const float PetReachDistanceSqr = 6.25f;
    public const float MaxVital = 100f;

    // Taken when the pet is made: the level it lives in has the player and the box around it.
    private readonly GameContext _game = GameContext.Current;

    public PetTemplate? Template { get; private set; }

    public AudioSource? Audio { get; private set; }

    public CharacterAndNavMeshAgent? Mover { get; private set; }

    public float SqrDistanceToPlayer { get; private set; }

    public Animator? Animator { get; private set; }

    public IReadOnlyList<string> AnimationTriggers { get; protected set; } = [];

    public float Hunger { get; set; }

    public float Energy { get; set; }

    /// <summary>The level's player; tests place their own.</summary>
    public Transform? Player { get; set; }

    public SoundManager? Sound { get; private set; }

    public bool Initialized { get; private set; }

    public void Init(PetTemplate template)
    {
        Template = template;
        Animator = GetComponentInChildren<Animator>(includeInactive: true);
        Audio = GetComponentInChildren<AudioSource>(includeInactive: true);
        Player ??= _game.LevelIfAny?.Player;
        Sound = _game.SoundIfAny;
        var mover = Mover = GetComponent<CharacterAndNavMeshAgent>();
        if (mover != null)
        {
            mover.Init();
            mover.SetNavArea((_game.LevelIfAny?.Services as GameLevelServices)?.NavMeshBuilder, CreatureBehaviour.RuntimeBakeArea);
            mover.ReachDistanceSqr = PetReachDistanceSqr;
            mover.OnTargetReached += OnTargetReached;
            mover.OnMovingStateChanged += OnMoverStateChanged;
        }
        OnInit(template);
        Initialized = true;
    }

    public void Tick(float dt)
    {
        if (!Initialized || Player == null) return;
        ConsumeEnergy(dt);
        GrowHunger(dt);
        Mover?.Tick(dt);
        OnTick(dt);
    }

    public void Despawn()
    {
        if (Mover != null)
        {
            Mover.OnTargetReached -= OnTargetReached;
            Mover.OnMovingStateChanged -= OnMoverStateChanged;
        }
        OnDespawn();
        if (IsAlive) SceneObject.Destroy();
    }

    /// <summary>Energy falls by the template's rate; a negative step makes it rise.</summary>
    public void ConsumeEnergy(float dt)
    {
        Energy -= (Template?.EnergyPerSecond ?? 0f) * dt;
        ClampEnergy();
    }

    public void GrowHunger(float dt)
    {
        Hunger += (Template?.HungerPerSecond ?? 0f) * dt;
        ClampHunger();
    }

    public void ClampEnergy() => Energy = Math.Clamp(Energy, 0f, MaxVital);

    public void ClampHunger() => Hunger = Math.Clamp(Hunger, 0f, MaxVital);

    public void MoveToPlayer()
    {
        if (Player != null) Mover?.SetTarget(Player.Position, false);
    }

    public void UpdateDistanceToPlayer()
    {
        if (Player != null) SqrDistanceToPlayer = Vector3.DistanceSquared(BodyPosition, Player.Position);
    }

    /// <summary>Warps the pet a hair above the point: a body that starts touching the ground would sink through it.</summary>
    public void PlaceAt(Vector3 point) => Mover?.Warp(point + LifeFormSpawnPlacer.PlaceLift);

    public Vector3 GetPlayerPosition() => Player?.Position ?? Vector3.Zero;

    public Vector3 BodyPosition => (Mover?.BodyTransform ?? Transform).Position;

    public void PlayAnimation(string trigger)
    {
        if (Animator == null) return;
        foreach (var name in AnimationTriggers) Animator.ResetTrigger(name);
        Animator.SetTrigger(trigger);
    }

    public void PlaySound(string name)
    {
        if (Audio != null) Sound?.PlayOnSource(name, Audio, loop: false);
    }

    public void OnMoverStateChanged(string state)
    {
        if (state == MovingStates.Walk) PlayAnimation(Mover!.Speed > (Template?.WalkSpeed ?? 0f) ? PetEvents.Run : PetEvents.Walk);
        else if (state == MovingStates.Swim) PlayAnimation(PetEvents.Walk);
    }

    protected virtual void OnInit(PetTemplate template)
    {
    }

    protected virtual void OnTick(float dt)
    {
    }

    protected virtual void OnDespawn()
    {
    }

    protected virtual void OnTargetReached(bool failed)
    {
    }
}
