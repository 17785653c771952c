/*
 * Turns a guard towards the blackboard's LookAtPoint, which CheckIfNeedRest sets before the walk
 * to the seat. It runs between that walk and the rest.
 */
using Tidefall.Game.Creatures.Behaviours.Common;
using Tidefall.Game.Creatures.Behaviours.Trees;

namespace Tidefall.Game.Creatures.Behaviours.Humanoid;

/// <summary>Turns on the spot to the look-at point.</summary>
public sealed class EnemyHumanoidLookAtState : EnemyHumanoidState
{
    public override void Enter()
    {
        Owner.SetAnimationTrigger(CreatureTriggers.Idle);
        StopMoving();
    }

    /// <summary>
    /// Without a mover it succeeds at once, so the sequence can still reach the rest.
    /// </summary>
    public override BehaviourTreeStatus Process(float dt) =>
        Mover == null || Mover.TurnTowards(Humanoid.LookAtPoint, 2f * dt) ? BehaviourTreeStatus.Success : BehaviourTreeStatus.Running;

    public override void Exit() => Owner.ResetAnimationTrigger(CreatureTriggers.Idle);
}
