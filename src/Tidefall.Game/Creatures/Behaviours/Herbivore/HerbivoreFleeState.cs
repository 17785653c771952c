/*
 * Keeps a herbivore running while the blackboard holds a target. Enter picks the first flee point,
 * and Process picks another each time the mover reports an arrival, failed or not. Once the target
 * is gone, the last move's result ends the state.
 */
using System.Numerics;
using Tidefall.Game.Creatures.Behaviours.Common;
using Tidefall.Game.Creatures.Behaviours.Trees;
using Tidefall.Game.Creatures.Movement;
using Tidefall.Game.Creatures.SpawnZones;
using Tidefall.Host.Mathematics;

namespace Tidefall.Game.Creatures.Behaviours.Herbivore;

/// <summary>Runs away from the threat in hops of 10 to 15 m, hop after hop while the threat lasts.</summary>
public sealed class HerbivoreFleeState : CreatureState
{
    public const float ReachSqr = 4f;
    public const float MinHop = 10f;
    public const float MaxHop = 15f;
    public const float SampleRadius = 10f;

    public override void Enter()
    {
        StartMoving(ReachSqr, Template?.SpeedRun ?? 1f, CreatureTriggers.Run);
        PickFleePoint();
    }

    public override BehaviourTreeStatus Process(float dt)
    {
        if (!States.MoveFinished) return BehaviourTreeStatus.Running;
        if (States.Target != null)
        {
            PickFleePoint();
            // Holds even if no point was found: the target is then cleared, and the next Process
            // returns Failure.
            return BehaviourTreeStatus.Running;
        }
        return States.MoveFailed ? BehaviourTreeStatus.Failure : BehaviourTreeStatus.Success;
    }

    public override void Exit() => Owner.ResetAnimationTrigger(CreatureTriggers.Run);

    public void PickFleePoint()
    {
        var threat = States.Target;
        if (threat != null && TryFleePoint(threat.Transform.Position, out var point))
        {
            States.ClearMoveFlags();
            Owner.MoveTo(point, snapToGround: true);
            return;
        }
        States.FailMove();
        // Written straight to the blackboard, so no CurrentTargetChanged event is sent.
        States.Target = null;
    }

    private bool TryFleePoint(Vector3 threat, out Vector3 point)
    {
        var body = Owner.GetTransform().Position;
        // The vector from threat to body points away from the threat, and the result is lifted to
        // the terrain if it lies below.
        point = CirclePoints.RaiseToTerrain(body + Steering.Direction(body - threat) * GameRandom.Range(MinHop, MaxHop));
        if (Mover != null && Mover.TrySamplePosition(point, out var sampled, SampleRadius))
        {
            point = sampled;
            return true;
        }
        // Without a zone the unsampled point is used as it is; with one, a random zone point
        // replaces it, which may lie in any direction.
        if (!Owner.HasSpawnZone) return true;
        return Owner.SpawnZone is ICreatureSpawnZone zone && zone.FindRandomNavMeshPoint(out point);
    }
}
