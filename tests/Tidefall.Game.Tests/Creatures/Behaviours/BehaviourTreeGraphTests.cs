/*
 * Checks the debug boxes drawn for a behaviour tree: their states during ticks, their layout and
 * their links. Tree builds a one-leaf tree and its graph, and the tests steer the leaf through the
 * _leaf field. The graph is reached through GetInstance, so the tree under test and the assertions
 * share it. WatchedTree decides whether a finished root tick clears the boxes.
 */
using System.Drawing;
using Tidefall.Game.Creatures.Behaviours.Trees;
using Tidefall.Game.Creatures.Behaviours.Trees.Decorators;
using Tidefall.Game.Creatures.Behaviours.Trees.Debug;
using Tidefall.Host.Testing;
using static Tidefall.Game.Creatures.Behaviours.Trees.BehaviourTreeStatus;

namespace Tidefall.Game.Tests.Creatures.Behaviours;

public sealed class BehaviourTreeGraphTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Create();
    /// <summary>
    /// Read by the leaf's lambda on each tick, so a test can change the outcome after the tree has
    /// been built.
    /// </summary>
    private BehaviourTreeStatus _leaf = Running;

    public void Dispose() => _host.Dispose();

    private static BehaviourTreeGraph Graph => BehaviourTreeGraph.GetInstance();

    private BehaviourTree Tree(out BehaviourTreeGraphNode leafBox)
    {
        var tree = new BehaviourTree();
        tree.AddBranch(new SequenceNode("_mainBehavior", new SimpleActionNode("_leaf", () => _leaf)));
        tree.BuildDebugGraph();
        // Matched by its beginning because a title carries the node's kind on a second line, as in
        // "_attackLoop\n(RepeatUntilNode)".
        leafBox = Graph.Nodes.Single(n => n.Title.StartsWith("_leaf", StringComparison.Ordinal));
        return tree;
    }

    [Fact]
    public void Without_a_watched_tree_the_boxes_keep_their_last_states()
    {
        var tree = Tree(out var leaf);
        _leaf = Success;
        tree.Tick(0.1f);

        // WatchedTree was not set, so the finished tick leaves the result standing instead of
        // returning the box to Default.
        Assert.Equal(NodeState.Success, leaf.State);
    }

    [Fact]
    public void A_running_box_shows_running_and_a_finished_root_tick_of_the_watched_tree_resets_every_box()
    {
        var tree = Tree(out var leaf);
        Graph.WatchedTree = tree;
        tree.Tick(0.1f);
        // The leaf is still running, so the tick has not finished and the box keeps its state even
        // though the tree is watched.
        Assert.Equal((NodeState.Running, true), (leaf.State, leaf.Active));

        _leaf = Failure;
        tree.Tick(0.1f);
        // The leaf's Failure is gone as well: the reset follows the leaf's result within the same
        // tick.
        Assert.All(Graph.Nodes, n => Assert.Equal((NodeState.Default, false), (n.State, n.Active)));
    }

    [Fact]
    public void Layout_puts_depths_in_columns_and_creation_order_in_rows_and_titles_name_the_kind()
    {
        var tree = new BehaviourTree();
        tree.AddBranch(new SelectorNode("a", new SimpleActionNode("a1", () => Success), new SimpleActionNode("a2", () => Success)));
        tree.AddBranch(new RepeatUntilNode("_attackLoop", new SimpleActionNode("b1", () => Success), () => true));
        var root = tree.BuildDebugGraph();
        Graph.Layout();

        Assert.Equal("_root", root.Title);
        Assert.Contains(Graph.Nodes, n => n.Title == "_attackLoop\n(RepeatUntilNode)");
        // Six boxes: the root, two branches and three leaves. A column is 500 wide and a row 80
        // high, with rows counted per depth, so b1, the third leaf, lies at (1000, 160) although
        // it is the only child of its branch. Sorting makes the check independent of the list's
        // order.
        Assert.Equal(
            [new(0, 0), new(500, 0), new(500, 80), new(1000, 0), new(1000, 80), new(1000, 160)],
            Graph.Nodes.Select(n => new PointF(n.Rect.X, n.Rect.Y)).OrderBy(p => p.X).ThenBy(p => p.Y));
        // Each box except the root has one line from its parent, which makes five for six boxes;
        // two of them leave the root.
        Assert.Equal(5, Graph.Connections.Count);
        Assert.Equal(2, Graph.Connections.Count(c => c.OutPoint == root.OutPoint));
        Graph.Clear();
        Assert.Empty(Graph.Nodes);
    }
}
