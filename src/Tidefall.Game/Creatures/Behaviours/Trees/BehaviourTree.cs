using Tidefall.Game.Creatures.Behaviours.Trees.Debug;

namespace Tidefall.Game.Creatures.Behaviours.Trees;

/// <summary>A creature's tree: built once, ticked every frame, brought back to its start by resetting branches by name.</summary>
public sealed class BehaviourTree
{
    private readonly RootNode _root;

    public BehaviourTree() => _root = new RootNode(this);

    public void Tick(float dt) => _root.Tick(dt);

    public void AddBranch(IBehaviourNode branch) => _root.AddChild(branch);

    /// <summary>Resets the root's branches of that name; null resets them all.</summary>
    public void ResetNodes(string? name) => _root.ResetByName(name);

    /// <summary>For a debugging view only: the boxes of this tree, the root's returned.</summary>
    public BehaviourTreeGraphNode BuildDebugGraph() => _root.BuildDebugNode(0);
}
