using Tidefall.Game.Core.StateMachines;

namespace Tidefall.Game.Creatures.Pets.States;

/// <summary>
/// A state of the dog that thinks at its own period. The think timer is kept between entries, so a state entered
/// again thinks when the time left over runs out rather than a full period later.
/// </summary>
public abstract class DogPetState : SimpleState
{
    public const float DefaultThinkPeriod = 0.2f;

    public DogPetStateMachine Fsm { get; private set; } = null!;

    public DogPet Dog { get; private set; } = null!;

    public float ThinkTimer { get; set; }

    public override void Initialize()
    {
        Fsm = (DogPetStateMachine)Machine;
        Dog = Fsm.Dog!;
    }

    public override void ManualUpdate(float delta)
    {
        ThinkTimer -= delta;
        if (ThinkTimer > 0f) return;
        ThinkTimer = ThinkPeriod();
        Think();
    }

    public virtual void Think()
    {
    }

    public virtual float ThinkPeriod() => DefaultThinkPeriod;

    public virtual void OnEvent(string name, object? payload)
    {
    }

    protected bool IsCurrent => ReferenceEquals(Machine.CurrentState, this);

    /// <summary>The resting animation, or walking when the dog is in water, where it cannot lie down.</summary>
    protected void PlayResting(string trigger) => Dog.PlayAnimation(Dog.Mover is { IsInWater: true } ? PetEvents.Walk : trigger);

    protected void StopMover() => Dog.Mover?.SetStopped(true);

    protected bool IsFollowing => Dog.Mode == PetState.FollowByPlayer;

    protected bool IsWornOut => Dog.Energy < DogPetStateMachine.TiredBelow || Dog.Hunger >= DogPetStateMachine.HungryFrom;
}
