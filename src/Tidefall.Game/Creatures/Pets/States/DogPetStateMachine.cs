/*
 * Keeps one instance of each dog state with the thresholds they share, starts the machine by the
 * dog's mode and hands named events to the current state, while the states switch among themselves
 * through GoTo.
 */
using Tidefall.Game.Core.StateMachines;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Creatures.Pets.States;

/// <summary>The dog's eight states, made once; the mode picks where the machine starts.</summary>
public sealed class DogPetStateMachine : SimpleStateMachine
{
    /// <summary>
    /// The bounds differ at the edge: energy of exactly 5 is not yet tired, but hunger of exactly
    /// 90 is already hungry.
    /// </summary>
    public const float TiredBelow = 5f;
    public const float HungryFrom = 90f;
    /// <summary>
    /// Squared, to be compared with SqrDistanceToPlayer without a square root: 300 units become
    /// 90000.
    /// </summary>
    public const float LostDistanceSqr = 300f * 300f;
    public const float NearDistanceSqr = 50f * 50f;
    public const float FarGoalSqr = 20f * 20f;
    public const float RunDistanceSqr = 15f * 15f;

    public DogPetStateMachine(Component owner) : base(owner)
    {
        Dog = owner as DogPet;
        Stay = new DogStayState();
        WalkAround = new DogWalkAroundState();
        Move = new DogMoveState();
        Wait = new DogWaitState();
        Sleep = new DogSleepState();
        Lost = new DogLostState();
        Chase = new DogChaseState();
        Attack = new DogAttackState();
    }

    public DogPet? Dog { get; }

    public DogStayState Stay { get; }

    public DogWalkAroundState WalkAround { get; }

    public DogMoveState Move { get; }

    public DogWaitState Wait { get; }

    public DogSleepState Sleep { get; }

    public DogLostState Lost { get; }

    public DogChaseState Chase { get; }

    public DogAttackState Attack { get; }

    /// <summary>
    /// Worked out on each read, so it follows the mode of that moment; without a dog the comparison
    /// is false and gives Stay.
    /// </summary>
    public SimpleState ModeStartState => Dog?.Mode == PetState.WalkAround ? WalkAround : Stay;

    public override void Activate() => GoTo(ModeStartState);

    /// <summary>A sleeping dog sleeps on; otherwise it starts over in the new mode.</summary>
    public void OnModeChanged()
    {
        // The new mode is not lost: the sleep state goes to ModeStartState when it wakes.
        if (ReferenceEquals(CurrentState, Sleep)) return;
        Activate();
    }

    public void SendEvent(string name, object? payload)
    {
        if (CurrentState is DogPetState state) state.OnEvent(name, payload);
    }
}
