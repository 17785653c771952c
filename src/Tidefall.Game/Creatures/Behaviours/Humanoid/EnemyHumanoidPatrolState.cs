/*
 * Wanders between points while nothing else claims the guard. Enter picks and orders the move, and
 * Process follows it to its result.
 */
using Tidefall.Game.Creatures.Behaviours.Trees;

namespace Tidefall.Game.Creatures.Behaviours.Humanoid;

/// <summary>Walks to a reachable point 10 m around; less calm afterwards.</summary>
public sealed class EnemyHumanoidPatrolState : EnemyHumanoidState
{
    public const float Radius = 10f;
    /// <summary>
    /// Squared, so the walk ends within 2 m of the point.
    /// </summary>
    public const float ReachSqr = 4f;

    public override void Enter()
    {
        if (Mover != null)
        {
            Mover.ReachDistanceSqr = ReachSqr;
            Mover.SetSpeed(Template?.SpeedWalk ?? 1f);
        }
        if (Humanoid.Humanoid.FindPatrolPoint(Owner.GetTransform().Position, out var point, Radius))
        {
            States.ClearMoveFlags();
            Owner.MoveTo(point, snapToGround: false);
        }
        else
        {
            // With no point found, no move is ordered; marking it failed keeps Process from
            // waiting for one.
            States.FailMove();
        }
    }

    public override BehaviourTreeStatus Process(float dt) => MovingResult();

    public override void Exit()
    {
        // Exit also follows a failed or reset patrol, so those cost calm too. Below a calm factor
        // of 0.25 the tree idles instead.
        AddCalm(-0.25f, -0.1f);
        Owner.ResetSpeedParameter();
    }
}
