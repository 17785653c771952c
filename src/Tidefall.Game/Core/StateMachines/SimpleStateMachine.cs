using Tidefall.Host.Objects;

namespace Tidefall.Game.Core.StateMachines;

/// <summary>
/// One current state owned by a behaviour component. A transition exits the current state, initializes the new
/// one, reports the change and then enters it, so the callback already sees the new state as current.
/// </summary>
public abstract class SimpleStateMachine
{
    protected SimpleStateMachine(Component owner)
    {
        Owner = owner;
        CurrentState = new EmptyState();
    }

    public Component Owner { get; set; }

    /// <summary>Called after the new state is initialized and before it is entered.</summary>
    public Action<SimpleStateMachine>? StateChanged { get; set; }

    public SimpleState CurrentState { get; private set; }

    /// <summary>Concrete machines make their first transition here.</summary>
    public abstract void Activate();

    public void GoTo(SimpleState state)
    {
        CurrentState.Exit();
        CurrentState = state;
        state.Owner = Owner;
        state.Machine = this;
        state.Initialize();
        // A transition made from Initialize or from the callback has replaced this one; it reported and entered its own state.
        if (!ReferenceEquals(CurrentState, state)) return;
        StateChanged?.Invoke(this);
        if (!ReferenceEquals(CurrentState, state)) return;
        state.Enter();
    }

    public void GoTo<T>() where T : SimpleState, new() => GoTo(new T());

    public Type GetCurrentStateType() => CurrentState.GetType();

    /// <summary>The state a machine starts in; it is never entered.</summary>
    public sealed class EmptyState : SimpleState
    {
    }
}
