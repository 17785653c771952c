/*
 * Adds biting and mover events to the shared animal logic. OnInit subscribes to the mover and
 * fetches the attack item, Attack uses that item on the current target, and OnLifeFormDestroyed
 * removes the subscription.
 */
using Tidefall.Game.Context;
using Tidefall.Game.Creatures.Behaviours.Common;
using Tidefall.Game.Creatures.Behaviours.Predator;
using Tidefall.Game.Creatures.Hits;
using Tidefall.Game.Items.Templates;
using Tidefall.Host.Mathematics;

namespace Tidefall.Game.Creatures.Animals;

/// <summary>An animal that notices, chases and bites.</summary>
public sealed class PredatorAnimal : AnimalLifeForm
{
    public const string AttackItemName = "simple_attack_item";
    public const float MinAttackFactor = 0.25f;
    public const float MaxAttackFactor = 1.25f;

    /// <summary>
    /// Slower to calm than to rouse: 0 to 0.5 takes 2.5 s in sight, while 0.5 down to 0.1 takes
    /// about 4.4 s without.
    /// </summary>
    private static readonly AnimalAlert PredatorAlert = new(0.2f, 0.09f);

    public ItemBase? AttackItem { get; private set; }

    public PredatorBehaviour? Predator => Behaviour as PredatorBehaviour;

    protected override AnimalAlert Alert => PredatorAlert;

    /// <summary>A predator that gave up its target takes no new one until it is back.</summary>
    protected override bool HoldsAlert => Behaviour?.Blackboard.NeedBack == true;

    protected override CreatureBehaviour CreateBehaviour() => new PredatorBehaviour(this);

    protected override void OnInit()
    {
        // Runs first so that the behaviour exists before the mover can raise events for it.
        base.OnInit();
        if (Mover != null) Mover.OnMovingStateChanged += OnMoverStateChanged;
        AttackItem = GameContext.Current.Catalogue.Items.GetItem(AttackItemName);
    }

    protected override void OnLifeFormDestroyed()
    {
        if (Mover != null) Mover.OnMovingStateChanged -= OnMoverStateChanged;
    }

    /// <summary>One bite on the current target, its strength drawn around the template's attack points.</summary>
    public void Attack()
    {
        var target = CurrentTarget;
        if (target?.Hitable == null || AttackItem == null || Template == null) return;
        // With 20 attack points, the coefficient falls between 5 and 25.
        var coefficient = Template.PointsAttack * GameRandom.Range(MinAttackFactor, MaxAttackFactor);
        target.Hitable.Hit(HitMessage.CreateWithCoefficient(Target, AttackItem, coefficient));
    }

    /// <summary>
    /// Public and named, so the same handler can be both added and removed; the state travels as
    /// the event's only payload item.
    /// </summary>
    public void OnMoverStateChanged(string state) => SendEvent(CreatureEvents.MovingStateChanged, [state]);
}
