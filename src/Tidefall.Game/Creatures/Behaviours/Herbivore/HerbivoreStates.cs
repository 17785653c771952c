/*
 * Builds a herbivore's states and ties each to this blackboard, through which they share data.
 * Property initialisers run before the constructor body, so the states exist by the time Init is
 * called on them.
 */
using Tidefall.Game.Creatures.Animals;
using Tidefall.Game.Creatures.Behaviours.Common;

namespace Tidefall.Game.Creatures.Behaviours.Herbivore;

/// <summary>A herbivore's blackboard, with its five states made once.</summary>
public sealed class HerbivoreStates : CreatureStates
{
    public HerbivoreStates(HerbivoreAnimal owner) : base(owner)
    {
        // A state added below needs its own Init call here.
        DeathState.Init(this);
        IdleState.Init(this);
        MoveToPointState.Init(this);
        RandomWalkState.Init(this);
        FleeState.Init(this);
    }

    public HerbivoreDeathState DeathState { get; } = new();

    public HerbivoreIdleState IdleState { get; } = new();

    public HerbivoreMoveToPointState MoveToPointState { get; } = new();

    public HerbivoreRandomWalkState RandomWalkState { get; } = new();

    public HerbivoreFleeState FleeState { get; } = new();
}
