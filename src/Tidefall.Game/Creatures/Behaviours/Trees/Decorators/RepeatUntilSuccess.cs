/*
 * Maps the child's Failure to Running, so a failed child is tried again on the next tick, not at
 * once.
 */
namespace Tidefall.Game.Creatures.Behaviours.Trees.Decorators;

/// <summary>Runs until the child succeeds.</summary>
public sealed class RepeatUntilSuccess(string name, IBehaviourNode child) : DecoratorNode(name, child)
{
    protected override BehaviourTreeStatus Map(BehaviourTreeStatus childStatus) =>
        childStatus == BehaviourTreeStatus.Success ? BehaviourTreeStatus.Success : BehaviourTreeStatus.Running;
}
