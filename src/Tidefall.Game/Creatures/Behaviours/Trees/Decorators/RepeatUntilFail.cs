/*
 * Maps the child's Success to Running, so the child is ticked again on the next tick, not within
 * the same one.
 */
namespace Tidefall.Game.Creatures.Behaviours.Trees.Decorators;

/// <summary>Runs until the child fails, then succeeds.</summary>
public sealed class RepeatUntilFail(string name, IBehaviourNode child) : DecoratorNode(name, child)
{
    protected override BehaviourTreeStatus Map(BehaviourTreeStatus childStatus) =>
        childStatus == BehaviourTreeStatus.Failure ? BehaviourTreeStatus.Success : BehaviourTreeStatus.Running;
}
