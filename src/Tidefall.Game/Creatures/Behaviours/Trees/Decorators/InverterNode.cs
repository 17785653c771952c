/*
 * Inverts a finished child through the Map step that DecoratorNode.Tick applies.
 */
namespace Tidefall.Game.Creatures.Behaviours.Trees.Decorators;

/// <summary>Swaps the child's Success and Failure.</summary>
public sealed class InverterNode(string name, IBehaviourNode child) : DecoratorNode(name, child)
{
    /// <summary>
    /// Running passes through the last arm, since an unfinished child has no result to swap yet.
    /// </summary>
    protected override BehaviourTreeStatus Map(BehaviourTreeStatus childStatus) => childStatus switch
    {
        BehaviourTreeStatus.Success => BehaviourTreeStatus.Failure,
        BehaviourTreeStatus.Failure => BehaviourTreeStatus.Success,
        _ => BehaviourTreeStatus.Running,
    };
}
