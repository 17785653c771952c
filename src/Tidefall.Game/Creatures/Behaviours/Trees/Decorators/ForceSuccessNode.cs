namespace Tidefall.Game.Creatures.Behaviours.Trees.Decorators;

/// <summary>Success once the child finishes, however it finished.</summary>
public sealed class ForceSuccessNode(string name, IBehaviourNode child) : DecoratorNode(name, child)
{
    protected override BehaviourTreeStatus Map(BehaviourTreeStatus childStatus) =>
        childStatus == BehaviourTreeStatus.Running ? BehaviourTreeStatus.Running : BehaviourTreeStatus.Success;
}
