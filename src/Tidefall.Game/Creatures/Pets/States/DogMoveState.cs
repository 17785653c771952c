/*
 * Takes the dog to its goal at a walk or a run and leaves on events: arrival leads to the mode's
 * start state, a failed reach to Wait, and a new target to Chase when following.
 */
using Tidefall.Game.Entities.Targets;

namespace Tidefall.Game.Creatures.Pets.States;

/// <summary>On the way: to the player in follow mode, re-aimed as the player moves, running while far behind.</summary>
public sealed class DogMoveState : DogPetState
{
    public bool Running { get; private set; }

    public override void Enter()
    {
        Dog.Mover?.SetStopped(false);
        Dog.Mover?.SetSpeed(Dog.Template?.WalkSpeed ?? 0f);
        // Must match the walking speed just set: left true from an earlier trip, it would make
        // Think take the dog as running already and not raise its speed.
        Running = false;
    }

    public override float ThinkPeriod() => ThinkPeriodFor(Dog);

    /// <summary>Seldom while the goal is far, often once it is near.</summary>
    public static float ThinkPeriodFor(DogPet dog) => dog.Mover?.LastDistanceSqr > DogPetStateMachine.FarGoalSqr ? 1f : 0.1f;

    public override void Think()
    {
        if (IsFollowing) Dog.MoveToPlayer();
        var distance = Dog.Mover?.LastDistanceSqr ?? 0f;
        // The flag lets the speed be set only when the distance crosses the limit, not on each
        // think.
        if (!Running && distance >= DogPetStateMachine.RunDistanceSqr)
        {
            Running = true;
            Dog.Mover?.SetSpeed(Dog.Template?.RunSpeed ?? 0f);
        }
        else if (Running && distance < DogPetStateMachine.RunDistanceSqr)
        {
            Running = false;
            Dog.Mover?.SetSpeed(Dog.Template?.WalkSpeed ?? 0f);
        }
    }

    public override void OnEvent(string name, object? payload)
    {
        switch (name)
        {
            case PetEvents.TargetReached:
                GoTo(Fsm.ModeStartState);
                break;
            case PetEvents.TargetReachFailed:
                GoTo(Fsm.Wait);
                break;
            // Outside follow mode the guard fails, so a wandering dog keeps to its way.
            case PetEvents.TargetChanged when payload is ImTarget && IsFollowing:
                GoTo(Fsm.Chase);
                break;
        }
    }
}
