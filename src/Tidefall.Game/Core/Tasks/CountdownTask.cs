namespace Tidefall.Game.Core.Tasks;

/// <summary>Counts down and invokes its action once when the time is up. Running from construction.</summary>
public sealed class CountdownTask : ITask
{
    private readonly Action _action;
    private float _remaining;
    private float _duration;
    private bool _running;

    public CountdownTask(float duration, Action action)
    {
        _action = action;
        _duration = duration;
        _remaining = duration;
        _running = true;
    }

    public bool IsRunning() => _running;

    public void Tick(float delta)
    {
        if (!_running) return;
        _remaining -= delta;
        if (_remaining > 0f) return;
        // Cleared before the action so that the action may restart the countdown.
        _running = false;
        _action();
    }

    public void Restart()
    {
        _remaining = _duration;
        _running = true;
    }

    /// <summary>Stops; the remaining time stays.</summary>
    public void Stop() => _running = false;

    /// <summary>Changes the duration for the next restart; the remaining time is not touched.</summary>
    public void SetDuration(float duration) => _duration = duration;

    /// <summary>0 at the start, 1 when finished.</summary>
    public float GetProgress() => 1f - Math.Clamp(_remaining / _duration, 0f, 1f);
}
