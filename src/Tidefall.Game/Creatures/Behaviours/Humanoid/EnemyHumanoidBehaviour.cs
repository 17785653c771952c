/*
 * Builds a guard's behaviour tree once and supplies the small actions its nodes call. The nodes
 * share one blackboard: an action node picks a waypoint and orders the move, then the state after
 * it in the sequence carries the move through and reports the result. A changed target resets the
 * tree, and ResetForReuse clears the blackboard as well.
 */
using Tidefall.Game.Creatures.Behaviours.Common;
using Tidefall.Game.Creatures.Behaviours.Trees;
using Tidefall.Game.Creatures.Behaviours.Trees.Decorators;
using Tidefall.Game.Creatures.Humanoids;
using Tidefall.Game.Level.RebelBase;
using Tidefall.Host.Mathematics;

namespace Tidefall.Game.Creatures.Behaviours.Humanoid;

/// <summary>
/// A base guard: with a target it first sounds the base's alarm unless someone has, then shoots the target from
/// where it can see it until it is dead; without one it idles, sits at the campfire now and then, or patrols.
/// </summary>
public sealed class EnemyHumanoidBehaviour : CreatureBehaviour
{
    public const int RestChancePercent = 15;

    public EnemyHumanoidBehaviour(EnemyHumanoid owner)
    {
        // Must be set before BuildMain, whose nodes capture this blackboard and its state objects.
        States = new EnemyHumanoidStates(owner);
        Tree.AddBranch(BuildMain());
    }

    public EnemyHumanoidStates States { get; set; }

    public override CreatureStates Blackboard => States;

    private EnemyHumanoid Owner => States.Humanoid;

    /// <summary>
    /// Null for a guard without a base; the alarm and campfire branches then fail, so it shoots at
    /// once or patrols.
    /// </summary>
    private RebelBaseLocationLogicComponent? Base => Owner.RebelBase;

    private SelectorNode BuildMain()
    {
        var s = States;
        // ChaseState answers Success without being entered when the target is in sight, so the
        // sequence can pass on to shooting. The end test holds for a missing target as well as a
        // dead one.
        var attackLoop = new RepeatUntilNode("_attackLoop",
            new SequenceNode("_attackLoopBody",
                new ActionStateNode("_moveToTarget", s.ChaseState),
                new ActionStateNode("_attack", s.ShootState)),
            () => s.Target is not { IsTargetAlive: true });
        // Order is priority: death, fight, ordinary life. The alarm sequence fails without a base,
        // with the alarm already on or with no free speaker waypoint, and the selector then falls
        // to shooting.
        return new SelectorNode(MainBranch,
            new SequenceNode("_deathRoot",
                new ConditionNode("_isDead", () => !Owner.IsLifeFormAlive),
                new ActionStateNode("_deadState", s.DeathState)),
            new SequenceNode("_attackRoot",
                new ConditionNode("_hasTarget", () => s.Target != null),
                new SelectorNode("_attackOrEnableAlert",
                    new SequenceNode("_enableAlet",
                        new ConditionNode("_isAlertDisabled", () => Base is { IsAlarmRaised: false }),
                        new SimpleActionNode("_moveToAlertSpeaker", MoveToAlertSpeaker),
                        new ActionStateNode("_move", s.RunToPointState),
                        new SimpleActionNode("_enable", EnableAlert)),
                    new SequenceNode("_attack",
                        new SimpleActionNode("_ifPlayerSwithNavMesh", SwitchToPlayerMesh),
                        new ActionAfterResultNode("_resetData", attackLoop, ResetData)))),
            new SelectorNode("_liveNode",
                new SequenceNode("_idle",
                    new ConditionNode("_isBored", () => Owner.Vitals is { CalmFactor: < 0.25f }),
                    new ActionStateNode("_idleState", s.IdleState)),
                new SequenceNode("_restNearCampfire",
                    new SimpleActionNode("_checkIfNeedRest", CheckIfNeedRest),
                    new ActionStateNode("_moveToPoint", s.WalkToPointState),
                    new ActionStateNode("_lookAtTarget", s.LookAtState),
                    new ActionStateNode("_rest", s.RestState)),
                new ActionStateNode("_patrol", s.PatrolState)));
    }

    private BehaviourTreeStatus MoveToAlertSpeaker()
    {
        if (Base == null || !Base.TryGetWaypoints(RebelBaseLocationLogicComponent.AlertSpeakerPoint, out var points, onlyFree: true))
            return BehaviourTreeStatus.Failure;
        Owner.ReserveWaypoint(points[0]);
        Owner.MoveTo(points[0].GetTransform().Position, snapToGround: true);
        return BehaviourTreeStatus.Success;
    }

    private BehaviourTreeStatus EnableAlert()
    {
        // Tested again because the alarm may have been raised during the run; Failure lets the
        // selector go on to the attack.
        if (Base == null || Base.IsAlarmRaised) return BehaviourTreeStatus.Failure;
        Base.AlertSpeaker?.DispatchEvent(AlertSpeakerLogicComponent.ForceActivateEvent, null);
        Owner.ReserveWaypoint(null);
        return BehaviourTreeStatus.Success;
    }

    /// <summary>
    /// Called when the attack loop finishes and also on a reset of its node, so a target stored
    /// before such a reset is lost.
    /// </summary>
    private void ResetData()
    {
        States.Target = null;
        Owner.ApplyNavArea();
    }

    private BehaviourTreeStatus CheckIfNeedRest()
    {
        // The roll comes first, so waypoints are searched only when it passes: 14 goes on, 15
        // fails.
        if (GameRandom.Range(0, 100) >= RestChancePercent || Base == null
            || !Base.TryGetWaypoints(RebelBaseLocationLogicComponent.CampfirePoint, out var seats, onlyFree: true))
            return BehaviourTreeStatus.Failure;
        var seat = seats[GameRandom.Range(0, seats.Count)];
        Owner.ReserveWaypoint(seat);
        Owner.MoveTo(seat.GetTransform().Position, snapToGround: true);
        // LookAtState turns to this point: the seat's own target if it has one, else the seat.
        States.LookAtPoint = (seat.TargetTransform?.Transform ?? seat.GetTransform()).Position;
        return BehaviourTreeStatus.Success;
    }

    /// <summary>Back to the start for a humanoid taken from the pool.</summary>
    public void ResetForReuse()
    {
        States.Target = null;
        States.AlertedByBase = false;
        States.ClearMoveFlags();
        ResetTree();
    }

    /// <summary>
    /// Null resets all the root's branches, so the next tick chooses afresh.
    /// </summary>
    protected override void OnTargetChanged() => Tree.ResetNodes(null);
}
