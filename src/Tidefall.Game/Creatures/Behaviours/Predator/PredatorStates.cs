/*
 * Builds a predator's states and ties them to one blackboard, so that target, move flags and
 * NeedBack are common to them and the tree. The property initialisers have made the states before
 * the constructor body runs.
 */
using Tidefall.Game.Creatures.Animals;
using Tidefall.Game.Creatures.Behaviours.Common;

namespace Tidefall.Game.Creatures.Behaviours.Predator;

/// <summary>A predator's blackboard, with its six states made once.</summary>
public sealed class PredatorStates : CreatureStates
{
    public PredatorStates(PredatorAnimal owner) : base(owner)
    {
        // Keeps the owner under its own type, so PredatorMeleeAttackState can call Attack without
        // casting the animal.
        Predator = owner;
        // A state added below needs its own Init call here.
        IdleState.Init(this);
        RandomWalkState.Init(this);
        ChaseState.Init(this);
        MeleeAttackState.Init(this);
        DeathState.Init(this);
        MoveToPointState.Init(this);
    }

    public PredatorAnimal Predator { get; }

    public PredatorIdleState IdleState { get; } = new();

    public PredatorRandomWalkState RandomWalkState { get; } = new();

    public PredatorChaseState ChaseState { get; } = new();

    public PredatorMeleeAttackState MeleeAttackState { get; } = new();

    public PredatorDeathState DeathState { get; } = new();

    public PredatorMoveToPointState MoveToPointState { get; } = new();
}
