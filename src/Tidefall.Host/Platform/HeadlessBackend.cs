namespace Tidefall.Host.Platform;

/// <summary>Runs the host loop without a window: a fixed frame delta, input only from an optional source.</summary>
public sealed class HeadlessBackend(float frameDelta = 1f / 60f, IInputSource? input = null) : IHostBackend
{
    public bool CloseRequested => false;

    public bool Open(Engine engine) => true;

    public float NextFrameDelta() => frameDelta;

    public void PollInput(Engine engine)
    {
        engine.Input.BeginFrame();
        input?.Poll(engine.Input, engine.Time.UnscaledTime);
    }

    public void Draw(Engine engine)
    {
    }

    public bool SaveScreenshot(string path) => false;

    public void Dispose()
    {
    }
}
