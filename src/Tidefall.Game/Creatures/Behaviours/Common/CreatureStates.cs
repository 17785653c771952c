using Tidefall.Game.Creatures.Behaviours.Trees;
using Tidefall.Game.Creatures.Lifeforms;
using Tidefall.Game.Entities.Targets;

namespace Tidefall.Game.Creatures.Behaviours.Common;

/// <summary>What a creature's behaviour and the creature itself share: its target, the mover's last arrival and the way back.</summary>
public abstract class CreatureStates(BasicLifeForm owner)
{
    public BasicLifeForm Owner { get; } = owner;

    public ImTarget? Target { get; set; }

    public bool MoveFailed { get; set; }

    public bool MoveFinished { get; set; }

    /// <summary>The animal gave up a target and walks back to its zone first.</summary>
    public bool NeedBack { get; set; }

    public void ClearMoveFlags()
    {
        MoveFailed = false;
        MoveFinished = false;
    }

    /// <summary>No move can be made: the next report is a failed arrival.</summary>
    public void FailMove()
    {
        MoveFailed = true;
        MoveFinished = true;
    }

    /// <summary>Running until the mover reports, then its result.</summary>
    public BehaviourTreeStatus MoveResult() =>
        !MoveFinished ? BehaviourTreeStatus.Running : MoveFailed ? BehaviourTreeStatus.Failure : BehaviourTreeStatus.Success;
}
