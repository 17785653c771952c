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

    public bool CloseRequested => false;

    public bool Open(Engine engine) => true;

    public float NextFrameDelta() => _pacer?.NextDelta() ?? frameDelta;

    public void PollInput(Engine engine)
    {
        engine.Input.BeginFrame();
        input?.Poll(engine.Input, engine.Time.UnscaledTime);
    }

    // Without a cap the real-time loop would spin a core for nothing: nobody sees its frames.
    public void Draw(Engine engine) => _pacer?.WaitForNextFrame(engine.FrameCap > 0 ? engine.FrameCap : Engine.DefaultFrameCap);

    public bool SaveScreenshot(string path) => false;

    public void Dispose()
    {
    }
}
