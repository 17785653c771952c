using Tidefall.Host.Input;
using Tidefall.Host.Timing;

namespace Tidefall.Host.Platform;

/// <summary>
/// Runs the host loop without a window, input only from an optional source: at a fixed frame delta as fast as it
/// can (tests, runs with a frame limit), or in real time held to the engine's frame cap.
/// </summary>
public sealed class HeadlessBackend(float frameDelta = 1f / 60f, IInputSource? input = null, bool realTime = false) : IHostBackend
{
    private readonly FramePacer? _pacer = realTime ? new FramePacer() : null;

    /// <inheritdoc/>
    public bool CloseRequested => false;

    /// <inheritdoc/>
    public bool Open(Engine engine) => true;

    /// <inheritdoc/>
    public float NextFrameDelta() => _pacer?.NextDelta() ?? frameDelta;

    /// <inheritdoc/>
    public void PollInput(Engine engine)
    {
        engine.Input.BeginFrame();
        input?.Poll(engine.Input, engine.Time.UnscaledTime);
    }

    // Without a cap the real-time loop would spin a core for nothing: nobody sees its frames.
    /// <inheritdoc/>
    public void Draw(Engine engine) => _pacer?.WaitForNextFrame(engine.FrameCap > 0 ? engine.FrameCap : Engine.DefaultFrameCap);

    /// <inheritdoc/>
    public bool SaveScreenshot(string path) => false;

    /// <inheritdoc/>
    public void Dispose()
    {
    }
}
