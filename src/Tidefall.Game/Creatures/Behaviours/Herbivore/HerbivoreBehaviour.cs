using Tidefall.Game.Creatures.Animals;
using Tidefall.Game.Creatures.Behaviours.Common;
using Tidefall.Game.Creatures.Behaviours.Trees;

namespace Tidefall.Game.Creatures.Behaviours.Herbivore;

/// <summary>A herbivore never attacks: it flees from its threat in hops, idles when bored and wanders otherwise.</summary>
public sealed class HerbivoreBehaviour : CreatureBehaviour
{
    public HerbivoreBehaviour(HerbivoreAnimal owner)
    {
        States = new HerbivoreStates(owner);
        Tree.AddBranch(BuildMain());
    }

    public HerbivoreStates States { get; set; }

    public override CreatureStates Blackboard => States;

    private SelectorNode BuildMain()
    {
        var s = States;
        return new SelectorNode(MainBranch,
            new SequenceNode("_deathRoot",
                new ConditionNode("_isDead", () => !s.Owner.IsLifeFormAlive),
                new ActionStateNode("_deadState", s.DeathState)),
            new SequenceNode("_avoidRoot",
                new ConditionNode("_hasActiveTarget", () => s.Target != null),
                new ActionStateNode("_avoidTarget", s.FleeState)),
            new SelectorNode("_liveNode",
                // Nothing sets the way back yet: the branch is kept for when herbivores return to their zone.
                new SequenceNode("_backToZoneRoot",
                    new ConditionNode("_needBack", () => s.NeedBack),
                    new ActionAfterResultNode("_resetData",
                        new SequenceNode("_backToZone",
                            new SimpleActionNode("_findPointInZone", () => MoveToZonePoint(snapToGround: true)),
                            new ActionStateNode("_move", s.MoveToPointState)),
                        () => s.NeedBack = false)),
                new SequenceNode("_idle",
                    new ConditionNode("_isBored", () => s.Owner.Vitals is { CalmFactor: < 0.25f }),
                    new ActionStateNode("_idleState", s.IdleState)),
                new ActionStateNode("_randomWalk", s.RandomWalkState)));
    }

    /// <summary>A new threat starts the tree over; a lost one lets the running hop finish.</summary>
    protected override void OnTargetChanged()
    {
        if (States.Target != null) Tree.ResetNodes(MainBranch);
    }
}
