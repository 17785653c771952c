namespace Tidefall.Game.Creatures.Behaviours.Trees;

/// <summary>
/// Picks a branch by its predicate and keeps it until the branch finishes. A reset resets the branch but keeps the
/// choice, so the next tick goes on with the same branch without asking the predicate.
/// </summary>
public sealed class ConditionSelectorStateNode(string name, Func<bool> condition, IBehaviourNode whenTrue, IBehaviourNode whenFalse)
    : BehaviourNode(name)
{
    private IBehaviourNode? _chosen;

    public override BehaviourTreeStatus Tick(float dt)
    {
        _chosen ??= ChooseBranch();
        var status = Report(_chosen.Tick(dt));
        if (status != BehaviourTreeStatus.Running) _chosen = null;
        return status;
    }

    public IBehaviourNode ChooseBranch() => condition() ? whenTrue : whenFalse;

    public override void Reset() => _chosen?.Reset();

    protected override IEnumerable<IBehaviourNode> DebugChildren() => [whenTrue, whenFalse];
}
