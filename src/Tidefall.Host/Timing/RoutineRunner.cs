using System.Collections;
using Tidefall.Host.Logging;
using Tidefall.Host.Objects;

namespace Tidefall.Host.Timing;

/// <summary>
/// Runs routines: each runs at once up to its first yield, then resumes in the routine phase of the frame
/// (or at the end of the frame for <see cref="WaitForEndOfFrame"/>).
/// </summary>
public sealed class RoutineRunner
{
    private readonly GameTime _time;
    private readonly List<Routine> _running = [];
    private readonly List<Routine> _phase = [];
    private readonly Dictionary<Component, List<Routine>> _byOwner = new(ReferenceEqualityComparer.Instance);

    internal RoutineRunner(GameTime time) => _time = time;

    /// <summary>Routines running.</summary>
    public int Count => _running.Count;

    /// <summary>Starts a routine owned by <paramref name="owner"/>; it needs the owner's object to be active.</summary>
    public Routine Start(Component? owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (owner != null && (!owner.IsAlive || !owner.SceneObject.ActiveInHierarchy))
        {
            Log.Warning($"Routine not started: '{owner.Name}' is inactive or destroyed.");
            routine.Finish();
            return routine;
        }
        _running.Add(routine);
        if (owner != null)
        {
            if (!_byOwner.TryGetValue(owner, out var list)) _byOwner[owner] = list = [];
            list.Add(routine);
        }
        Advance(routine);
        return routine;
    }

    /// <summary>Starts a routine that no component owns (host services).</summary>
    public Routine Start(IEnumerator body) => Start(null, body);

    /// <summary>Stops <paramref name="routine"/>; it does not resume.</summary>
    public void Stop(Routine routine)
    {
        if (!routine.IsRunning) return;
        Detach(routine);
        routine.Finish();
    }

    /// <summary>Stops every routine of <paramref name="owner"/>.</summary>
    public void StopAll(Component owner)
    {
        if (!_byOwner.Remove(owner, out var list)) return;
        foreach (var r in list)
        {
            _running.Remove(r);
            r.Finish();
        }
    }

    internal void StopEverything()
    {
        foreach (var r in _running.ToArray()) r.Finish();
        _running.Clear();
        _byOwner.Clear();
    }

    /// <summary>Resumes every routine whose wait is over (all but end-of-frame waits).</summary>
    internal void RunFramePhase() => RunPhase(endOfFrame: false);

    internal void RunEndOfFramePhase() => RunPhase(endOfFrame: true);

    private void RunPhase(bool endOfFrame)
    {
        if (_running.Count == 0) return;
        // Routines start and stop others while they run: the phase walks a reused copy (cleared first too, in case
        // a wait's condition threw out of the last walk).
        _phase.Clear();
        _phase.AddRange(_running);
        foreach (var routine in _phase)
        {
            if (!routine.IsRunning) continue;
            if (endOfFrame != routine.Wait is WaitForEndOfFrame) continue;
            if (IsReady(routine)) Advance(routine);
        }
        _phase.Clear();
    }

    private bool IsReady(Routine r) => r.Wait switch
    {
        null => true,
        WaitForEndOfFrame => true,
        WaitForSeconds => _time.Time >= r.ResumeAt,
        WaitForSecondsRealtime => _time.UnscaledTime >= r.ResumeAt,
        WaitUntil u => u.Condition(),
        WaitWhile w => !w.Condition(),
        Routine other => !other.IsRunning,
        _ => true,
    };

    private void Advance(Routine r)
    {
        while (r.IsRunning && r.Stack.Count > 0)
        {
            var top = r.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, r.Owner == null ? "routine" : $"routine of {r.Owner}");
                Stop(r);
                return;
            }
            // The body may have stopped its own routine (or deactivated its object) on its last step.
            if (!r.IsRunning) return;
            if (!moved)
            {
                r.Stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case IEnumerator nested:
                    r.Stack.Push(nested);
                    continue;
                case WaitForSeconds s:
                    r.ResumeAt = _time.Time + s.Seconds;
                    break;
                case WaitForSecondsRealtime s:
                    r.ResumeAt = _time.UnscaledTime + s.Seconds;
                    break;
            }
            r.Wait = top.Current;
            // A condition already met resumes next frame, not now, so a routine always yields at least once.
            return;
        }
        if (r.IsRunning)
        {
            Detach(r);
            r.Finish();
        }
    }

    private void Detach(Routine r)
    {
        _running.Remove(r);
        if (r.Owner != null && _byOwner.TryGetValue(r.Owner, out var list))
        {
            list.Remove(r);
            if (list.Count == 0) _byOwner.Remove(r.Owner);
        }
    }
}
