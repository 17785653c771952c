namespace Tidefall.Game.Creatures.Behaviours.Trees;

/// <summary>A long-running action, run by an <see cref="ActionStateNode"/>: entry test, enter, per-tick step, exit.</summary>
public abstract class BehaviourState
{
    /// <summary>Running lets the state be entered; Success or Failure ends the node's tick with that status.</summary>
    public virtual BehaviourTreeStatus CanEnter() => BehaviourTreeStatus.Running;

    public virtual void Enter()
    {
    }

    public virtual BehaviourTreeStatus Process(float dt) => BehaviourTreeStatus.Failure;

    public virtual void Exit()
    {
    }
}
