namespace Tidefall.Game.Creatures.Pets.States;

/// <summary>Curled up, recovering five times faster than it tires, until fed and rested enough.</summary>
public sealed class DogSleepState : DogPetState
{
    public const float RecoveryFactor = 5f;
    public const float RestedAbove = 50f;

    public override void Enter()
    {
        PlayResting(PetEvents.Sleep);
        StopMover();
    }

    public override float ThinkPeriod() => 3f;

    public override void ManualUpdate(float delta)
    {
        base.ManualUpdate(delta);
        Dog.ConsumeEnergy(-RecoveryFactor * delta);
    }

    public override void Think()
    {
        if (Dog.Hunger < DogPetStateMachine.HungryFrom && Dog.Energy > RestedAbove) GoTo(Fsm.ModeStartState);
    }
}
