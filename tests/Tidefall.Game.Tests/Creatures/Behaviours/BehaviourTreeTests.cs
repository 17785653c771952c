/*
 * Pins down how the behaviour tree's nodes pass on status, resume, reset and repeat. Most tests
 * build a small node by hand, tick it and compare the returned status, and often also the order of
 * calls that RecordingState and Leaf write into the shared _calls list. Theories cover empty
 * nodes, state life cycles and decorators through tables. The last test runs a larger tree and
 * requires that its ticks allocate no memory.
 */
using Tidefall.Game.Creatures.Behaviours.Trees;
using Tidefall.Game.Creatures.Behaviours.Trees.Decorators;
using Tidefall.Host.Testing;
using static Tidefall.Game.Creatures.Behaviours.Trees.BehaviourTreeStatus;

namespace Tidefall.Game.Tests.Creatures.Behaviours;

public sealed class BehaviourTreeTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Create();
    private readonly List<string> _calls = [];

    public void Dispose() => _host.Dispose();

    /// <summary>A state that records its calls and answers from queues (the last answer repeats).</summary>
    private sealed class RecordingState(List<string> calls, BehaviourTreeStatus canEnter, params BehaviourTreeStatus[] process) : BehaviourState
    {
        /// <summary>
        /// Counts Process calls over the state's whole life; leaving and entering again does not
        /// start the answers over.
        /// </summary>
        private int _step;

        public override BehaviourTreeStatus CanEnter()
        {
            calls.Add("CanEnter");
            return canEnter;
        }

        public override void Enter() => calls.Add("Enter");

        public override BehaviourTreeStatus Process(float dt)
        {
            calls.Add("Process");
            // The index is held at the last entry: with [Running, Success] the calls give Running,
            // Success, Success and so on. An empty list would throw.
            return process[Math.Min(_step++, process.Length - 1)];
        }

        public override void Exit() => calls.Add("Exit");
    }

    /// <summary>
    /// The name is recorded before the result is computed, so _calls shows which children were
    /// asked and in what order, whatever they answered.
    /// </summary>
    private SimpleActionNode Leaf(string name, Func<BehaviourTreeStatus> result) => new(name, () =>
    {
        _calls.Add(name);
        return result();
    });

    [Fact]
    public void A_selector_resumes_its_running_child_and_asks_the_earlier_ones_again_only_after_it_finishes()
    {
        var first = Failure;
        var second = Running;
        var selector = new SelectorNode("s", Leaf("a", () => first), Leaf("b", () => second));

        Assert.Equal(Running, selector.Tick(0.1f));
        // The first child would now succeed, but the selector must not notice while the second is
        // still running.
        first = Success;
        Assert.Equal(Running, selector.Tick(0.1f));
        second = Success;
        Assert.Equal(Success, selector.Tick(0.1f));
        Assert.Equal(Success, selector.Tick(0.1f));

        // By tick: a fails and b runs; b alone; b alone, now succeeding; then a again, which
        // succeeds and so keeps b from being asked.
        Assert.Equal(["a", "b", "b", "b", "a"], _calls);
    }

    [Fact]
    public void A_sequence_does_not_ask_its_condition_again_while_its_state_runs_until_it_is_reset()
    {
        var asked = 0;
        // The condition is true each time, so asked does nothing but count how often the sequence
        // evaluates it.
        var sequence = new SequenceNode("q", new ConditionNode("c", () => ++asked > 0), new ActionStateNode("a", new RecordingState(_calls, Running, Running)));
        var tree = new BehaviourTree();
        tree.AddBranch(sequence);

        tree.Tick(0.1f);
        tree.Tick(0.1f);
        Assert.Equal(1, asked);
        // The reset reaches the running state through the named sequence, which is where the Exit
        // in the list comes from. The next tick starts over at the condition.
        tree.ResetNodes("q");
        tree.Tick(0.1f);

        Assert.Equal(2, asked);
        Assert.Equal(["CanEnter", "Enter", "Process", "Process", "Exit", "CanEnter", "Enter", "Process"], _calls);
    }

    /// <summary>
    /// A sequence with no child to fail succeeds, a selector with no child to succeed fails, and a
    /// condition without a predicate counts as true.
    /// </summary>
    public static TheoryData<string, BehaviourTreeStatus> EmptyNodes => new()
    {
        { "sequence", Success },
        { "selector", Failure },
        { "condition", Success },
    };

    [Theory]
    [MemberData(nameof(EmptyNodes))]
    public void Empty_nodes_give_their_neutral_status(string kind, BehaviourTreeStatus expected)
    {
        IBehaviourNode node = kind switch
        {
            "sequence" => new SequenceNode("n"),
            "selector" => new SelectorNode("n"),
            _ => new ConditionNode("n"),
        };
        Assert.Equal(expected, node.Tick(0.1f));
        // A second tick after the reset shows that the neutral status does not depend on the node
        // being fresh.
        node.Reset();
        Assert.Equal(expected, node.Tick(0.1f));
    }

    /// <summary>
    /// Columns: the answer of CanEnter, the answers of Process, the status of the second tick, and
    /// the calls made over both ticks. Running from CanEnter means that the state may be entered;
    /// another answer becomes the node's own status.
    /// </summary>
    public static TheoryData<BehaviourTreeStatus, BehaviourTreeStatus[], BehaviourTreeStatus, string[]> StateRuns => new()
    {
        // Refused entry: nothing else is called.
        { Success, [Running], Success, ["CanEnter", "CanEnter"] },
        { Failure, [Running], Failure, ["CanEnter", "CanEnter"] },
        // Entered, stepped, failed and exited in one tick; the next tick asks to enter again.
        { Running, [Failure], Failure, ["CanEnter", "Enter", "Process", "Exit", "CanEnter", "Enter", "Process", "Exit"] },
        { Running, [Running, Success], Success, ["CanEnter", "Enter", "Process", "Process", "Exit"] },
    };

    [Theory]
    [MemberData(nameof(StateRuns))]
    public void An_action_state_enters_steps_and_exits_in_the_tick_it_must(BehaviourTreeStatus canEnter, BehaviourTreeStatus[] process,
        BehaviourTreeStatus last, string[] calls)
    {
        var node = new ActionStateNode("a", new RecordingState(_calls, canEnter, process));

        var status = node.Tick(0.1f);
        // Only the second status is compared. In the last row the first tick is still Running and
        // the second gives Success.
        status = node.Tick(0.1f);

        Assert.Equal(last, status);
        Assert.Equal(calls, _calls);
    }

    [Fact]
    public void Resetting_an_action_state_exits_it_only_when_entered_and_only_once()
    {
        var node = new ActionStateNode("a", new RecordingState(_calls, Running, Running));
        // Nothing has been entered yet, so this reset must leave no Exit in the list; the last of
        // the three finds the state already left and must add none either.
        node.Reset();
        node.Tick(0.1f);
        node.Reset();
        node.Reset();

        Assert.Equal(["CanEnter", "Enter", "Process", "Exit"], _calls);
    }

    [Fact]
    public void The_root_succeeds_whatever_its_branch_did_and_a_reset_by_an_unknown_name_resets_nothing()
    {
        var root = new RootNode(new BehaviourTree());
        root.AddChild(new ActionStateNode("a", new RecordingState(_calls, Running, Running)));
        root.AddChild(Leaf("never", () => Success));

        Assert.Equal(Success, root.Tick(0.1f));
        // TickChildren shows the branch's real status, which Tick hides behind Success.
        Assert.Equal(Running, root.TickChildren(0.1f));
        root.ResetByName("unknown");
        Assert.DoesNotContain("Exit", _calls);
        // A null name resets everything, unlike an unknown one, and the running state is exited.
        root.ResetByName(null);
        Assert.Contains("Exit", _calls);

        var failing = new RootNode(new BehaviourTree());
        failing.AddChild(Leaf("f", () => Failure));
        Assert.Equal(Success, failing.Tick(0.1f));
    }

    [Fact]
    public void A_condition_selector_keeps_its_branch_through_a_reset_without_asking_again()
    {
        // True only the first time it is asked. A second evaluation would pick the other branch,
        // and "false" would turn up among the calls.
        var asked = 0;
        var state = new RecordingState(_calls, Running, Running);
        var node = new ConditionSelectorStateNode("c", () => ++asked == 1, new ActionStateNode("t", state), Leaf("false", () => Success));

        node.Tick(0.1f);
        node.Reset();
        node.Tick(0.1f);

        Assert.Equal(1, asked);
        // The reset exits the state, yet the next tick enters the same one again: the choice
        // outlives the reset and only the branch's progress is lost.
        Assert.Equal(["CanEnter", "Enter", "Process", "Exit", "CanEnter", "Enter", "Process"], _calls);
    }

    [Fact]
    public void Repeat_until_asks_its_predicate_only_when_the_child_finishes()
    {
        var asked = 0;
        var child = Running;
        var node = new RepeatUntilNode("r", new SimpleActionNode("c", () => child), () => ++asked > 0);

        Assert.Equal(Running, node.Tick(0.1f));
        Assert.Equal(0, asked);
        // Even a failed child ends the round. The predicate is asked once, answers true, and the
        // node reports Success whatever the child returned.
        child = Failure;
        Assert.Equal(Success, node.Tick(0.1f));
        Assert.Equal(1, asked);
    }

    [Fact]
    public void Action_after_result_calls_back_when_the_child_finishes_and_on_every_reset()
    {
        var called = 0;
        var child = Running;
        var node = new ActionAfterResultNode("a", new SimpleActionNode("c", () => child), () => called++);

        node.Tick(0.1f);
        Assert.Equal(0, called);
        child = Success;
        node.Tick(0.1f);
        Assert.Equal(1, called);
        node.Reset();
        node.Reset();
        // One call came from the finished child and two from the resets, the second of which found
        // nothing running. A callback must therefore bear being called repeatedly.
        Assert.Equal(3, called);
    }

    /// <summary>
    /// Rows hold the decorator, the child's status and the expected one. Running passes through
    /// unchanged, while the "until" kinds also answer Running when the child has finished without
    /// meeting their condition, so that it is ticked again.
    /// </summary>
    public static TheoryData<string, BehaviourTreeStatus, BehaviourTreeStatus> Decorators => new()
    {
        { "force", Success, Success }, { "force", Failure, Success }, { "force", Running, Running },
        { "invert", Success, Failure }, { "invert", Failure, Success }, { "invert", Running, Running },
        { "untilSuccess", Success, Success }, { "untilSuccess", Failure, Running }, { "untilSuccess", Running, Running },
        { "untilFail", Success, Running }, { "untilFail", Failure, Success }, { "untilFail", Running, Running },
        { "untilFalse", Success, Running }, { "untilFalse", Failure, Running }, { "untilTrue", Success, Success },
    };

    [Theory]
    [MemberData(nameof(Decorators))]
    public void Decorators_turn_their_childs_status_into_theirs(string kind, BehaviourTreeStatus child, BehaviourTreeStatus expected)
    {
        var leaf = new SimpleActionNode("c", () => child);
        IBehaviourNode node = kind switch
        {
            "force" => new ForceSuccessNode("d", leaf),
            "invert" => new InverterNode("d", leaf),
            "untilSuccess" => new RepeatUntilSuccess("d", leaf),
            "untilFail" => new RepeatUntilFail("d", leaf),
            _ => new RepeatUntilNode("d", leaf, () => kind == "untilTrue"),
        };
        Assert.Equal(expected, node.Tick(0.1f));
    }

    [Fact]
    public void Ticking_a_tree_of_25_nodes_10000_times_allocates_nothing()
    {
        // Captured by the conditions below, so changing it in the loop sends the ticks down
        // different branches without rebuilding anything.
        var toggle = false;
        var tree = new BehaviourTree();
        IBehaviourNode Cond() => new ConditionNode("c", () => toggle);
        IBehaviourNode State() => new ActionStateNode("s", new RecordingStateless());
        var main = new SelectorNode("_mainBehavior",
            new SequenceNode("a", Cond(), new InverterNode("i", Cond()), State()),
            new ConditionSelectorStateNode("cs", () => toggle, new ForceSuccessNode("f", State()), new RepeatUntilFail("rf", Cond())),
            new ActionAfterResultNode("aa", new RepeatUntilNode("ru", State(), () => toggle), () => { }),
            new SequenceNode("b", new ActionNode("an", _ => Success), new RepeatUntilSuccess("rs", Cond()), State(), Cond()),
            new SelectorNode("c2", Cond(), State()));
        tree.AddBranch(main);
        // Warm-up: costs of the first ticks, such as memory set aside once, must fall before the
        // measurement starts.
        for (var i = 0; i < 100; i++) tree.Tick(0.016f);

        // The counter covers this thread only, so tests running on other threads do not disturb
        // it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10_000; i++)
        {
            // True on every fourth tick, so conditions flip often and states are entered, finished
            // and left many times during the run.
            toggle = (i & 3) == 0;
            tree.Tick(0.016f);
            // Resets fall inside the measured stretch, 20 in all, so they too must allocate
            // nothing.
            if (i % 500 == 0) tree.ResetNodes("_mainBehavior");
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Keeps no list of calls, since a growing list would allocate and spoil the measurement.
    /// </summary>
    private sealed class RecordingStateless : BehaviourState
    {
        private int _ticks;

        /// <summary>
        /// Every third call succeeds and the others keep running, so the tree sees both resumed and
        /// finished states.
        /// </summary>
        public override BehaviourTreeStatus Process(float dt) => ++_ticks % 3 == 0 ? Success : Running;
    }
}
