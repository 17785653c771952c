/*
 * Runs the dog's idle time near the player: a periodic think decides whether to sleep, follow or
 * stay, and a separate timer, counted every update, decides when to bark.
 */
using Tidefall.Game.Entities.Targets;
using Tidefall.Host.Mathematics;

namespace Tidefall.Game.Creatures.Pets.States;

/// <summary>Beside the player: barks now and then, follows when the player walks off, sleeps when worn out.</summary>
public sealed class DogStayState : DogPetState
{
    public const int BarkAbove = 60;

    public float BarkTimer { get; set; }

    public override void Enter()
    {
        PlayResting(PetEvents.Idle);
        StopMover();
        // Drawn anew on each entry, so a dog that has just stopped does not bark at once.
        BarkTimer = GameRandom.Range(5f, 10f);
    }

    public override void ManualUpdate(float delta)
    {
        base.ManualUpdate(delta);
        // The think inside the base update may already have left this state, and a bark then would
        // play over the next state's animation.
        if (IsCurrent && IsFollowing) Bark(delta);
    }

    public override void Think()
    {
        // Tested before the distance, so a worn-out dog sleeps even when the player walks off.
        if (IsWornOut)
        {
            GoTo(Fsm.Sleep);
            return;
        }
        if (!IsFollowing) return;
        Dog.UpdateDistanceToPlayer();
        if (Dog.SqrDistanceToPlayer <= (Dog.Mover?.ReachDistanceSqr ?? BasicPet.PetReachDistanceSqr)) return;
        Dog.MoveToPlayer();
        GoTo(Fsm.Move);
    }

    private void Bark(float delta)
    {
        BarkTimer -= delta;
        if (BarkTimer > 0f) return;
        // A roll of 60 stays silent and 61 barks; in water there is no roll, only the shorter wait
        // below.
        if (Dog.Mover is not { IsInWater: true } && GameRandom.Range(0, 100) > BarkAbove)
        {
            BarkTimer = GameRandom.Range(15f, 30f);
            Dog.PlayAnimation(PetEvents.Barking);
            Dog.PlaySound(PetEvents.BarkingSound);
            return;
        }
        BarkTimer = GameRandom.Range(5f, 10f);
    }

    public override void OnEvent(string name, object? payload)
    {
        // A null payload fails the type test, so only an actual target starts a chase.
        if (name == PetEvents.TargetChanged && payload is ImTarget) GoTo(Fsm.Chase);
    }
}
