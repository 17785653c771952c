using System.Collections.Concurrent;

namespace Tidefall.Host.Timing;

/// <summary>
/// Runs work off the main thread, its results carried back through the <see cref="MainThreadDispatcher"/>. In the
/// game the work goes to the thread pool; a test host holds it until it steps, so tests decide when work happens
/// instead of waiting for it in real time.
/// </summary>
public sealed class BackgroundWork
{
    private readonly ConcurrentQueue<Action> _held = new();
    private readonly MainThreadDispatcher _dispatcher;

    internal BackgroundWork(MainThreadDispatcher dispatcher) => _dispatcher = dispatcher;

    /// <summary>When true, work waits in a queue for <see cref="RunHeld"/> instead of starting on a worker.</summary>
    public bool HeldForSteps { get; set; }

    /// <summary>Work queued and not yet run (while held).</summary>
    public int Held => _held.Count;

    /// <summary>Starts <paramref name="work"/> on a worker, or queues it while held.</summary>
    public void Run(Action work)
    {
        if (HeldForSteps) _held.Enqueue(work);
        else Task.Run(work);
    }

    /// <summary>
    /// Computes <paramref name="work"/> off the main thread and hands the finished task (its result or its fault) to
    /// <paramref name="done"/> on the main thread, in a later frame.
    /// </summary>
    public void Run<T>(Func<T> work, Action<Task<T>> done)
    {
        if (!HeldForSteps)
        {
            Task.Run(work).ContinueWith(t => _dispatcher.Post(() => done(t)), TaskScheduler.Default);
            return;
        }
        _held.Enqueue(() =>
        {
            Task<T> finished;
            try
            {
                finished = Task.FromResult(work());
            }
            catch (Exception ex)
            {
                finished = Task.FromException<T>(ex);
            }
            _dispatcher.Post(() => done(finished));
        });
    }

    /// <summary>Runs the held work on the calling thread, in the order it came; work it queues waits for the next call.</summary>
    public void RunHeld()
    {
        var n = _held.Count;
        while (n-- > 0 && _held.TryDequeue(out var work)) work();
    }
}
