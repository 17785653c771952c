using Tidefall.Host.Objects;

namespace Tidefall.Game.Core.StateMachines;

/// <summary>A state of a <see cref="SimpleStateMachine"/>; the machine sets its owner and itself on entry.</summary>
public abstract class SimpleState
{
    public Component Owner { get; internal set; } = null!;

    public SimpleStateMachine Machine { get; internal set; } = null!;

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

    public void GoTo(SimpleState state) => Machine.GoTo(state);

    public void GoTo<T>() where T : SimpleState, new() => Machine.GoTo<T>();
}
