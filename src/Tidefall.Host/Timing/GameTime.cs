namespace Tidefall.Host.Timing;

/// <summary>Frame timing: scaled and unscaled deltas, the fixed step and the clocks since start.</summary>
public sealed class GameTime
{
    /// <summary>The physics step, in seconds.</summary>
    public const float FixedStep = 0.02f;

    /// <summary>A frame longer than this (a stall, a debugger break) is clamped so physics does not spiral.</summary>
    public const float MaximumDeltaTime = 1f / 3f;

    private float _timeScale = 1f;

    /// <summary>Scaled seconds since the previous frame (inside a fixed step: the fixed step).</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Seconds since the previous frame, whatever the time scale.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>How fast scaled time runs: 1 is normal, 0 pauses (never below 0).</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0 ? 0 : value;
    }

    /// <summary>Scaled seconds since start.</summary>
    public float Time { get; private set; }

    /// <summary>Unscaled seconds since start.</summary>
    public float UnscaledTime { get; private set; }

    /// <summary>Wall-clock seconds since the engine started, whatever the frame deltas were.</summary>
    public float RealtimeSinceStartup => (float)(System.Diagnostics.Stopwatch.GetElapsedTime(_startTicks).TotalSeconds);

    /// <summary>Seconds of one fixed step.</summary>
    public float FixedDeltaTime => FixedStep;

    /// <summary>Scaled time of the current or last fixed step.</summary>
    public float FixedTime { get; private set; }

    /// <summary>Frames begun since start.</summary>
    public int FrameCount { get; private set; }

    /// <summary>True while fixed steps run, so <see cref="DeltaTime"/> reads the fixed step.</summary>
    public bool InFixedStep { get; private set; }

    private readonly long _startTicks = System.Diagnostics.Stopwatch.GetTimestamp();
    private float _accumulator;
    private float _frameDelta;

    internal void BeginFrame(float unscaledDelta)
    {
        unscaledDelta = Math.Clamp(unscaledDelta, 0f, MaximumDeltaTime);
        FrameCount++;
        UnscaledDeltaTime = unscaledDelta;
        _frameDelta = unscaledDelta * _timeScale;
        DeltaTime = _frameDelta;
        Time += _frameDelta;
        UnscaledTime += unscaledDelta;
        _accumulator += _frameDelta;
    }

    /// <summary>Consumes one fixed step from the accumulator, if a whole one is due.</summary>
    internal bool TryBeginFixedStep()
    {
        if (_accumulator < FixedStep)
        {
            EndFixedSteps();
            return false;
        }
        _accumulator -= FixedStep;
        FixedTime += FixedStep;
        InFixedStep = true;
        DeltaTime = FixedStep;
        return true;
    }

    private void EndFixedSteps()
    {
        InFixedStep = false;
        DeltaTime = _frameDelta;
    }
}
