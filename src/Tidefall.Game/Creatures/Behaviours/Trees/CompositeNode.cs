namespace Tidefall.Game.Creatures.Behaviours.Trees;

/// <summary>
/// A selector or a sequence: walks its children from the remembered one, stopping at the first child whose status
/// is not the one it walks on, and remembers a running child so the next tick resumes there.
/// </summary>
public abstract class CompositeNode(string name, IBehaviourNode[] childrens, BehaviourTreeStatus @continue)
    : BehaviourNode(name), IBehaviourParentNode
{
    private readonly List<IBehaviourNode> _children = [.. childrens];
    private int _index;

    public void AddChild(IBehaviourNode child) => _children.Add(child);

    public override BehaviourTreeStatus Tick(float dt)
    {
        var status = @continue;
        while (_index < _children.Count)
        {
            status = _children[_index].Tick(dt);
            if (status != @continue) break;
            _index++;
        }
        Report(status);
        if (status != BehaviourTreeStatus.Running) _index = 0;
        return status;
    }

    /// <summary>Only the remembered child is reset: the others hold no run state.</summary>
    public override void Reset()
    {
        if (_index < _children.Count) _children[_index].Reset();
        _index = 0;
    }

    protected override IEnumerable<IBehaviourNode> DebugChildren() => _children;
}
