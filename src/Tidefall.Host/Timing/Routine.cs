using System.Collections;
using Tidefall.Host.Objects;

namespace Tidefall.Host.Timing;

/// <summary>A running routine: a stack of enumerators (nested routines) owned by a component.</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> Stack = new();

    internal Routine(Component? owner, IEnumerator body)
    {
        Owner = owner;
        Stack.Push(body);
    }

    /// <summary>The component the routine belongs to; null for one owned by nothing.</summary>
    public Component? Owner { get; }

    /// <summary>False once it finished or was stopped.</summary>
    public bool IsRunning { get; internal set; } = true;

    internal object? Wait;

    internal double ResumeAt;

    /// <summary>Raised once when the routine finishes or is stopped.</summary>
    public event Action<Routine>? Finished;

    internal void Finish()
    {
        if (!IsRunning) return;
        IsRunning = false;
        Stack.Clear();
        Wait = null;
        Finished?.Invoke(this);
    }
}
