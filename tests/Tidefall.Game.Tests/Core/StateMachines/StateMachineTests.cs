/*
 * Pins the order in which three kinds of state machine call their states: a finite one, a stack
 * one and a simple one owned by a component. The test states write each lifecycle call to a
 * Journal as "name.Call", and the tests compare the whole list, so an extra, missing or reordered
 * call fails. Optional hooks let a state call GoTo from inside its own Initialize or Enter, which
 * is where a machine must notice that the state it was entering has been replaced.
 */
using Tidefall.Game.Core.StateMachines;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Tests.Core.StateMachines;

public sealed class StateMachineTests
{
    /// <summary>
    /// Serves both as the call log and as the shared object that the finite machine hands to its
    /// states.
    /// </summary>
    private sealed class Journal
    {
        public List<string> Calls { get; } = [];
    }

    private sealed class Fsm(Journal journal) : FiniteStateMachine<Journal>(journal)
    {
        public override void Activate() => GoTo(new FsmState("A", StateParams));
    }

    /// <summary>
    /// The hooks run after the call is logged, so entries from a transition started in a hook
    /// follow the call that started it.
    /// </summary>
    private class FsmState(string name, Journal journal, Action<FsmState>? onInitialize = null, Action<FsmState>? onEnter = null)
        : FsmBaseState<Journal>
    {
        public override void Initialize()
        {
            journal.Calls.Add(name + ".Initialize");
            onInitialize?.Invoke(this);
        }

        public override void Enter()
        {
            journal.Calls.Add(name + ".Enter");
            onEnter?.Invoke(this);
        }

        public override void Exit() => journal.Calls.Add(name + ".Exit");
    }

    private sealed class Sfsm(Journal journal) : StackFiniteStateMachine<Journal>(journal);

    private class StackState(string name, Journal journal, Action<StackState>? onEnter = null) : SfsmBaseState<Journal>
    {
        public override void Enter()
        {
            journal.Calls.Add(name + ".Enter");
            onEnter?.Invoke(this);
        }

        public override void Pause() => journal.Calls.Add(name + ".Pause");

        public override void Resume() => journal.Calls.Add(name + ".Resume");

        public override void Exit() => journal.Calls.Add(name + ".Exit");
    }

    /// <summary>
    /// Counts constructions in a static field, so a test can tell whether GoTo&lt;CountedState&gt;
    /// built a state. The count outlives a test and must be set to 0 before use.
    /// </summary>
    private sealed class CountedState : StackState
    {
        public static int Created;

        public CountedState() : base("counted", new Journal()) => Created++;
    }

    private sealed class Owner : Component
    {
    }

    private sealed class SimpleMachine(Component owner) : SimpleStateMachine(owner)
    {
        public override void Activate()
        {
        }
    }

    private sealed class Simple(string name, Journal journal, Action<Simple>? onInitialize = null) : SimpleState
    {
        public override void Initialize()
        {
            journal.Calls.Add(name + ".Initialize");
            onInitialize?.Invoke(this);
        }

        public override void Enter() => journal.Calls.Add(name + ".Enter");

        public override void Exit() => journal.Calls.Add(name + ".Exit");
    }

    [Fact]
    public void Finite_machine_exits_then_initializes_and_enters_on_every_entry_with_the_shared_object()
    {
        var journal = new Journal();
        var fsm = new Fsm(journal);
        var a = new FsmState("A", journal);
        var b = new FsmState("B", journal);

        fsm.GoTo(a);
        fsm.GoTo(b);
        fsm.GoTo(a);

        // A is initialized again on its second entry, so Initialize must cope with running more
        // than once on the same instance.
        Assert.Equal(["A.Initialize", "A.Enter", "A.Exit", "B.Initialize", "B.Enter", "B.Exit", "A.Initialize", "A.Enter"], journal.Calls);
        // The state's constructor keeps its journal apart from StateParams, so this value was
        // supplied by the machine.
        Assert.Same(journal, b.StateParams);
        Assert.Same(fsm, b.Fsm);
        Assert.Same(a, fsm.CurrentState);
    }

    [Fact]
    public void Finite_machine_goto_from_enter_or_initialize_never_enters_a_replaced_state()
    {
        var journal = new Journal();
        var fsm = new Fsm(journal);
        var c = new FsmState("C", journal);
        var d = new FsmState("D", journal);
        // A has been entered when its hook moves on, so it gets a normal Exit before C starts.
        fsm.GoTo(new FsmState("A", journal, onEnter: s => s.GoTo(c)));
        // B is replaced while still initializing. It gets an Exit without an Enter, and when the
        // nested GoTo returns, the outer one must not go on to enter B.
        fsm.GoTo(new FsmState("B", journal, onInitialize: s => s.GoTo(d)));

        Assert.Equal(
            ["A.Initialize", "A.Enter", "A.Exit", "C.Initialize", "C.Enter",
             "C.Exit", "B.Initialize", "B.Exit", "D.Initialize", "D.Enter"],
            journal.Calls);
        Assert.Same(d, fsm.CurrentState);
    }

    [Fact]
    public void Stack_push_with_pause_keeps_the_state_below_and_back_resumes_it()
    {
        var journal = new Journal();
        var sfsm = new Sfsm(journal);
        var a = new StackState("A", journal);
        // A push calls Enter and then Resume, even for the first state, so work placed in Resume
        // runs on first entry as well as on return.
        sfsm.GoTo(a, pauseCurrent: false);
        sfsm.GoTo(new StackState("B", journal), pauseCurrent: true);
        Assert.Equal(2, sfsm.Stack.Count);
        sfsm.BackToPreviousState();

        // Going back exits B and resumes A. A is not entered a second time, since it stayed on the
        // stack while paused.
        Assert.Equal(["A.Enter", "A.Resume", "A.Pause", "B.Enter", "B.Resume", "B.Exit", "A.Resume"], journal.Calls);
        Assert.Same(a, sfsm.CurrentState);
    }

    [Fact]
    public void Stack_push_without_pause_replaces_the_top()
    {
        var journal = new Journal();
        var sfsm = new Sfsm(journal);
        sfsm.GoTo(new StackState("A", journal), pauseCurrent: false);
        sfsm.GoTo(new StackState("B", journal), pauseCurrent: false);

        // Without a pause A is exited before B enters and leaves the stack, so there is nothing to
        // go back to.
        Assert.Equal(["A.Enter", "A.Resume", "A.Exit", "B.Enter", "B.Resume"], journal.Calls);
        Assert.Single(sfsm.Stack);
    }

    [Fact]
    public void Locked_stack_ignores_pushes_and_creates_nothing_but_still_goes_back()
    {
        var journal = new Journal();
        var sfsm = new Sfsm(journal);
        sfsm.GoTo(new StackState("A", journal), pauseCurrent: false);
        sfsm.GoTo(new StackState("B", journal), pauseCurrent: true);
        sfsm.LockTransactions();
        // Reset here so that the count covers just the two refused pushes below.
        CountedState.Created = 0;

        sfsm.GoTo(new StackState("C", journal), pauseCurrent: true);
        sfsm.GoTo<CountedState>(pauseCurrent: false);
        Assert.False(sfsm.CanDoTransaction());
        // The generic overload has to check the lock before it constructs the state, not after.
        Assert.Equal(0, CountedState.Created);
        // The lock covers pushes alone: this call still exits B and resumes A.
        sfsm.BackToPreviousState();

        Assert.Equal(["A.Enter", "A.Resume", "A.Pause", "B.Enter", "B.Resume", "B.Exit", "A.Resume"], journal.Calls);
    }

    [Fact]
    public void Dropdown_exits_the_top_states_top_first_and_leaves_the_bottom_alone()
    {
        var journal = new Journal();
        var sfsm = new Sfsm(journal);
        sfsm.GoTo(new StackState("A", journal), pauseCurrent: false);
        sfsm.GoTo(new StackState("B", journal), pauseCurrent: true);
        sfsm.GoTo(new StackState("C", journal), pauseCurrent: true);
        // Drops the set-up calls so that the list below holds what DropdownStack itself causes.
        journal.Calls.Clear();

        sfsm.DropdownStack();

        // A gets neither Exit nor Resume, so a caller that wants the bottom state running again
        // has to see to that itself.
        Assert.Equal(["C.Exit", "B.Exit"], journal.Calls);
        Assert.Single(sfsm.Stack);
    }

    [Fact]
    public void Stack_push_from_enter_does_not_resume_the_state_it_paused()
    {
        var journal = new Journal();
        var sfsm = new Sfsm(journal);
        // A pushes B from its own Enter, before the outer GoTo has reached A's Resume. By then A
        // is paused below B, so the outer call must skip that Resume.
        sfsm.GoTo(new StackState("A", journal, s => s.GoTo(new StackState("B", journal), pauseCurrent: true)), pauseCurrent: false);

        Assert.Equal(["A.Enter", "A.Pause", "B.Enter", "B.Resume"], journal.Calls);
        Assert.Equal(2, sfsm.Stack.Count);
    }

    [Fact]
    public void Simple_machine_reports_the_new_state_as_current_before_it_is_entered()
    {
        var journal = new Journal();
        var owner = new Owner();
        var machine = new SimpleMachine(owner);
        var a = new Simple("A", journal);
        // Looks at CurrentState at the moment of the callback: "A" means the machine had already
        // switched, "?" that it had not.
        machine.StateChanged = m => journal.Calls.Add("changed:" + (ReferenceEquals(m.CurrentState, a) ? "A" : "?"));

        machine.GoTo(a);

        // StateChanged falls between Initialize and Enter, so a listener sees a state that is
        // initialized but not yet entered.
        Assert.Equal(["A.Initialize", "changed:A", "A.Enter"], journal.Calls);
        Assert.Same(owner, a.Owner);
        Assert.Equal(typeof(Simple), machine.GetCurrentStateType());
    }

    [Fact]
    public void Simple_machine_goto_from_initialize_reports_and_enters_only_the_final_state()
    {
        var journal = new Journal();
        var machine = new SimpleMachine(new Owner());
        var reported = new List<SimpleState>();
        machine.StateChanged = m => reported.Add(m.CurrentState);
        var b = new Simple("B", journal);

        // The nested GoTo takes B through its whole entry before the outer call resumes, which
        // must then neither report nor enter A.
        machine.GoTo(new Simple("A", journal, s => s.GoTo(b)));

        // A is exited although it was never entered, so Exit cannot rely on Enter having run.
        Assert.Equal(["A.Initialize", "A.Exit", "B.Initialize", "B.Enter"], journal.Calls);
        Assert.Equal([b], reported);
    }
}
