namespace Tidefall.Game.Creatures.Behaviours.Trees;

/// <summary>Calls its callback when its child finishes and on every reset, so a loop's clean-up runs however it ends.</summary>
public sealed class ActionAfterResultNode(string name, IBehaviourNode child, Action callback) : BehaviourNode(name)
{
    public override BehaviourTreeStatus Tick(float dt)
    {
        var status = Report(child.Tick(dt));
        if (status != BehaviourTreeStatus.Running) callback();
        return status;
    }

    public override void Reset()
    {
        callback();
        child.Reset();
    }

    protected override IEnumerable<IBehaviourNode> DebugChildren() => [child];
}
