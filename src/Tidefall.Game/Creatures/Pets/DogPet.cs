/*
 * Runs the dog's alertness, targets, meals and saved record, and passes movement results to its
 * state machine. Init must come first, as OnInit finds the food and builds the machine; Restore
 * then loads the vitals and mode and activates it. On each tick from the base class, OnTick
 * updates the alert, lets the current state act, and tries a meal when the timer runs out. The
 * states read CurrentTarget, so during play it is changed through SetTarget, and the mode through
 * SetPetState, which also tell the machine.
 */
using System.Numerics;
using Tidefall.Game.Context;
using Tidefall.Game.Creatures.Hits;
using Tidefall.Game.Creatures.Lifeforms;
using Tidefall.Game.Creatures.Pets.States;
using Tidefall.Game.Entities.Interaction;
using Tidefall.Game.Entities.Targets;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.Player.Equipment;
using Tidefall.Host.Logging;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Creatures.Pets;

/// <summary>
/// The player's dog: follows the player or wanders about, eats from its house's feeder, and when it may attack,
/// takes on hostiles it has watched long enough. Its bites are the player's, so its kills count as the player's.
/// </summary>
public sealed partial class DogPet : BasicPet, IPet, ILegacyInteractive
{
    public const string FoodItemName = "dog_food";
    public const float EatPeriod = 10f;
    public const float AlertRise = 0.2f;
    public const float AlertFall = 0.09f;
    public const float TakeTargetAbove = 0.5f;
    public const float DropTargetBelow = 0.1f;
    public const float NearPlayerRadius = 5f;

    private static readonly string[] Triggers = [PetEvents.Idle, PetEvents.Walk, PetEvents.Run, PetEvents.Barking, PetEvents.Sleep];

    private readonly GameContext _game = GameContext.Current;

    /// <summary>
    /// Must be set before Init: only then are the bite item and the target finder looked up, and
    /// without a finder OnTick skips the alert.
    /// </summary>
    [TemplateField]
    public bool CanAttack { get; set; }

    public PetState Mode { get; private set; }

    public ImTarget? CurrentTarget { get; private set; }

    public LifeFormTargetFinder? TargetFinder { get; private set; }

    public IPetHouse? PetHouse { get; set; }

    public float AlertFactor { get; set; }

    /// <summary>Hunger one dog food takes away; 0 when the food is missing or worthless, and then the dog never eats.</summary>
    public float FoodValue { get; private set; }

    public float EatTimer { get; set; }

    public DogPetStateMachine? StateMachine { get; private set; }

    public ItemBase? FoodItem { get; private set; }

    public ItemBase? AttackItem { get; private set; }

    public PetSaveModel SaveModel { get; private set; } = new();

    /// <summary>The player's own target, the source of the dog's bites; tests place their own.</summary>
    public ImTarget? PlayerTarget { get; set; }

    public PetState State => Mode;

    protected override void OnInit(PetTemplate template)
    {
        AnimationTriggers = Triggers;
        var items = _game.Catalogue.Items;
        FoodItem = items.GetItem(FoodItemName);
        FoodValue = FoodItem.ConsumeEffectsProperties?.Hunger ?? 0;
        if (FoodValue <= 0f)
        {
            Log.Error($"Items.json: \"{FoodItemName}\" is missing or has no positive \"hunger\"; the dog never eats.");
            FoodValue = 0f;
        }
        StateMachine = new DogPetStateMachine(this);
        PlayerTarget ??= (_game.LevelPlayer?.Component as IEquipmentPlayerView)?.GetOwnTarget();
        if (!CanAttack) return;
        AttackItem = items.GetItem(template.Ammo);
        TargetFinder = GetComponentInChildren<LifeFormTargetFinder>(includeInactive: true);
    }

    /// <summary>
    /// The mode is read before the dog is placed because it picks the spot, and the machine is
    /// activated last, once vitals, mode and place are set. With no record the dog starts fed,
    /// rested and following, and is not moved.
    /// </summary>
    public void Restore(PetSaveModel? record)
    {
        if (record != null)
        {
            SaveModel = record;
            Energy = record.Energy;
            Hunger = record.Hunger;
            Mode = ParsePetState(record.PetState);
            PlaceAt(Mode == PetState.WalkAround ? PetHouse?.GetPetSpawnPoint() ?? BodyPosition : GetRandomPointNearPlayer());
        }
        else
        {
            SaveModel = new PetSaveModel();
            Hunger = 0f;
            Energy = MaxVital;
            Mode = PetState.FollowByPlayer;
        }
        StateMachine?.Activate();
    }

    /// <summary>
    /// Writes into the record the dog already holds and returns that same object, so a later call
    /// changes what an earlier caller was given.
    /// </summary>
    public PetSaveModel GetSaveModel()
    {
        SaveModel.Hunger = Hunger;
        SaveModel.Energy = Energy;
        SaveModel.PetState = PetStateToString(Mode);
        return SaveModel;
    }

    public void SetPetState(PetState state)
    {
        if (state == Mode) return;
        Mode = state;
        StateMachine?.OnModeChanged();
    }

    public void SetTarget(ImTarget? target)
    {
        // Stored before the event is sent, as a chase aims at CurrentTarget and not at the
        // payload; a null payload tells the states that the target is gone.
        CurrentTarget = target;
        StateMachine?.SendEvent(PetEvents.TargetChanged, target);
    }

    /// <summary>One bite on the current target, made in the player's name.</summary>
    public void Attack()
    {
        if (CurrentTarget?.Hitable is not { } hitable || AttackItem == null) return;
        hitable.Hit(HitMessage.Create(PlayerTarget, AttackItem));
    }

    public bool Use(Component? playerView)
    {
        PetHouse?.OpenPetPanel();
        return true;
    }

    /// <summary>
    /// Only the exact wandering text means wandering; null, unknown text and the empty default of a
    /// new record mean following.
    /// </summary>
    public static PetState ParsePetState(string? text) => text == PetEvents.WalkAroundText ? PetState.WalkAround : PetState.FollowByPlayer;

    public static string PetStateToString(PetState state) => state == PetState.WalkAround ? PetEvents.WalkAroundText : PetEvents.FollowByPlayerText;

    public Vector3 GetRandomPointNearPlayer()
    {
        // The disc lies flat: its Y becomes the world's Z, and the player's height is kept. A
        // player at (10, 2, 20) and a disc point (0.6, -0.8) give (13, 2, 16).
        var disc = GameRandom.InsideUnitCircle * NearPlayerRadius;
        var player = GetPlayerPosition();
        return new Vector3(player.X + disc.X, player.Y, player.Z + disc.Y);
    }

    protected override void OnTick(float dt)
    {
        // The alert comes first, so that a target taken or dropped now is known to the state
        // updated next.
        if (CanAttack && TargetFinder != null) UpdateAlert(TargetFinder, dt);
        StateMachine?.CurrentState.ManualUpdate(dt);
        EatTimer -= dt;
        if (EatTimer > 0f) return;
        EatTimer = EatPeriod;
        Eat();
    }

    /// <summary>
    /// A calm dog takes a target once the finder has had one for just over 2.5 s (0.5 / 0.2), and a
    /// fully alert dog drops its own after just over 10 s without any (0.9 / 0.09). Between the two
    /// thresholds the target stays as it is, so a brief loss of sight does not end a chase.
    /// </summary>
    public void UpdateAlert(LifeFormTargetFinder finder, float dt)
    {
        finder.Tick(dt);
        AlertFactor = Math.Clamp(AlertFactor + (finder.HasTargets ? AlertRise : -AlertFall) * dt, 0f, 1f);
        if (AlertFactor > TakeTargetAbove)
        {
            if (CurrentTarget == null && finder.HasTargets) SetTarget(finder.TargetsBuffer[0]);
        }
        else if (AlertFactor < DropTargetBelow && CurrentTarget != null)
        {
            SetTarget(null);
        }
    }

    protected override void OnTargetReached(bool failed) =>
        StateMachine?.SendEvent(failed ? PetEvents.TargetReachFailed : PetEvents.TargetReached, Mover?.GetTarget());
}
