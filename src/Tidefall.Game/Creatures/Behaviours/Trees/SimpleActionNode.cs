namespace Tidefall.Game.Creatures.Behaviours.Trees;

/// <summary>The action's status; the delta time is not used.</summary>
public sealed class SimpleActionNode(string name, Func<BehaviourTreeStatus> action) : BehaviourNode(name)
{
    public override BehaviourTreeStatus Tick(float dt) => Report(action());

    public override void Reset()
    {
    }
}
