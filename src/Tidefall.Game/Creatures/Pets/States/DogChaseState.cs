/*
 * Steers the dog at its current target on entry and again on each think, until an event or a
 * missing target sends it to another state.
 */
using Tidefall.Game.Entities.Targets;

namespace Tidefall.Game.Creatures.Pets.States;

/// <summary>Runs at the target; a chase that fails or loses its target ends beside the player again.</summary>
public sealed class DogChaseState : DogPetState
{
    public override void Enter()
    {
        Dog.Mover?.SetStopped(false);
        Dog.Mover?.SetSpeed(Dog.Template?.RunSpeed ?? 0f);
        AimAtTarget();
    }

    public override float ThinkPeriod() => DogMoveState.ThinkPeriodFor(Dog);

    public override void Think()
    {
        if (Dog.CurrentTarget == null)
        {
            GoTo(Fsm.Stay);
            return;
        }
        AimAtTarget();
    }

    private void AimAtTarget()
    {
        if (Dog.CurrentTarget is { } target) Dog.Mover?.SetTarget(target.Transform.Position, false);
    }

    public override void OnEvent(string name, object? payload)
    {
        switch (name)
        {
            case PetEvents.TargetReached:
                GoTo(Fsm.Attack);
                break;
            case PetEvents.TargetReachFailed:
            // The guard covers this label alone: a failed reach goes to Stay whatever its payload,
            // while a change to another target keeps the chase going and is aimed at on the next
            // think.
            case PetEvents.TargetChanged when payload is not ImTarget:
                GoTo(Fsm.Stay);
                break;
        }
    }
}
