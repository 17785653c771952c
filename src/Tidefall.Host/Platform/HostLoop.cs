using Tidefall.Host.Logging;

namespace Tidefall.Host.Platform;

/// <summary>The main loop: poll, run a frame, draw, until the window closes, the game quits or a frame limit is hit.</summary>
public static class HostLoop
{
    /// <summary>Runs frames; returns how many ran. <paramref name="frameLimit"/> of 0 means no limit.</summary>
    public static int Run(Engine engine, IHostBackend backend, int frameLimit = 0, Action<Engine>? afterFrame = null)
    {
        var frames = 0;
        while (!backend.CloseRequested && !engine.QuitRequested && (frameLimit <= 0 || frames < frameLimit))
        {
            var delta = backend.NextFrameDelta();
            backend.PollInput(engine);
            engine.RunFrame(delta);
            backend.Draw(engine);
            afterFrame?.Invoke(engine);
            frames++;
        }
        Log.Info($"Host loop stopped after {frames} frames.");
        return frames;
    }
}
