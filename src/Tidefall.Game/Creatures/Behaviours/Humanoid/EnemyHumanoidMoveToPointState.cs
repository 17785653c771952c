/*
 * Carries through a move that an earlier action node has already ordered. Enter therefore sets
 * only the reach, the speed and clean move flags, and gives no destination itself; Process reports
 * the move's result.
 */
using Tidefall.Game.Creatures.Behaviours.Trees;

namespace Tidefall.Game.Creatures.Behaviours.Humanoid;

/// <summary>Goes to the point a node before it set, walking or running.</summary>
public abstract class EnemyHumanoidMoveToPointState(float reachDistanceSqr, bool run) : EnemyHumanoidState
{
    public override void Enter()
    {
        if (Mover != null)
        {
            Mover.ReachDistanceSqr = reachDistanceSqr;
            Mover.SetSpeed((run ? Template?.SpeedRun : Template?.SpeedWalk) ?? 1f);
        }
        States.ClearMoveFlags();
    }

    public override BehaviourTreeStatus Process(float dt) => MovingResult();

    public override void Exit() => Owner.ResetSpeedParameter();
}
