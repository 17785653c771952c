using Tidefall.Host.Objects;

namespace Tidefall.Host.Tweens;

/// <summary>
/// A timed animation stepped by the <see cref="TweenSystem"/> after the frame's routines. Its state is evaluated
/// from the time since it began, so a sequence can place it anywhere on its own timeline. Set it up with the
/// fluent methods of <see cref="TweenSettings"/> right after creating it; it begins on the next frame.
/// </summary>
public abstract class Tween
{
    private float _position;
    private bool _started;
    private bool _endReached;

    internal Sequence? Parent;

    /// <summary>Seconds of one round, without the delay.</summary>
    public float Duration { get; protected internal set; }

    /// <summary>Seconds before the first round begins.</summary>
    public float Delay { get; internal set; }

    /// <summary>How progress is shaped over a round.</summary>
    public Ease Ease { get; internal set; } = Ease.OutQuad;

    /// <summary>Rounds to play; -1 loops for ever.</summary>
    public int Loops { get; internal set; } = 1;

    /// <summary>How a loop replays: from the start again, or back and forth.</summary>
    public LoopType LoopType { get; internal set; }

    /// <summary>Steps with unscaled (real) time instead of the game's scaled time.</summary>
    public bool IgnoreTimeScale { get; internal set; }

    /// <summary>What the tween animates; a destroyed object or component stops it silently.</summary>
    public object? Target { get; internal set; }

    /// <summary>False once the tween completed or was killed.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>True once it played to the end.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>Whether it is paused.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Seconds since the tween began, delay included.</summary>
    public float Elapsed => _position;

    /// <summary>Seconds from the start to the end, delay included; infinite for endless loops.</summary>
    public float TotalDuration => Loops < 0 ? float.PositiveInfinity : Delay + Duration * Loops;

    internal Action? StartCallback { get; set; }

    internal Action? UpdateCallback { get; set; }

    internal Action? CompleteCallback { get; set; }

    /// <summary>Pauses where it is.</summary>
    public void Pause() => IsPaused = true;

    /// <summary>Goes on after a pause.</summary>
    public void Play() => IsPaused = false;

    /// <summary>
    /// Stops the tween. With <paramref name="complete"/> it first jumps to its end state (the end of the current
    /// round for an endless loop) and runs its completion callback.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete && TargetAlive())
        {
            if (Loops >= 0) Evaluate(TotalDuration);
            else
            {
                Evaluate(Math.Max(_position, Delay));
                ApplyProgress(1f);
            }
            if (!IsComplete) CompleteNow();
        }
        IsActive = false;
    }

    /// <summary>Advances by <paramref name="dt"/>; false once the tween is over.</summary>
    internal bool Step(float dt)
    {
        if (!IsActive) return false;
        if (IsPaused) return true;
        if (!TargetAlive())
        {
            IsActive = false;
            return false;
        }
        _position += dt;
        Evaluate(_position);
        if (IsComplete) IsActive = false;
        return IsActive;
    }

    /// <summary>Applies the state at <paramref name="time"/> seconds after the tween began.</summary>
    internal void Evaluate(float time)
    {
        if (time < Delay)
        {
            if (_started) ApplyProgress(0f);
            _endReached = false;
            IsComplete = false;
            return;
        }
        if (!_started)
        {
            _started = true;
            OnBegin();
            StartCallback?.Invoke();
        }
        var local = time - Delay;
        int loop;
        float t;
        if (Duration <= 0f)
        {
            loop = Math.Max(0, Loops - 1);
            t = 1f;
        }
        else
        {
            loop = (int)MathF.Floor(local / Duration);
            t = (local - loop * Duration) / Duration;
            if (Loops >= 0 && loop >= Loops)
            {
                loop = Loops - 1;
                t = 1f;
            }
        }
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1) t = 1f - t;
        ApplyProgress(t);
        UpdateCallback?.Invoke();
        var atEnd = Loops >= 0 && time >= TotalDuration;
        if (atEnd && !_endReached) CompleteNow();
        else if (!atEnd)
        {
            _endReached = false;
            IsComplete = false;
        }
    }

    private void CompleteNow()
    {
        _endReached = true;
        IsComplete = true;
        CompleteCallback?.Invoke();
    }

    private bool TargetAlive() => Target switch
    {
        Component c => c.IsAlive,
        Transform t => t.SceneObject.IsAlive,
        SceneObject o => o.IsAlive,
        _ => true,
    };

    /// <summary>Called once, when the delay has passed: tweeners read their start value here.</summary>
    protected virtual void OnBegin() { }

    /// <summary>Applies the state at <paramref name="t"/> (0 to 1) through the current round.</summary>
    protected abstract void ApplyProgress(float t);
}
