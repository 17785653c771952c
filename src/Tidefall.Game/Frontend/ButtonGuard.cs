using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Interaction;

namespace Tidefall.Game.Frontend;

/// <summary>
/// The one-button-per-frame rule of the menu views: a button acts only while the state is the default one and
/// sets its own state; the view's tick calls <see cref="Reset"/>, so a second click within a frame does nothing.
/// </summary>
public sealed class ButtonGuard<TState> where TState : struct, Enum
{
    public TState State { get; private set; }

    public void Reset() => State = default;

    /// <summary>Runs <paramref name="act"/> under <paramref name="state"/> when no button has acted this frame.</summary>
    public bool TryAct(TState state, Action act)
    {
        if (!EqualityComparer<TState>.Default.Equals(State, default)) return false;
        State = state;
        act();
        return true;
    }

    public void Wire(SceneObject? button, TState state, Action act)
    {
        if (button != null) UiEventListener.Get(button).Clicked += () => TryAct(state, act);
    }
}
