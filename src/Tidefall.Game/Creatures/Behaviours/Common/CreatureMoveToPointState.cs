using Tidefall.Game.Creatures.Behaviours.Trees;

namespace Tidefall.Game.Creatures.Behaviours.Common;

/// <summary>Walks to the point a node before it set, until the mover reports.</summary>
public abstract class CreatureMoveToPointState : CreatureState
{
    public const float ReachSqr = 4f;

    public override void Enter()
    {
        StartMoving(ReachSqr, Template?.SpeedWalk ?? 1f, CreatureTriggers.Walk);
        States.ClearMoveFlags();
    }

    public override BehaviourTreeStatus Process(float dt) => States.MoveResult();

    public override void Exit() => Owner.ResetAnimationTrigger(CreatureTriggers.Walk);
}
