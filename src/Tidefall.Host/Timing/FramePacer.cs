using System.Diagnostics;

namespace Tidefall.Host.Timing;

/// <summary>
/// Holds a loop to a frame rate by sleeping between frames, and measures the real time each frame took. The
/// deadlines follow a fixed grid, so a late wake-up does not slow the average rate; a frame that runs long moves
/// the grid instead of causing a burst of catch-up frames.
/// </summary>
public sealed class FramePacer
{
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly Action<int> _sleep;
    private readonly Func<double> _now;
    private double _previous;
    private double _deadline;

    /// <summary>A pacer on the system clock and sleep.</summary>
    public FramePacer()
    {
        _now = () => _clock.Elapsed.TotalSeconds;
        // Pacing the loop is what sleeping is for; nothing else waits on the wall clock.
#pragma warning disable RS0030
        _sleep = Thread.Sleep;
#pragma warning restore RS0030
    }

    /// <summary>A pacer over a given clock and sleep (tests).</summary>
    public FramePacer(Func<double> now, Action<int> sleepMilliseconds)
    {
        _now = now;
        _sleep = sleepMilliseconds;
    }

    /// <summary>Seconds since the previous call (or since the pacer was made): the coming frame's delta.</summary>
    public float NextDelta()
    {
        var now = _now();
        var delta = now - _previous;
        _previous = now;
        return (float)delta;
    }

    /// <summary>
    /// Sleeps until the next frame of a loop at <paramref name="framesPerSecond"/> is due, calling
    /// <paramref name="whileWaiting"/> after each millisecond of sleep. A rate of 0 or less returns at once.
    /// </summary>
    public void WaitForNextFrame(int framesPerSecond, Action? whileWaiting = null)
    {
        if (framesPerSecond <= 0) return;
        var now = _now();
        _deadline += 1.0 / framesPerSecond;
        if (_deadline < now) _deadline = now;
        while (_deadline - _now() > 0)
        {
            _sleep(1);
            whileWaiting?.Invoke();
        }
    }
}
