namespace Tidefall.Game.Creatures.Behaviours.Trees.Decorators;

/// <summary>Runs until the predicate holds when the child finishes; the predicate is not asked while the child runs.</summary>
public sealed class RepeatUntilNode(string name, IBehaviourNode child, Func<bool> condition) : DecoratorNode(name, child)
{
    protected override BehaviourTreeStatus Map(BehaviourTreeStatus childStatus) =>
        childStatus != BehaviourTreeStatus.Running && condition() ? BehaviourTreeStatus.Success : BehaviourTreeStatus.Running;
}
