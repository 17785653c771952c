/*
 * Moves a guard to a firing position and ends early once the target comes into view. Enter orders
 * the first move, and Process rechecks sight once a second, choosing a new position if the old one
 * no longer serves. The outcome travels through the blackboard's move flags, which MovingResult
 * turns into the node's status.
 */
using System.Numerics;
using Tidefall.Game.Creatures.Behaviours.Trees;

namespace Tidefall.Game.Creatures.Behaviours.Humanoid;

/// <summary>Runs to a place from which the target can be shot; not entered when it is already in sight.</summary>
public sealed class EnemyHumanoidChaseState : EnemyHumanoidState
{
    /// <summary>
    /// A squared distance: 1.5 means about 1.22 m.
    /// </summary>
    public const float ReachSqr = 1.5f;
    public const float RecheckSeconds = 1f;

    public float RecheckTimer { get; private set; }

    public Vector3 ChosenPosition { get; private set; }

    public override BehaviourTreeStatus CanEnter() =>
        Humanoid.Humanoid.CanSee(States.Target) ? BehaviourTreeStatus.Success : BehaviourTreeStatus.Running;

    public override void Enter()
    {
        if (Mover != null)
        {
            Mover.ReachDistanceSqr = ReachSqr;
            Mover.SetSpeed(Template?.SpeedRun ?? 1f);
        }
        RecheckTimer = RecheckSeconds;
        // Cleared before the new move is ordered, so an earlier move's outcome is not taken for
        // this one's.
        States.ClearMoveFlags();
        PickPosition();
    }

    public override BehaviourTreeStatus Process(float dt)
    {
        RecheckTimer -= dt;
        if (RecheckTimer <= 0f)
        {
            RecheckTimer = RecheckSeconds;
            if (Humanoid.Humanoid.CanSee(States.Target))
            {
                // Seeing the target counts as arrival, so MovingResult below can report it in this
                // same tick.
                States.MoveFinished = true;
                States.MoveFailed = false;
                StopMoving();
            }
            else if (!IsGood(ChosenPosition))
            {
                PickPosition();
            }
        }
        return MovingResult();
    }

    public override void Exit() => Owner.ResetSpeedParameter();

    public void PickPosition()
    {
        var humanoid = Humanoid.Humanoid;
        var reach = Template?.AttackDistance ?? 0f;
        // Tries far out first, then closer: an attack distance of 20 gives 18, then 9. If both
        // fail, it heads for the target itself, or stays put without one.
        if (!humanoid.FindFiringPosition(out var point, 0.9f * reach) && !humanoid.FindFiringPosition(out point, 0.45f * reach))
            point = States.Target?.Transform.Position ?? Owner.GetTransform().Position;
        ChosenPosition = point;
        Owner.MoveTo(point, snapToGround: false);
    }

    private bool IsGood(Vector3 position)
    {
        var target = States.Target;
        if (target == null || Mover == null) return false;
        var at = target.Transform.Position;
        // Both sides are squared: with a limit of 400, a point 21 m from the target gives 441 and
        // is given up. The navigation ray must also reach the target unblocked.
        return Vector3.DistanceSquared(position, at) <= (Template?.SqrAttackDistance ?? 0f) && !Mover.NavRaycast(position, at, out _);
    }
}
