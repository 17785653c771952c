/*
 * Builds a predator's tree once and supplies the actions that end a hunt. The nodes share the
 * PredatorStates blackboard, where Target opens the attack branch and NeedBack sends the animal
 * home afterwards. A hunt can end by a kill, a failed chase or a swim event, and the last two set
 * NeedBack.
 */
using Tidefall.Game.Creatures.Animals;
using Tidefall.Game.Creatures.Behaviours.Common;
using Tidefall.Game.Creatures.Behaviours.Trees;
using Tidefall.Game.Creatures.Behaviours.Trees.Decorators;
using Tidefall.Game.Creatures.Movement;

namespace Tidefall.Game.Creatures.Behaviours.Predator;

/// <summary>A predator hunts its target to biting distance and bites, goes back to its zone after a lost chase, idles when bored and wanders.</summary>
public sealed class PredatorBehaviour : CreatureBehaviour
{

    public PredatorBehaviour(PredatorAnimal owner)
    {
        // Must come before BuildMain, whose nodes capture this blackboard and its states.
        States = new PredatorStates(owner);
        Tree.AddBranch(BuildMain());
    }

    public PredatorStates States { get; set; }

    public override CreatureStates Blackboard => States;

    private PredatorAnimal Owner => States.Predator;

    private SelectorNode BuildMain()
    {
        var s = States;
        // When the chase fails, ResetTarget drops the target and fails too, so no bite follows;
        // the missing target then meets the loop's end test.
        var attackLoop = new RepeatUntilNode("_attackLoop",
            new SequenceNode("_attackTarget",
                new SelectorNode("_moveOrResetTarget",
                    new ActionStateNode("_moveToTarget", s.ChaseState),
                    new SimpleActionNode("_resetTarget", ResetTarget)),
                new ActionStateNode("_meleeAttackState", s.MeleeAttackState)),
            () => s.Target is not { IsTargetAlive: true });
        var backToZone = new SequenceNode("_backToZone",
            new SimpleActionNode("_findPointInZone", () => MoveToZonePoint(snapToGround: false)),
            new ActionStateNode("_move", s.MoveToPointState));
        // Order is priority: death, hunt, return, idle, wander. Without a spawn zone the return
        // becomes one random walk. NeedBack is cleared when the return finishes, whatever its
        // result, and also on a reset of that node.
        return new SelectorNode(MainBranch,
            new SequenceNode("_deathRoot",
                new ConditionNode("_isDead", () => !Owner.IsLifeFormAlive),
                new ActionStateNode("_deadState", s.DeathState)),
            new SequenceNode("_attackNode",
                new ConditionNode("_hasTarget", () => s.Target != null),
                new SimpleActionNode("_ifPlayerSwitchNavMesh", SwitchToPlayerMesh),
                new ActionAfterResultNode("_resetNavMesh", attackLoop, ResetNavMesh)),
            new SelectorNode("_liveNode",
                new SequenceNode("_backToZoneRoot",
                    new ConditionNode("_needBack", () => s.NeedBack),
                    new ActionAfterResultNode("_resetData",
                        new ConditionSelectorStateNode("_backToZoneOrRunAway", () => Owner.HasSpawnZone,
                            backToZone, new ActionStateNode("_runAway", s.RandomWalkState)),
                        () => s.NeedBack = false)),
                new SequenceNode("_idle",
                    new ConditionNode("_isBored", () => Owner.Vitals is { CalmFactor: < 0.25f }),
                    new ActionStateNode("_idleState", s.IdleState)),
                new ActionStateNode("_randomWalk", s.RandomWalkState)));
    }

    private BehaviourTreeStatus ResetTarget()
    {
        States.Target = null;
        States.NeedBack = true;
        // Failure, although the work is done: Success would let the sequence go on to the bite.
        return BehaviourTreeStatus.Failure;
    }

    /// <summary>
    /// Called when the attack loop finishes and on a reset of its node. ApplyNavArea follows up the
    /// SwitchToPlayerMesh made before the loop.
    /// </summary>
    private void ResetNavMesh()
    {
        States.Target = null;
        States.ClearMoveFlags();
        Owner.ApplyNavArea();
    }

    public override void OnEvent(string name, object?[] payload)
    {
        // Only an event whose first payload item is Swim ends the hunt, and it is not passed to
        // the base; without a target it goes there like other events.
        if (name == CreatureEvents.MovingStateChanged && payload is [MovingStates.Swim, ..] && States.Target != null)
        {
            States.Target = null;
            States.NeedBack = true;
            return;
        }
        base.OnEvent(name, payload);
    }

    protected override void OnTargetChanged() => Tree.ResetNodes(null);
}
