/*
 * Rests the dog after a failed walk and checks every two seconds whether the player's distance,
 * the mode or the player's movement gives a reason to leave.
 */
using System.Numerics;

namespace Tidefall.Game.Creatures.Pets.States;

/// <summary>Lies down where a walk failed until the player moves on or comes near; too far away, it is lost.</summary>
public sealed class DogWaitState : DogPetState
{
    /// <summary>
    /// A squared distance: a player 1.7 units away from the remembered spot (2.89) has not moved,
    /// one 1.8 away (3.24) has.
    /// </summary>
    public const float PlayerMovedSqr = 3f;

    public Vector3 PlayerPositionOnEnter { get; private set; }

    public override void Enter()
    {
        PlayerPositionOnEnter = Dog.GetPlayerPosition();
        PlayResting(PetEvents.Sleep);
        StopMover();
    }

    public override float ThinkPeriod() => 2f;

    public override void Think()
    {
        Dog.UpdateDistanceToPlayer();
        var distance = Dog.SqrDistanceToPlayer;
        if (distance > DogPetStateMachine.LostDistanceSqr)
        {
            GoTo(Fsm.Lost);
            return;
        }
        // Between 50 and 300 units the dog keeps waiting: at 100 the square is 10000, neither
        // above 90000 nor below 2500.
        if (distance >= DogPetStateMachine.NearDistanceSqr) return;
        if (!IsFollowing)
        {
            GoTo(Fsm.WalkAround);
            return;
        }
        var player = Dog.GetPlayerPosition();
        if (Vector3.DistanceSquared(player, PlayerPositionOnEnter) <= PlayerMovedSqr) return;
        // Enter stopped the mover, so it is released before it gets a new target.
        Dog.Mover?.SetStopped(false);
        Dog.Mover?.SetTarget(player, false);
        GoTo(Fsm.Move);
    }
}
