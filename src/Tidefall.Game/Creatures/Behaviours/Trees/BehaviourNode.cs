using Tidefall.Game.Creatures.Behaviours.Trees.Debug;

namespace Tidefall.Game.Creatures.Behaviours.Trees;

/// <summary>The name and debug box every node keeps; a node reports each status it computes to its box.</summary>
public abstract class BehaviourNode(string name) : IBehaviourNode
{
    private readonly string _name = name;

    protected BehaviourTreeGraphNode? GraphNode { get; private set; }

    public abstract BehaviourTreeStatus Tick(float dt);

    public abstract void Reset();

    public string Name() => _name;

    public BehaviourTreeGraphNode BuildDebugNode(int depth)
    {
        var graph = BehaviourTreeGraph.GetInstance();
        var own = GraphNode = graph.AddNode(depth, Title());
        foreach (var child in DebugChildren()) graph.Connect(own, child.BuildDebugNode(depth + 1));
        return own;
    }

    protected virtual string Title() => _name + "\n(" + GetType().Name + ")";

    /// <summary>The children in the order their boxes are connected.</summary>
    protected virtual IEnumerable<IBehaviourNode> DebugChildren() => [];

    protected BehaviourTreeStatus Report(BehaviourTreeStatus status)
    {
        GraphNode?.SetState(status);
        return status;
    }
}
