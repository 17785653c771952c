/*
 * Runs a tree's top-level branches and keeps the debugging boxes in step. Tick gets the real
 * status from TickChildren, shows it on the root's own box and hides it from the caller;
 * ResetByName lets a caller drop the run state of chosen branches.
 */
using Tidefall.Game.Creatures.Behaviours.Trees.Debug;

namespace Tidefall.Game.Creatures.Behaviours.Trees;

/// <summary>The top of a tree: ticks its branches in order and always reports Success to its tree.</summary>
public sealed class RootNode(BehaviourTree tree) : BehaviourNode(RootName), IBehaviourParentNode
{
    public const string RootName = "_root";

    private readonly List<IBehaviourNode> _children = [];

    public void AddChild(IBehaviourNode child) => _children.Add(child);

    public override BehaviourTreeStatus Tick(float dt)
    {
        var status = TickChildren(dt);
        Report(status);
        // While a branch is Running the boxes keep their colours; the call does nothing unless
        // this tree is the watched one.
        if (status != BehaviourTreeStatus.Running) BehaviourTreeGraph.GetInstance().ResetStates(tree);
        return BehaviourTreeStatus.Success;
    }

    /// <summary>
    /// Starts from the first branch on each tick, unlike CompositeNode, so earlier branches are
    /// ticked again even while a later one is Running. A Running or failed branch keeps those after
    /// it from being ticked.
    /// </summary>
    public BehaviourTreeStatus TickChildren(float dt)
    {
        for (var i = 0; i < _children.Count; i++)
        {
            var status = _children[i].Tick(dt);
            if (status != BehaviourTreeStatus.Success) return status;
        }
        return BehaviourTreeStatus.Success;
    }

    public override void Reset()
    {
    }

    /// <summary>Resets the branches named <paramref name="name"/>, or every branch for null.</summary>
    public void ResetByName(string? name)
    {
        // Goes on after a match, so branches sharing a name are all reset; an unknown name resets
        // none.
        for (var i = 0; i < _children.Count; i++)
        {
            var child = _children[i];
            if (name == null || name == child.Name()) child.Reset();
        }
        BehaviourTreeGraph.GetInstance().ResetStates(tree);
    }

    protected override string Title() => RootName;

    protected override IEnumerable<IBehaviourNode> DebugChildren() => _children;
}
