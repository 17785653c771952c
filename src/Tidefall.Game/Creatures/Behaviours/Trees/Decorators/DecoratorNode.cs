namespace Tidefall.Game.Creatures.Behaviours.Trees.Decorators;

/// <summary>Ticks its one child once per tick and turns the child's status into its own.</summary>
public abstract class DecoratorNode(string name, IBehaviourNode child) : BehaviourNode(name)
{
    public override BehaviourTreeStatus Tick(float dt) => Report(Map(child.Tick(dt)));

    protected abstract BehaviourTreeStatus Map(BehaviourTreeStatus childStatus);

    public override void Reset() => child.Reset();

    protected override IEnumerable<IBehaviourNode> DebugChildren() => [child];
}
