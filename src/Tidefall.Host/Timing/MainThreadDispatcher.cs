using System.Collections.Concurrent;
using Tidefall.Host.Logging;

namespace Tidefall.Host.Timing;

/// <summary>Carries completions from background workers onto the main thread; pumped once per frame.</summary>
public sealed class MainThreadDispatcher
{
    private readonly ConcurrentQueue<Action> _queue = new();

    /// <summary>Queues work for the next frame; safe from any thread.</summary>
    public void Post(Action action) => _queue.Enqueue(action);

    /// <summary>Work posted and not yet pumped.</summary>
    public int Pending => _queue.Count;

    /// <summary>The worker whose results come back through this dispatcher.</summary>
    public BackgroundWork Work { get; }

    /// <summary>A dispatcher with its worker.</summary>
    public MainThreadDispatcher() => Work = new BackgroundWork(this);

    internal void Pump()
    {
        // Only what was queued before the pump began, so work that posts more cannot stall the frame.
        var n = _queue.Count;
        while (n-- > 0 && _queue.TryDequeue(out var action))
        {
            try
            {
                action();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, "dispatched work");
            }
        }
    }
}
