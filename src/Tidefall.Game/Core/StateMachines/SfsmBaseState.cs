namespace Tidefall.Game.Core.StateMachines;

/// <summary>A state of a <see cref="StackFiniteStateMachine{T}"/>. Resume runs after Enter and again whenever it is the top once more.</summary>
public abstract class SfsmBaseState<T>
{
    public StackFiniteStateMachine<T> Sfsm { get; internal set; } = null!;

    public T StateParams { get; internal set; } = default!;

    public virtual void Enter()
    {
    }

    public virtual void Pause()
    {
    }

    public virtual void Resume()
    {
    }

    public virtual void ManualUpdate(float delta)
    {
    }

    public virtual void Exit()
    {
    }

    public void GoTo(SfsmBaseState<T> state, bool pauseCurrent) => Sfsm.GoTo(state, pauseCurrent);

    public void GoTo<TState>(bool pauseCurrent) where TState : SfsmBaseState<T>, new() => Sfsm.GoTo<TState>(pauseCurrent);
}
