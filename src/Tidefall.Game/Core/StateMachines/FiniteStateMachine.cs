namespace Tidefall.Game.Core.StateMachines;

/// <summary>
/// One current state over a shared main object. A transition exits the current state, then initializes and enters
/// the new one; initialize runs on every entry. The owner calls the current state's update itself.
/// </summary>
public abstract class FiniteStateMachine<T>
{
    protected FiniteStateMachine(T mainObject)
    {
        StateParams = mainObject;
        CurrentState = new ZeroState();
    }

    public T StateParams { get; set; }

    public FsmBaseState<T> CurrentState { get; private set; }

    /// <summary>Concrete machines make their first transition here.</summary>
    public abstract void Activate();

    public void GoTo(FsmBaseState<T> newState)
    {
        CurrentState.Exit();
        CurrentState = newState;
        newState.StateParams = StateParams;
        newState.Fsm = this;
        newState.Initialize();
        // A transition made from inside Initialize has replaced this one: do not enter a state that is no longer current.
        if (!ReferenceEquals(CurrentState, newState)) return;
        newState.Enter();
    }

    public void GoTo<TState>() where TState : FsmBaseState<T>, new() => GoTo(new TState());

    /// <summary>The state a machine starts in; it is never entered.</summary>
    public sealed class ZeroState : FsmBaseState<T>
    {
    }
}
