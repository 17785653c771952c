/*
 * Keeps a predator running at a moving target. Retarget orders a move to the target's present
 * position and sets the time to the next one; Process repeats this until the move flags report an
 * end.
 */
using Tidefall.Game.Creatures.Behaviours.Common;
using Tidefall.Game.Creatures.Behaviours.Trees;

namespace Tidefall.Game.Creatures.Behaviours.Predator;

/// <summary>Runs at the target until it is within biting distance, re-aiming often when near and seldom when far.</summary>
public sealed class PredatorChaseState : CreatureState
{
    /// <summary>
    /// Applied to the squared distance: a squared reach of 4 becomes 3.2, so it stops at about 1.79
    /// m instead of 2.
    /// </summary>
    public const float ReachFraction = 0.8f;
    /// <summary>
    /// Squared, so beyond 15 m it re-aims once a second, otherwise ten times.
    /// </summary>
    public const float FarDistanceSqr = 225f;
    public const float FarRetarget = 1f;
    public const float NearRetarget = 0.1f;

    public float Timer { get; private set; }

    public override BehaviourTreeStatus CanEnter() =>
        States.Target == null ? BehaviourTreeStatus.Failure : TargetInReach() ? BehaviourTreeStatus.Success : BehaviourTreeStatus.Running;

    public override void Enter()
    {
        StartMoving(ReachFraction * (Template?.SqrAttackDistance ?? 0f), Template?.SpeedRun ?? 1f, CreatureTriggers.Run);
        Retarget();
    }

    public override BehaviourTreeStatus Process(float dt)
    {
        var result = States.MoveResult();
        // Checked before re-aiming, because Retarget clears the flags and would wipe out a
        // finished move.
        if (result != BehaviourTreeStatus.Running) return result;
        Timer -= dt;
        if (Timer <= 0f) Retarget();
        return BehaviourTreeStatus.Running;
    }

    public override void Exit() => Owner.ResetAnimationTrigger(CreatureTriggers.Run);

    public void Retarget()
    {
        var target = States.Target;
        if (target == null)
        {
            // A lost target ends the run as finished, not failed.
            States.MoveFinished = true;
            States.MoveFailed = false;
            return;
        }
        States.ClearMoveFlags();
        Owner.MoveTo(target.Transform.Position, snapToGround: true);
        Timer = (Mover?.LastDistanceSqr ?? 0f) > FarDistanceSqr ? FarRetarget : NearRetarget;
    }
}
