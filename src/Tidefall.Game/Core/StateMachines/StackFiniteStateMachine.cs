namespace Tidefall.Game.Core.StateMachines;

/// <summary>
/// A stack of states: a new state either pauses the current one or replaces it, and the previous state can be
/// resumed. Locked transactions make pushes do nothing; going back and dropping the stack ignore the lock.
/// </summary>
public abstract class StackFiniteStateMachine<T>
{
    protected StackFiniteStateMachine(T mainObject)
    {
        StateParams = mainObject;
        // The bottom placeholder gets no machine, no main object and no enter.
        Stack.Push(new ZeroState());
    }

    public T StateParams { get; set; }

    public bool LockedTransactions { get; private set; }

    public Stack<SfsmBaseState<T>> Stack { get; } = new();

    public SfsmBaseState<T> CurrentState => Stack.Peek();

    public void GoTo(SfsmBaseState<T> newState, bool pauseCurrent)
    {
        if (LockedTransactions) return;
        if (pauseCurrent) CurrentState.Pause();
        else Stack.Pop().Exit();
        Stack.Push(newState);
        newState.StateParams = StateParams;
        newState.Sfsm = this;
        newState.Enter();
        // A push made from inside Enter is the top now; the state under it must not be resumed.
        if (!ReferenceEquals(CurrentState, newState)) return;
        newState.Resume();
    }

    /// <summary>Creates the state only when transactions are not locked.</summary>
    public void GoTo<TState>(bool pauseCurrent) where TState : SfsmBaseState<T>, new()
    {
        if (LockedTransactions) return;
        GoTo(new TState(), pauseCurrent);
    }

    /// <summary>Exits the top state and resumes the one under it; needs at least two states.</summary>
    public void BackToPreviousState()
    {
        Stack.Pop().Exit();
        CurrentState.Resume();
    }

    /// <summary>Exits every state but the bottom one, top first; the bottom one gets no call.</summary>
    public void DropdownStack()
    {
        while (Stack.Count > 1) Stack.Pop().Exit();
    }

    public void LockTransactions() => LockedTransactions = true;

    public void UnlockTransactions() => LockedTransactions = false;

    public bool CanDoTransaction() => !LockedTransactions;

    /// <summary>The placeholder at the bottom of a new stack.</summary>
    public sealed class ZeroState : SfsmBaseState<T>
    {
    }
}
