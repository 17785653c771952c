namespace Tidefall.Game.Creatures.Behaviours.Trees;

/// <summary>The action's status for the frame's delta time.</summary>
public sealed class ActionNode(string name, Func<float, BehaviourTreeStatus> action) : BehaviourNode(name)
{
    public override BehaviourTreeStatus Tick(float dt) => Report(action(dt));

    public override void Reset()
    {
    }
}
