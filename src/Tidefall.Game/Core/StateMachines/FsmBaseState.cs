namespace Tidefall.Game.Core.StateMachines;

/// <summary>A state of a <see cref="FiniteStateMachine{T}"/>; the machine sets its main object and itself on entry.</summary>
public abstract class FsmBaseState<T>
{
    public T StateParams { get; internal set; } = default!;

    public FiniteStateMachine<T> Fsm { get; internal set; } = null!;

    public virtual void Initialize()
    {
    }

    public virtual void Enter()
    {
    }

    public virtual void ManualUpdate(float delta)
    {
    }

    public virtual void Exit()
    {
    }

    public void GoTo(FsmBaseState<T> state) => Fsm.GoTo(state);

    public void GoTo<TState>() where TState : FsmBaseState<T>, new() => Fsm.GoTo<TState>();
}
