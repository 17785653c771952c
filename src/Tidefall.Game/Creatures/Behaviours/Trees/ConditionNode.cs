namespace Tidefall.Game.Creatures.Behaviours.Trees;

/// <summary>Success when every predicate holds (also when there are none); stops at the first that does not.</summary>
public sealed class ConditionNode(string name, params Func<bool>[] conditions) : BehaviourNode(name)
{
    public override BehaviourTreeStatus Tick(float dt) => Report(Evaluate());

    public BehaviourTreeStatus Evaluate()
    {
        foreach (var condition in conditions)
        {
            if (!condition()) return BehaviourTreeStatus.Failure;
        }
        return BehaviourTreeStatus.Success;
    }

    public override void Reset()
    {
    }
}
