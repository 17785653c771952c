namespace Tidefall.Game.Creatures.Pets.States;

/// <summary>The player is out of reach (another island): the dog waits until the player is back within range.</summary>
public sealed class DogLostState : DogPetState
{
    public override void Enter()
    {
        PlayResting(PetEvents.Sleep);
        StopMover();
    }

    public override float ThinkPeriod() => 5f;

    public override void Think()
    {
        Dog.UpdateDistanceToPlayer();
        if (Dog.SqrDistanceToPlayer < DogPetStateMachine.LostDistanceSqr) GoTo(Fsm.ModeStartState);
    }
}
