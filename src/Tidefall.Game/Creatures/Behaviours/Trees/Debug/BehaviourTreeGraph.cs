using System.Numerics;
using Tidefall.Host;

namespace Tidefall.Game.Creatures.Behaviours.Trees.Debug;

/// <summary>
/// The boxes and connections of every tree that built its graph, for a debugging view. The game never builds a
/// graph nor watches a tree, so in play it stays empty. One per engine.
/// </summary>
public sealed class BehaviourTreeGraph
{
    public const float ColumnWidth = 500;
    public const float RowHeight = 80;

    private readonly List<BehaviourTreeGraphNode> _nodes = [];
    private readonly List<BehaviourTreeGraphConnection> _connections = [];

    public static BehaviourTreeGraph GetInstance() => Engine.Current.State<BehaviourTreeGraph>();

    /// <summary>The tree whose boxes go back to Default after each finished tick; set only by a debugging view.</summary>
    public BehaviourTree? WatchedTree { get; set; }

    public IReadOnlyList<BehaviourTreeGraphNode> Nodes => _nodes;

    public IReadOnlyList<BehaviourTreeGraphConnection> Connections => _connections;

    public BehaviourTreeGraphNode AddNode(int depth, string title)
    {
        var node = new BehaviourTreeGraphNode(depth, title);
        _nodes.Add(node);
        return node;
    }

    public void Connect(BehaviourTreeGraphNode parent, BehaviourTreeGraphNode child) =>
        _connections.Add(new BehaviourTreeGraphConnection(child.InPoint, parent.OutPoint));

    public void ResetStates(BehaviourTree tree)
    {
        if (WatchedTree == null || !ReferenceEquals(WatchedTree, tree)) return;
        foreach (var node in _nodes) node.ResetState();
    }

    public void Clear()
    {
        _nodes.Clear();
        _connections.Clear();
    }

    /// <summary>Columns by depth, rows in creation order within a depth.</summary>
    public void Layout()
    {
        var rows = new Dictionary<int, int>();
        foreach (var node in _nodes)
        {
            var row = rows.GetValueOrDefault(node.Depth);
            node.SetPosition(new Vector2(node.Depth * ColumnWidth, row * RowHeight));
            rows[node.Depth] = row + 1;
        }
    }
}
