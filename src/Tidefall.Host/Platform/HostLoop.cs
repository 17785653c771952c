using Tidefall.Host.Logging;

namespace Tidefall.Host.Platform;

/// <summary>The main loop: poll, run a frame, draw, until the window closes, the game quits or a frame limit is hit.</summary>
public static class HostLoop
{
    /// <summary>
    /// Runs frames; returns how many ran. <paramref name="frameLimit"/> of 0 means no limit. With
    /// <paramref name="untilQuit"/> only the game's quit ends it, not the window's close (it stays requested once made).
    /// </summary>
    public static int Run(Engine engine, IHostBackend backend, int frameLimit = 0, Action<Engine>? afterFrame = null, bool untilQuit = false)
    {
        var frames = 0;
        while ((untilQuit || !backend.CloseRequested) && !engine.QuitRequested && (frameLimit <= 0 || frames < frameLimit))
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
